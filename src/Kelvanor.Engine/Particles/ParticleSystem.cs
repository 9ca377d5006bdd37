namespace Kelvanor.Engine;

/// <summary>
/// Plays an effect once, at its object's place. A particle's path is a formula of its age, so nothing is stored or
/// stepped for it and an effect that is not drawn costs next to nothing.
/// </summary>
public sealed class ParticleSystem(ParticleEffect effect) : Component
{
    /// <summary>The last share of its life, over which a particle fades.</summary>
    private const float FadeShare = 0.35f;

    /// <summary>The least share of the full distance that a particle flies.</summary>
    private const float WeakestThrow = 0.6f;

    private float age;

    public bool IsAlive => age < effect.Duration;

    protected override void Update() => age += Time.Delta;

    protected override void Draw(DrawList list)
    {
        // Seeded by place, which varies the effects without drawing on the game's dice.
        var origin = Owner.Position;
        uint seed = BitConverter.SingleToUInt32Bits(origin.X * 37 + origin.Z * 101);
        origin += (list.World.View.Position - origin).Normalized() * effect.forward;
        foreach (var burst in effect.bursts)
        {
            seed = Scramble(seed);
            if (age < burst.life)
                DrawBurst(list.World, burst, origin, seed);
        }
    }

    private static uint Scramble(uint value)
    {
        value = (value ^ value >> 16) * 0x45D9F3B + 1;
        value = (value ^ value >> 16) * 0x45D9F3B;
        return value ^ value >> 16;
    }

    private static float NextFraction(ref uint seed) => (seed = Scramble(seed)) / (float)uint.MaxValue;

    private void DrawBurst(WorldList world, ParticleBurst burst, Vector3 origin, uint seed)
    {
        float progress = age / burst.life;
        float travel = 1 - (1 - progress) * (1 - progress);
        var size = new Vector2(float.Lerp(burst.startSize, burst.endSize, burst.endSize > burst.startSize ? travel : progress));
        var color = burst.Tint.Faded(Math.Min(1, (1 - progress) / FadeShare));
        float firstAngle = NextFraction(ref seed) * MathF.Tau;
        for (int i = 0; i < burst.count; i++)
        {
            float angle = firstAngle + MathF.Tau * (i + NextFraction(ref seed) / 2) / burst.count;
            float outward = burst.radius + burst.spread * travel * float.Lerp(WeakestThrow, 1, NextFraction(ref seed));
            float upward = burst.rise * travel * float.Lerp(WeakestThrow, 1, NextFraction(ref seed));
            float turn = angle + burst.spin * age * float.Lerp(-1, 1, NextFraction(ref seed));
            var offset = new Vector3(
                MathF.Cos(angle) * outward, burst.height + upward - burst.fall * progress * progress, MathF.Sin(angle) * outward);
            world.AddBillboard(burst.Texture, origin + offset, size, float.RadiansToDegrees(turn), color);
        }
    }
}

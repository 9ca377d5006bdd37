namespace Kelvanor.Engine;

/// <summary>
/// Shows motes for ever. Where each one is follows from the time alone, so they leave the game's dice untouched.
/// </summary>
public sealed class Weather(Motes[] kinds) : Component
{
    private const float LifeSeconds = 6;

    /// <summary>How many times faster a mote fades than it would over half its life.</summary>
    private const float FadeSpeed = 3;

    /// <summary>Steps whose multiples fill a box evenly: x, y, z and the moment of birth.</summary>
    private static readonly Vector4 Spread = new(0.85667f, 0.73389f, 0.62871f, 0.5386f);

    protected override void Draw(DrawList list)
    {
        int number = 0;
        foreach (var motes in kinds)
        {
            for (int left = motes.count; left > 0; left--)
                Draw(list.World, motes, ++number);
        }
    }

    private static void Draw(WorldList world, Motes motes, int number)
    {
        var lot = Spread * number - Vector4.Truncate(Spread * number);
        float age = (Time.Elapsed / LifeSeconds + lot.W) % 1, seconds = (age - 0.5f) * LifeSeconds;
        var (sin, cos) = MathF.SinCos(seconds * (1 + lot.Y) + number);
        var position = Vector3.Lerp(motes.least, motes.most, lot.AsVector3())
            + motes.drift * seconds + new Vector3(sin, 0, cos) * motes.sway;
        var size = new Vector2(1, motes.spin == 0 ? 1 : 0.7f + 0.3f * sin) * motes.size * (0.7f + 0.6f * lot.X * lot.W);
        var color = Color.Unpack(motes.color).Faded(MathF.Min(1, FadeSpeed * (1 - MathF.Abs(2 * age - 1))));
        world.AddBillboard(motes.Texture, position, size, motes.spin * (seconds + number), color, motes.blend);
    }
}

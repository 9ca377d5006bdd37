using Kelvanor.Game.Battle;
using static Kelvanor.Game.Battle.Projectile;

namespace Kelvanor.Game.Tests.Battle;

public sealed class VisualsTests : BattleTest
{
    public VisualsTests() => Resources.RegisterTemplate(
        EffectManager.Defaultpath + EffectKey.ShotImpact,
        () => new SceneObject().With(
            new ParticleSystem(new ParticleEffect { bursts = [new() { life = 0.2f }, new() { life = 0.5f }] })));

    [Theory]
    [InlineData(ProjectileType.Straight, 10f, 0.91f)]
    [InlineData(ProjectileType.Straight, 0f, 0f)]
    [InlineData(ProjectileType.Parabola, 10f, 1.58f)]
    [InlineData(ProjectileType.Parabola, 0f, 0f)]
    public void Shot_arrives_where_its_target_was_even_if_that_is_gone(ProjectileType type, float distance, float seconds)
    {
        var target = new SceneObject { Position = new Vector3(0.6f, 0, 0.8f) * distance };
        var shot = Launch(type, target);
        target.Destroy();

        Assert.Equal(seconds, StepUntil(() => shot.IsDestroyed) * Time.Delta, 0.03f);
        Assert.InRange(Vector3.Distance(Scenes.Find<ParticleSystem>()?.Owner.Position ?? Vector3.NaN, target.Position), 0, 0.5f);
    }

    [Fact]
    public void Straight_shot_that_steps_past_its_end_arrives()
    {
        var shot = Launch(ProjectileType.Straight, new SceneObject { Position = Vector3.UnitZ * 30_000 });

        StepUntil(() => shot.IsDestroyed, seconds: 300);
    }

    [Fact]
    public void Shot_without_a_target_vanishes_without_an_effect()
    {
        var shot = Launch(ProjectileType.Parabola, null);

        Step();

        Assert.True(shot.IsDestroyed);
        Assert.Null(Scenes.Find<ParticleSystem>());
    }

    [Fact]
    public void Effect_is_counted_until_its_last_particle_or_its_scene_ends()
    {
        var effects = EffectManager.GetInstance;
        Assert.False(effects.CreateEffect("FX_Unknown", default));
        Assert.True(effects.CreateEffect(EffectKey.ShotImpact, default));
        Wait(0.4f);
        effects.CreateEffect(EffectKey.ShotImpact, default);
        Step();
        Assert.Equal(2, effects.EffectCount);

        Wait(0.2f);
        Assert.Equal(1, effects.EffectCount);

        EnterStage();
        Assert.Equal(0, effects.EffectCount);
    }

    private static Projectile Launch(ProjectileType type, SceneObject? target)
    {
        var shot = new SceneObject().Add(new Projectile());
        shot.SetProjectile(type, new SceneObject(), target);
        return shot;
    }
}

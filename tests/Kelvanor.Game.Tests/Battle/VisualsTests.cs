/*
 * Checks the moving parts of a battle's picture by stepping time: shots, the effects they leave
 * and the clips of a model. Launch builds a shot in flight and Animated builds a minimal model
 * with four one-second clips, so the tests need no game assets. The constructor registers a
 * template for the impact effect, which the shot and effect tests later find or count. Expected
 * times carry small tolerances because time moves in whole steps.
 */
using Kelvanor.Game.Battle;
using static Kelvanor.Game.Battle.Projectile;

namespace Kelvanor.Game.Tests.Battle;

public sealed class VisualsTests : BattleTest
{
    /// <summary>
    /// The two bursts live 0.2 and 0.5 seconds, so an effect dropped with its first burst would be
    /// noticed.
    /// </summary>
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
        // The vector (0.6, 0, 0.8) has length 1, so a distance of 10 puts the target at (6, 0, 8),
        // exactly 10 away.
        var target = new SceneObject { Position = new Vector3(0.6f, 0, 0.8f) * distance };
        var shot = Launch(type, target);
        // Destroyed right after launch, so the shot has to finish its flight without a living
        // target.
        target.Destroy();

        // StepUntil gives the number of steps, which Time.Delta turns into seconds.
        Assert.Equal(seconds, StepUntil(() => shot.IsDestroyed) * Time.Delta, 0.03f);
        // Without an impact effect the position becomes NaN, and a NaN distance lies outside the
        // range, so a missing effect fails too.
        Assert.InRange(Vector3.Distance(Scenes.Find<ParticleSystem>()?.Owner.Position ?? Vector3.NaN, target.Position), 0, 0.5f);
    }

    [Fact]
    public void Straight_shot_that_steps_past_its_end_arrives()
    {
        var shot = Launch(ProjectileType.Straight, new SceneObject { Position = Vector3.UnitZ * 30_000 });

        // Reaching this condition is the whole check: a shot that had to land exactly on its end
        // could step over it and fly on.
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
        // The unknown key has added nothing to the count; the two effects are 0.4 seconds apart.
        Assert.Equal(2, effects.EffectCount);

        Wait(0.2f);
        // About 0.6 seconds in, the first effect is past its longest life of 0.5, while the second
        // is only 0.2 seconds old.
        Assert.Equal(1, effects.EffectCount);

        EnterStage();
        Assert.Equal(0, effects.EffectCount);
    }

    /// <summary>
    /// Each clip lasts one second and is watched for 1.5. Hop starts over and stands at 0.5, while
    /// the others let their clock run on to 1.5, which is frame 45 and so beyond the clip's 30
    /// frames.
    /// </summary>
    [Theory]
    [InlineData(ClipName.Idle, 1.5f, true)]
    [InlineData(ClipName.Move, 1.5f, true)]
    [InlineData(Hop, 0.5f, false)]
    [InlineData(ClipName.Attack, 1.5f, true)]
    public void Looping_clip_plays_on_an_ended_one_starts_again_and_an_ended_attack_holds(
        string clip, float seconds, bool hasEnded)
    {
        var (animation, animator) = Animated();
        Assert.True(animation.SetAnimation(clip, 0));

        Wait(1.5f);

        Assert.Equal((clip, hasEnded), (animation.CurClipName, animation.AnimationEnd));
        Assert.Equal(seconds, animator.Seconds, 0.05f);
        Assert.Equal(seconds * ClipFrames, animation.CurFrame, 1.5f);
    }

    [Fact]
    public void Unknown_clip_changes_nothing_and_a_stopped_model_holds_its_pose_until_it_plays_again()
    {
        var (animation, animator) = Animated();
        animation.SetAnimation(ClipName.Move, 0);
        Wait(0.2f);
        Assert.False(animation.SetAnimation("Fly", 0));
        Assert.Equal(ClipName.Move, animation.CurClipName);

        animation.AnimationStop();
        Step();
        // Read one step after the stop, so that the stop has taken hold before the pose is
        // compared.
        var (frame, seconds) = (animation.CurFrame, animator.Seconds);
        Wait(0.5f);
        Assert.Equal((frame, seconds), (animation.CurFrame, animator.Seconds));

        animation.AnimationPlay();
        Wait(0.5f);
        Assert.Equal(seconds + 0.5f, animator.Seconds, 0.03f);
    }

    [Fact]
    public void Attack_routine_restarts_the_current_clip_once_after_the_wait_it_read_at_its_start()
    {
        var (animation, animator) = Animated();
        animation.SetAnimation(ClipName.Attack, 0);
        animation.AttackSpeed = 0.5f;
        animation.StartRoutine(animation.SetAttackAni());
        // Changed after the routine has started, so the restart must still come after 0.5 seconds
        // and not after 5.
        animation.AttackSpeed = 5;

        Wait(0.45f);
        Assert.Equal(0.45f, animator.Seconds, 0.03f);
        Wait(0.1f);
        // 0.55 seconds have passed and the restart came at 0.5, which leaves 0.05 on the clock.
        Assert.Equal(0.05f, animator.Seconds, 0.03f);
        // A routine that restarted the clip every 0.5 seconds would never let this one-second clip
        // end.
        Wait(1.5f);
        Assert.True(animation.AnimationEnd);
    }

    private const string Hop = "Hop";

    /// <summary>Frames of each clip of <see cref="Animated"/>, which last a second.</summary>
    private const int ClipFrames = 30;

    private static (AnimationController, Animator) Animated()
    {
        Vertex[] corners = [new() { Position = Vector3.Zero }, new() { Position = Vector3.UnitY }, new() { Position = Vector3.UnitX }];
        // One bone needs one track, and 30 frames need 31 poses to include both ends.
        BonePose[][] tracks = [[.. Enumerable.Repeat(BonePose.Rest, ClipFrames + 1)]];
        AnimationClip[] clips = [.. new[] { (ClipName.Idle, true), (ClipName.Move, true), (ClipName.Attack, false), (Hop, false) }
            .Select(clip => new AnimationClip(clip.Item1, 1, clip.Item2, tracks))];
        var animator = new Animator(new Model(new Mesh(corners, [0, 1, 2]), [new Bone(-1, Vector3.Zero)], clips));
        var animation = new AnimationController(animator);
        // Puts both on one scene object, so that stepping the scene moves them on together.
        new SceneObject().With(animator, animation);
        return (animation, animator);
    }

    /// <summary>
    /// The shooter is a bare object with no position set, so the target's position alone decides
    /// how far the shot flies. A null target is passed on as it is.
    /// </summary>
    private static Projectile Launch(ProjectileType type, SceneObject? target)
    {
        var shot = new SceneObject().Add(new Projectile());
        shot.SetProjectile(type, new SceneObject(), target);
        return shot;
    }
}

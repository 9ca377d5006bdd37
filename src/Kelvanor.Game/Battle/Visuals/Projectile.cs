using Kelvanor.Game.Data;
using Kelvanor.Game.Services;

namespace Kelvanor.Game.Battle;

/// <summary>Flies a shot from its shooter to its target. It is only a picture: the shooter deals the damage.</summary>
public sealed class Projectile : Component
{
    private const float LaunchSpeed = 10;
    private const float ArrivalDistance = 0.5f;
    private const float Gravity = 9.8f;
    private const float LaunchingAngle = 50;

    private SceneObject? ParentObject;
    private SceneObject? TargetObject;
    private Vector3 Startposition;
    private Vector3 EndPosition;
    private float Speed;
    private float elapsetime;

    /// <summary>The path of a shot, as a table row names it.</summary>
    public enum ProjectileType { Non = -1, Straight, Parabola, End }

    public ProjectileType MoveType { get; private set; } = ProjectileType.Non;

    /// <summary>The way that a straight shot has left, or the whole span of a lobbed one.</summary>
    public float TargetDistance { get; private set; }

    /// <summary>Launches the shot that a table row names, if it names one.</summary>
    public static void Fire(CharacterData row, SceneObject shooter, SceneObject? target) =>
        ResourceManager.GetInstance.CreateFromPath(row.bullet)?.Add(new Projectile())
            .SetProjectile((ProjectileType)row.bulletMoveType, shooter, target);

    public void SetProjectile(ProjectileType Type, SceneObject Parent, SceneObject? Target)
    {
        (MoveType, ParentObject, TargetObject) = (Target.Exists() ? Type : ProjectileType.Non, Parent, Target);
        Speed = LaunchSpeed;
        Owner.Position = Startposition = Parent.Position;
        Owner.LocalScale = Parent.LocalScale;
        EndPosition = Target?.Position ?? Startposition;
    }

    protected override void Update()
    {
        switch (MoveType)
        {
            case ProjectileType.Straight:
                FlyStraight();
                break;
            case ProjectileType.Parabola:
                FlyParabola();
                break;
            case ProjectileType.Non:
                Owner.Destroy();
                break;
        }
    }

    private void FlyStraight()
    {
        Speed += Time.Delta;
        var direction = (EndPosition - Startposition).Normalized();
        Owner.Position += direction * Time.Delta * Speed;

        // Measured along the flight, so that a shot that has stepped past its end has arrived too.
        TargetDistance = Vector3.Dot(EndPosition - Owner.Position, direction);
        if (TargetDistance <= ArrivalDistance)
            Arrive();
    }

    private void FlyParabola()
    {
        Startposition = ParentObject.OrNull()?.Position ?? Startposition;
        EndPosition = TargetObject.OrNull()?.Position ?? EndPosition;

        float angle = float.DegreesToRadians(LaunchingAngle);
        TargetDistance = Vector3.Distance(Startposition, EndPosition);
        float speed = MathF.Sqrt(TargetDistance * Gravity / MathF.Sin(2 * angle));
        var velocity = new Vector3(0, speed * MathF.Sin(angle) - Gravity * elapsetime, speed * MathF.Cos(angle));
        if (TargetDistance == 0 || elapsetime >= TargetDistance / velocity.Z)
        {
            Arrive();
            return;
        }

        Owner.Rotation = Rotations.LookAlong(EndPosition - Startposition);
        Owner.Position += Vector3.Transform(velocity * Time.Delta, Owner.Rotation);
        elapsetime += Time.Delta;
    }

    private void Arrive()
    {
        EffectManager.GetInstance.CreateEffect(EffectKey.ShotImpact, Owner.Position);
        SoundManager.GetInstance.PlayEffectSound(SoundName.ShotImpact);
        Owner.Destroy();
    }
}

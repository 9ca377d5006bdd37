namespace Kelvanor.Game.Battle;

// A mode in which the camera trails one of the player's units. No battle switches it on at present.
public sealed partial class IngameCamera
{
    private const float CameraHeight = 10;
    private const float CameraWidth = 5;
    private const float SetTargetMaxTime = 3;
    private const float FollowTurnSpeed = RotateSpeed * 30;
    private const float FollowYawSpeed = RotateSpeed * 10;

    private float SetTargetTime = SetTargetMaxTime;

    public Character? LookAtTarget { get => field.OrNull(); private set; }

    /// <summary>Follows the unit nearest to the camera, unless the one it follows is still well.</summary>
    public void SetTarget()
    {
        if (Stage is { FriendCharacterList: [_, ..] friends } && LookAtTarget is null or { IsDying: true })
            LookAtTarget = Character.Nearest(friends, Owner.Position, float.MaxValue, _ => true);
    }

    /// <summary>Every few seconds, passes on to the busy unit nearest to the look target.</summary>
    public void SeachTarget()
    {
        if (Stage is not { FriendCharacterList: [_, ..] friends })
            return;

        if ((SetTargetTime += Time.Delta) >= SetTargetMaxTime)
        {
            LookAtTarget = Character.Nearest(friends, CameraLookTarget, float.MaxValue, IsWorthALook) ?? LookAtTarget;
            SetTargetTime = 0;
        }

        if (LookAtTarget is null)
            SetTargetTime = SetTargetMaxTime;

        bool IsWorthALook(Character unit) => unit != LookAtTarget && unit.GetStatus() != CharacterStatus.Waiting;
    }

    public void MoveToTargetCamera()
    {
        if (LookAtTarget?.Owner is not { } unit)
            return;

        float yaw = Rotations.LerpAngle(Owner.Rotation.Yaw(), unit.Rotation.Yaw(), FollowYawSpeed * Time.Delta);
        var behind = -Vector3.Transform(unit.Forward, Rotations.Euler(0, yaw, 0));
        TurnTowards(unit.Position, FollowTurnSpeed);
        Owner.Position = Ease(Owner.Position, unit.Position + behind * CameraWidth + Vector3.UnitY * CameraHeight);
    }
}

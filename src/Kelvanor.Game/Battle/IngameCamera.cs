/*
 * Moves the camera through two phases, told apart by the stage's IsStageStart. Before the fight
 * LateUpdate eases it towards a framed pose and discards any steering. During the fight it glides
 * to a fixed battle view unless the player has steered lately, and then applies drag, pinch and
 * wheel. Start has to record the starting pose first, since the framing is worked out from it.
 * Update runs the timer that ends a freeze, and steering restarts that timer through Freeze.
 */
namespace Kelvanor.Game.Battle;

/// <summary>Steers the battle's camera: it holds the board in view before Play, then lets the player pan and zoom.</summary>
public sealed partial class IngameCamera : Component
{
    public const float BattleFieldOfView = 56;

    private const float MoveSpeed = 2;
    private const float RotateSpeed = 5;
    private const float TiltSpeed = 6;
    private const float FieldOfViewSpeed = 2;
    private const float CamerafreezeMaxTime = 2;
    private const float PreparingFieldOfView = 60;

    /// <summary>Added to the x component of the start rotation while the inventory strip is open.</summary>
    private const float InventoryTilt = 0.17802358f;

    /// <summary>How far panning and zooming move in one step.</summary>
    private const float Stride = 10 * Time.Delta;

    public const float PanRadius = 4;
    public const float NearestPinch = 3;
    public const float FarthestPinch = 20;

    /// <summary>
    /// From here to TargetOriginPos it is about 13.9, which lies between the two pinch limits, so a
    /// pinch works from the resting view.
    /// </summary>
    public static readonly Vector3 BattlePosition = new(12.3f, 8.7f, 2);

    /// <summary>Where the look target is at home.</summary>
    public Vector3 TargetOriginPos = new(5, 0, 10);

    private IngameUIController? UIcontroller;
    private Quaternion OriginCameraAngle;
    private Quaternion OpenInvenCameraAngle;
    private Vector3 OriginCameraPos;
    private float CamerafreezeTime;
    private Vector2 PreMousePos;
    private Vector2 CurMousePos;

    /// <summary>The distance between the fingers in the last step; 0 when no pinch runs.</summary>
    private float PrevDist;

    /// <summary>The point at which the camera looks during the fight.</summary>
    public Vector3 CameraLookTarget { get; private set; }

    /// <summary>The player has steered lately, so the view does not glide home.</summary>
    public bool Camerafreeze { get; private set; }

    private static PlayStage? Stage => StageManager.GetInstance.GetPlayStage();

    private static int touchcount => Input.Touches.Count;

    private Camera MainCamera => field ??= Owner.Require<Camera>();

    protected override void Start()
    {
        (OriginCameraAngle, OriginCameraPos) = (Owner.Rotation, Owner.Position);
        // Raising X alone and normalizing pitches the view further down; for an unrotated camera
        // it would be about 20 degrees.
        OpenInvenCameraAngle = Quaternion.Normalize(OriginCameraAngle with { X = OriginCameraAngle.X + InventoryTilt });
        UIcontroller = IngameUIController.Find();
        CameraLookTarget = TargetOriginPos;
    }

    protected override void Update()
    {
        if (Input.AnyKeyHeld && !Input.PointerHeld)
            Freeze();

        if (Camerafreeze && (CamerafreezeTime += Time.Delta) >= CamerafreezeMaxTime)
            (Camerafreeze, CamerafreezeTime) = (false, 0);
    }

    protected override void LateUpdate()
    {
        bool isFighting = Stage is { IsStageStart: true };
        float goal = isFighting ? BattleFieldOfView : PreparingFieldOfView;
        MainCamera.FieldOfView = float.Lerp(MainCamera.FieldOfView, goal, FieldOfViewSpeed * Time.Delta);
        // The look target and the freeze are reset in each step before the fight, so keys pressed
        // while arranging do not delay the first glide.
        if (!isFighting)
        {
            InvenCameraMove(UIcontroller is { IsOpenInventory: true } ? OpenInvenCameraAngle : OriginCameraAngle);
            (CameraLookTarget, Camerafreeze) = (TargetOriginPos, false);
            return;
        }

        if (!Camerafreeze && touchcount == 0)
            MoveToFixCamera();

        updateMousePosition();
        mouseCheck();
        CameraDrag();
    }

    /// <summary>
    /// Each step covers the same share of the way that is left, so the move slows down as it nears
    /// its goal.
    /// </summary>
    private static Vector3 Ease(Vector3 from, Vector3 to) => Vector3.Lerp(from, to, MoveSpeed * Time.Delta);

    // The camera never rolls, so pitch and yaw are all there is to ease.
    private void InvenCameraMove(Quaternion AngleData)
    {
        Owner.Rotation = Rotations.Euler(
            Rotations.LerpAngle(Owner.Rotation.Pitch(), AngleData.Pitch(), TiltSpeed * Time.Delta),
            Rotations.LerpAngle(Owner.Rotation.Yaw(), AngleData.Yaw(), TiltSpeed * Time.Delta),
            0);
        // The place is framed for the goal angle, not the current one, so it does not depend on
        // how far the turn has come.
        Owner.Position = Ease(Owner.Position, FramedPosition(AngleData));
    }

    private void MoveToFixCamera()
    {
        CameraLookTarget = Ease(CameraLookTarget, TargetOriginPos);
        TurnTowards(CameraLookTarget, RotateSpeed);
        Owner.Position = Ease(Owner.Position, BattlePosition);
    }

    private void updateMousePosition() => (PreMousePos, CurMousePos) = (CurMousePos, Input.PointerPosition);

    private void mouseCheck()
    {
        if (!Input.PointerHeld)
            return;

        // Only the direction of the drag is kept, so a fast drag pans no faster than a slow one.
        var drag = (CurMousePos - PreMousePos).Normalized();
        var homewards = TargetOriginPos - CameraLookTarget;
        // Within PanRadius the target moves against the drag; from 4 on it steps homewards
        // whatever the drag. A step from 3.9 can pass the radius, but by less than one Stride, and
        // the next one pulls it back.
        CameraLookTarget += (homewards.Length() < PanRadius ? new Vector3(-drag.X, 0, -drag.Y) : homewards.Normalized()) * Stride;
        TurnTowards(CameraLookTarget, RotateSpeed);
        Freeze();
    }

    private void CameraDrag()
    {
        var toTarget = CameraLookTarget - Owner.Position;
        var inwards = toTarget.Normalized() * Stride;
        if (touchcount == 0)
            CameraDragExit();

        if (Input.Touches is [var first, var second] && toTarget.Length() is > NearestPinch and < FarthestPinch)
        {
            float spread = Vector2.Distance(first.Position, second.Position);
            // A PrevDist of 0 marks a new pinch, whose first spread becomes the measure for the
            // next step.
            if (PrevDist == 0)
            {
                PrevDist = spread;
                Freeze();
            }

            Owner.Position += spread > PrevDist ? inwards : -inwards;
            PrevDist = spread;
        }

        if (Input.Wheel != 0)
        {
            Owner.Position += inwards * Math.Sign(Input.Wheel);
            Freeze();
        }
    }

    private void CameraDragExit() => PrevDist = 0;

    /// <summary>
    /// Setting the time back to 0 makes the wait count from the latest steering, not from the
    /// first.
    /// </summary>
    private void Freeze() => (Camerafreeze, CamerafreezeTime) = (true, 0);

    private void TurnTowards(Vector3 point, float speed)
    {
        var goal = Rotations.LookAlong(point - Owner.Position);
        // The cap keeps a fast turn from overshooting: the follow mode's speed of 150 would exceed
        // 1 in a step longer than 1/150 second.
        var turned = Quaternion.Slerp(Owner.Rotation, goal, Math.Min(1, speed * Time.Delta));
        // Rebuilding the rotation from its forward direction drops any roll that the slerp brings
        // in, as InvenCameraMove eases pitch and yaw alone.
        Owner.Rotation = Rotations.LookAlong(Vector3.Transform(Vector3.UnitZ, turned));
    }
}

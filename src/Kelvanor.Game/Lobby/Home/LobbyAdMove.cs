namespace Kelvanor.Game.Lobby;

/// <summary>Lets the ad balloon drift diagonally, bouncing off the sides of an unseen box.</summary>
public sealed class LobbyAdMove : Component
{
    private const float Speed = 200;

    /// <summary>It turns round this far inside the box.</summary>
    private const float Clearance = 1;

    private static readonly Vector2 Min = new(-418, -173);
    private static readonly Vector2 Max = new(440, 176);

    private Vector2 heading = new(1, -1);

    protected override void Update()
    {
        var position = Owner.LocalPosition += new Vector3(heading * Speed * Time.Delta, 0);
        for (int axis = 0; axis < 2; axis++)
        {
            if (position[axis] > Max[axis] - Clearance)
                heading[axis] = -1;
            else if (position[axis] < Min[axis] + Clearance)
                heading[axis] = 1;
        }
    }
}

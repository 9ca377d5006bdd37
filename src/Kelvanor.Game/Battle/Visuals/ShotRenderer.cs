using System.Runtime.CompilerServices;

namespace Kelvanor.Game.Battle;

/// <summary>The description of a shot: its picture and that of its trail.</summary>
public sealed class ShotLook
{
    /// <summary>The path of a sprite whose front is on its right.</summary>
    public string texture = "";

    public float size;

    /// <summary>In radians a second; with 0 the shot points the way it flies.</summary>
    public float spin;

    public string trailTexture = "";
    public string trailColor = "#FFFFFF";

    public Texture Texture => field ??= Resources.Load<Sprite>(texture)?.Texture ?? Texture.White;

    public Texture TrailTexture => field ??= Resources.Load<Sprite>(trailTexture)?.Texture ?? Texture.White;

    public Color TrailTint => field != default ? field : field = Color.Parse(trailColor);
}

/// <summary>Shows a shot, with a trail through the places it has just passed.</summary>
public sealed class ShotRenderer(ShotLook look) : Component
{
    private const int TrailLength = 4;
    private const int StepsBetweenMarks = 2;
    private const float TrailSize = 0.75f;

    /// <summary>Shots fly from foot to foot, and are shown at chest height.</summary>
    private const float Lift = 0.5f;

    private Trail trail;
    private int steps;

    protected override void LateUpdate()
    {
        Span<Vector3> places = trail;
        places[..^1].CopyTo(places[1..]);
        places[0] = Owner.Position;
        steps++;
    }

    protected override void Draw(DrawList list)
    {
        if (steps < 2)
            return;

        var world = list.World;
        var lift = Vector3.UnitY * Lift * Owner.LocalScale.Y;
        var size = new Vector2(look.size * Owner.LocalScale.Y);
        for (int mark = 1; mark <= TrailLength && mark * StepsBetweenMarks < steps; mark++)
        {
            var markSize = size * TrailSize * (1 - mark / (TrailLength + 1f));
            world.AddBillboard(look.TrailTexture, trail[mark * StepsBetweenMarks] + lift, markSize, 0, look.TrailTint);
        }

        var heading = trail[0] - trail[1];
        float roll = look.spin != 0
            ? look.spin * steps * Time.Delta
            : MathF.Atan2(Vector3.Dot(heading, world.View.Up), Vector3.Dot(heading, world.View.Right));
        world.AddBillboard(look.Texture, trail[0] + lift, size, float.RadiansToDegrees(roll), Color.White);
        world.AddShadow(trail[0], size.X / 4);
    }

    /// <summary>Where the shot was in each of the last steps, the newest first.</summary>
    [InlineArray(TrailLength * StepsBetweenMarks + 1)]
    private struct Trail
    {
        private Vector3 place;
    }
}

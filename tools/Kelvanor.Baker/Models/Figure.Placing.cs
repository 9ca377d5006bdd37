/*
 * Works out the statements of a model source into parts, patches and joints. Declare hands Place
 * whatever it does not handle itself; Place repeats the statement for its copies and mirrored
 * sides, Enter works out the frame of each, Add creates what the verb names, and PlaceAll does the
 * same for the children in the scope that Add returns. Scopes are immutable and passed down,
 * whereas parts, joints and definitions are shared by the whole figure. Matrices apply from left
 * to right, and a negative determinant marks a mirrored frame.
 */
using Kelvanor.Baker.Models.Shapes;
using Kelvanor.Baker.Models.Source;

namespace Kelvanor.Baker.Models;

public sealed partial class Figure
{
    /// <summary>
    /// Stops a definition that uses itself, as each use goes one level deeper. Ordinary nesting
    /// counts towards the same limit.
    /// </summary>
    private const int MaxNesting = 32;
    private static readonly Matrix4x4 Flip = Matrix4x4.CreateScale(-1, 1, 1);

    /// <summary>Pitch (top forward), yaw (front to the right) and lean (top to the right), in degrees.</summary>
    internal static Quaternion Rotation(Vector3 turn)
    {
        // Lean is applied first, then pitch, then yaw. It is negated because a positive angle
        // about z would tip the top to the left.
        var radians = Vector3.DegreesToRadians(turn);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, -radians.Z);
    }

    private void Place(Statement statement, Scope outer)
    {
        if (outer.Depth > MaxNesting)
            throw new FormatException("A definition uses itself.");

        var args = new Arguments(statement, outer.Variation);
        // "ring" sets the spacing and "count" how many copies there are, by default a full ring:
        // ring 6 with count 3 fills half a circle in steps of 60 degrees.
        int ring = args.Count("ring"), copies = args.Count("count", Math.Max(ring, 1));
        bool[] sides = args.Flag("mirror") ? [false, true] : [false];
        for (int copy = 0; copy < copies; copy++)
        {
            foreach (bool mirrored in sides)
            {
                var variation = copies > 1 ? outer.Variation.ForCopy(copy, copies) : outer.Variation;
                // Has to be set before anything below is read, so that values which vary by copy
                // are worked out for this one.
                args.Variation = variation;
                float spin = float.DegreesToRadians(args.Number("spin")) + (ring > 0 ? MathF.Tau * copy / ring : 0);
                // Turns first and mirrors afterwards. Enter applies "at" before this, so it
                // becomes the radius of a ring: with ring 4 and z 1, copy 1 lands at x 1 and its
                // mirror image at x -1.
                var repetition = Matrix4x4.CreateRotationY(spin) * (mirrored ? Flip : Matrix4x4.Identity);
                var scope = Enter(args, outer with { Variation = variation, Depth = outer.Depth + 1 }, repetition);
                // Add runs before the children are placed, so their bone and host already exist.
                PlaceAll(statement.Children, Add(statement, args, scope));
                args.RejectUnread();
            }
        }
    }

    private void PlaceAll(IEnumerable<Statement> statements, Scope scope)
    {
        foreach (var statement in statements.Where(statement => statement.AppliesTo(scope.Variation.Tier)))
            statement.Blame(() => Place(statement, scope));
    }

    /// <summary>Moves into the frame that a statement's position, rotation and scale describe.</summary>
    private static Scope Enter(Arguments args, Scope outer, Matrix4x4 repetition)
    {
        var scale = args.Vector("scale", 1);
        // The repetition goes into the anchor too, because "on" replaces the frame below and would
        // otherwise lose the ring and the mirroring.
        var (frame, anchor) = (repetition * outer.Frame, repetition * outer.Anchor);
        // Without "on" the product is null and the frame stays. With a spread of 0.5, "on" 20, 10
        // means 10 degrees to the right and 5 up.
        if (args.Pair("on") * outer.Spread is { } on)
        {
            var host = outer.Host ?? throw new FormatException("\"on\" needs a shape around it.");
            anchor = Matrix4x4.CreateFromQuaternion(Rotation(new Vector3(-on.Y, on.X, 0))) * anchor;
            frame = OnSurface(host.Shape, anchor, args.Flag("upright")) * host.Placement;
        }

        // Flipping x first leaves +z where it was, so a patch stays on its mirrored side but is no
        // longer drawn as a mirror image.
        if (args.Flag("unmirrored") && anchor.GetDeterminant() < 0)
            anchor = Flip * anchor;

        var turn = Matrix4x4.CreateFromQuaternion(Rotation(args.Vector("turn")));
        // Scale comes before "at", so it does not affect the statement's own position, only what
        // is inside: with scale 2 at x 1, a child at x 0.5 ends up at x 2.
        return outer with
        {
            Frame = Matrix4x4.CreateScale(scale) * turn * Matrix4x4.CreateTranslation(args.Vector("at")) * frame,
            Anchor = Matrix4x4.CreateRotationZ(-float.DegreesToRadians(args.Number("roll"))) * anchor,
            Spread = outer.Spread * scale.X,
            FineOnly = args.Flag("fine") || outer.FineOnly,
        };
    }

    /// <summary>A frame on a shape's surface, whose y points out of it unless it is to stay upright.</summary>
    private static Matrix4x4 OnSurface(Shape shape, Matrix4x4 anchor, bool upright)
    {
        var (around, along) = shape.Toward(Vector3.TransformNormal(Vector3.UnitZ, anchor));
        var (point, normal) = (shape.Point(around, along), shape.Normal(around, along));
        var frame = Matrix4x4.CreateTranslation(point);
        if (!upright)
        {
            // Takes the part of the anchor's y that runs along the surface. On the front of a
            // shape, where the normal is +z, the new y points forward, z down and x still to the
            // right.
            var uphill = Vector3.TransformNormal(Vector3.UnitY, anchor);
            frame = Matrix4x4.CreateWorld(point, Vector3.Normalize(uphill - normal * Vector3.Dot(uphill, normal)), normal);
        }

        // The frame built above has lost the mirroring, so it is put back for the contents and for
        // AddJoint, which reads it from the determinant.
        return anchor.GetDeterminant() < 0 ? Flip * frame : frame;
    }

    /// <returns>The scope of the statement's children.</returns>
    private Scope Add(Statement statement, Arguments args, Scope scope)
    {
        // Definitions come before the built-in verbs, so one with the same name as a shape takes
        // its place. It must have been declared before the statement that uses it is placed.
        if (definitions.TryGetValue(statement.Verb, out var definition))
        {
            // The definition's own values serve as defaults, and those the caller gives replace
            // them. The names hold only inside the definition: the caller's children get the scope
            // without them.
            var defaults = new Arguments(definition, scope.Variation).Bind(definition.Values.Keys, scope.Variation);
            var variation = args.Bind(definition.Values.Keys.Where(statement.Values.ContainsKey), defaults);
            PlaceAll(definition.Children, scope with { Variation = variation });
            return scope;
        }

        switch (statement.Verb)
        {
            case "group":
                return scope;
            case "bone":
                return scope with { Bone = AddJoint(args.Subject("a name"), scope) };
            case "patch":
                var host = scope.Host ?? throw new FormatException("A patch needs a shape around it.");
                // A patch takes the bone of its host, even if a "bone" statement stands between
                // them, so that it moves with the surface it lies on.
                var finish = Finish(args, scope) with { Outline = 0, Bone = host.Finish.Bone };
                host.Patches.Add(new Patch(ShapeCatalog.Spot(args, scope.Spread), scope.Anchor, finish));
                return scope;
            default:
                var part = ShapeCatalog.Create(statement.Verb, args, scope.Frame, Finish(args, scope));
                parts.Add(part);
                // A new shape becomes the host of its children, whose angles are measured afresh
                // from its front.
                return scope with { Host = part, Anchor = Matrix4x4.Identity, Spread = 1 };
        }
    }

    private int AddJoint(string name, Scope scope)
    {
        // The root is in the list from the start and counts towards the limit.
        if (joints.Count == Model.MaxBones)
            throw new FormatException($"A model has at most {Model.MaxBones} bones, the root included.");

        // Only the position of the frame is kept, not its rotation. Both joints of a mirrored pair
        // get the same name, by which a clip's motion finds them.
        joints.Add(new Joint(name, scope.Bone, scope.Frame.Translation, scope.Frame.GetDeterminant() < 0));
        return joints.Count - 1;
    }

    private static Finish Finish(Arguments args, Scope scope)
    {
        // The first surface whose flag is set wins; without one it is the enum's zero value.
        var surface = Enum.GetValues<Surface>().FirstOrDefault(kind => args.Flag(kind.ToString().ToLowerInvariant()));
        // The fraction is cut off, so 0.5 gives 127, and the clamp keeps the result within a byte.
        byte outline = (byte)(Math.Clamp(args.Number("line", 1), 0, 1) * byte.MaxValue);
        return new Finish(args.Paint(), surface, outline, scope.Bone, scope.FineOnly);
    }

    /// <summary>What a statement inherits from those around it.</summary>
    private sealed record Scope(Variation Variation)
    {
        public Matrix4x4 Frame { get; init; } = Matrix4x4.Identity;

        /// <summary>The nearest shape around the statement, which "on" and patches refer to.</summary>
        public Part? Host { get; init; }

        /// <summary>Turns +z to the place on the host from which "on" is measured.</summary>
        public Matrix4x4 Anchor { get; init; } = Matrix4x4.Identity;

        /// <summary>Scales angles on the host, so that a group of patches grows as one.</summary>
        public float Spread { get; init; } = 1;

        /// <summary>
        /// An index into joints, 0 being the root. New joints take it as their parent.
        /// </summary>
        public int Bone { get; init; }

        public int Depth { get; init; }

        /// <summary>
        /// Once set it holds for all that is nested inside, as Enter only ever adds to it.
        /// </summary>
        public bool FineOnly { get; init; }
    }
}

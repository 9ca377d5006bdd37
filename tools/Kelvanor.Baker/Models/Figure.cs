using Kelvanor.Baker.Models.Shapes;
using Kelvanor.Baker.Models.Source;

namespace Kelvanor.Baker.Models;

/// <summary>A pivot of a figure, in the source's coordinates.</summary>
/// <param name="Mirrored">It is the left one of a pair, and moves as the mirror image of the right one.</param>
public sealed record Joint(string Name, int Parent, Vector3 Pivot, bool Mirrored);

/// <summary>One tier of a model source, worked out into parts, joints and motions.</summary>
public sealed partial class Figure
{
    private readonly List<Part> parts = [];
    private readonly List<Joint> joints = [new("root", -1, Vector3.Zero, Mirrored: false)];
    private readonly Dictionary<string, Statement> definitions = [];
    private readonly Dictionary<string, ClipRecipe> clips = [];

    public Figure(IEnumerable<Statement> statements, int tier, int tiers)
    {
        var scope = new Scope(new Variation(tier, tiers));
        foreach (var statement in statements.Where(statement => statement.AppliesTo(tier)))
            statement.Blame(() => scope = Declare(statement, scope));
    }

    public IReadOnlyList<Part> Parts => parts;

    public IReadOnlyList<Joint> Joints => joints;

    public IEnumerable<ClipRecipe> Clips => clips.Values;

    /// <summary>How much larger the model is than its source's coordinates say.</summary>
    public float Scale { get; private set; } = 1;

    /// <summary>The width and depth of the tiles that the model is centred on and has to keep to.</summary>
    public Vector2? Footprint { get; private set; }

    /// <summary>The most triangles that the coarse mesh may have.</summary>
    public int Budget { get; private set; } = 1500;

    private Scope Declare(Statement statement, Scope scope)
    {
        var args = new Arguments(statement, scope.Variation);
        switch (statement.Verb)
        {
            case "let":
                return scope with { Variation = args.Bind(statement.Values.Keys, scope.Variation) };
            case "define":
                definitions[args.Subject("a name")] = statement;
                return scope;
            case "model":
                args.Count("tiers");
                (Scale, Budget) = (args.Number("scale", Scale), args.Count("budget", Budget));
                Footprint = args.Pair("footprint") ?? Footprint;
                break;
            case "clip":
                string name = args.Subject("a name");
                clips.TryAdd(name, new ClipRecipe(name));
                clips[name].Extend(args, statement.Children);
                break;
            default:
                Place(statement, scope);
                return scope;
        }

        args.RejectUnread();
        return scope;
    }
}

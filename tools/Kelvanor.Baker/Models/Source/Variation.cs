using System.Collections.Immutable;

namespace Kelvanor.Baker.Models.Source;

/// <summary>What a statement's values may depend on: the tier, the copy within a repetition and the named values.</summary>
public sealed record Variation(int Tier, int Tiers)
{
    public int Copy { get; init; }

    public int Copies { get; init; } = 1;

    /// <summary>Differs between all copies, nested ones included, and is the same in every bake.</summary>
    public int Seed { get; init; }

    public ImmutableDictionary<string, string> Names { get; init; } = ImmutableDictionary<string, string>.Empty;

    /// <summary>0 for the first tier, 1 for the last.</summary>
    public float Growth => Tiers > 1 ? (Tier - 1f) / (Tiers - 1) : 0;

    /// <summary>0 for the first copy, 1 for the last; a lone copy is the middle one.</summary>
    public float Progress => Copies > 1 ? Copy / (Copies - 1f) : 0.5f;

    public Variation ForCopy(int copy, int copies) => this with { Copy = copy, Copies = copies, Seed = Seed * 131 + copy + 1 };
}

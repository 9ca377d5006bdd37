using System.Collections.ObjectModel;

namespace Kelvanor.Game.Data;

/// <summary>Table rows by group and by number within the group; of two rows with the same pair, the later one wins.</summary>
public sealed class TwoLevelIndex<TRow> where TRow : class
{
    private readonly Dictionary<int, Dictionary<int, TRow>> groups = [];

    public TwoLevelIndex(IEnumerable<TRow> rows, Func<TRow, (int Group, int Number)> keyOf)
    {
        foreach (var row in rows)
        {
            var (group, number) = keyOf(row);
            if (!groups.TryGetValue(group, out var members))
                groups[group] = members = [];
            members[number] = row;
        }
    }

    public int GroupCount => groups.Count;

    public IReadOnlyDictionary<int, TRow> Members(int group) =>
        groups.TryGetValue(group, out var members) ? members : ReadOnlyDictionary<int, TRow>.Empty;

    public TRow? Find(int group, int number) => Members(group).GetValueOrDefault(number);
}

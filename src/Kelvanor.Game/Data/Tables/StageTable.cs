namespace Kelvanor.Game.Data;

/// <summary>A table whose rows are addressed by map and stage.</summary>
public abstract class StageTable<TRow> where TRow : class
{
    private TwoLevelIndex<TRow>? list;

    public TRow? GetStage(int map, int stage) => Index().Find(map, stage);

    /// <summary>The map's rows by stage number; empty for a map that the table lacks.</summary>
    public IReadOnlyDictionary<int, TRow> GetStages(int map) => Index().Members(map);

    public int GetStageCount(int map) => GetStages(map).Count;

    public int GetMapCount() => Index().GroupCount;

    protected abstract TwoLevelIndex<TRow> IndexingData();

    private TwoLevelIndex<TRow> Index() => list ??= IndexingData();
}

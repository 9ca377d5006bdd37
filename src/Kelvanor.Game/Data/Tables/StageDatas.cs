namespace Kelvanor.Game.Data;

/// <summary>The story's stages, grouped into maps that are numbered from 1.</summary>
public sealed class StageDatas : StageTable<StageData>
{
    public StageData[] stages = [];

    protected override TwoLevelIndex<StageData> IndexingData() => new(stages, row => (row.map, row.stage));
}

/// <summary>One story stage: its scenery and its monsters.</summary>
public sealed class StageData
{
    public const int BossBattle = 1;

    public int map;
    public int stage;
    public int battleType;
    public string sceneData = "";
    public NPCData[] npcs = [];
}

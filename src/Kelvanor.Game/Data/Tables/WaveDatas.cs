namespace Kelvanor.Game.Data;

/// <summary>The challenge's wave maps, addressed by position: 0 is the easy one, 1 the normal one.</summary>
public sealed class WaveDatas
{
    public WaveMapData[] waveDatas = [];

    public int GetWaveMapCount() => waveDatas.Length;

    public WaveMapData? GetWaveMapData(int waveMapIndex) => waveDatas.ElementAtOrDefault(waveMapIndex);
}

/// <summary>One wave map: a scenery and its waves in the order they are fought.</summary>
public sealed class WaveMapData
{
    public int waveMapIndex;
    public string sceneData = "";
    public WaveData[] waves = [];

    public int GetWaveCount() => waves.Length;

    public WaveData? GetWaveData(int waveIndex) => waves.ElementAtOrDefault(waveIndex);
}

/// <summary>The monsters of one wave.</summary>
public sealed class WaveData
{
    public int waveIndex;
    public WaveMonsterData[] monsters = [];

    public int GetMonsterCount() => monsters.Length;
}

/// <summary>A monster of a wave, which may join after the wave has begun.</summary>
public sealed class WaveMonsterData : NPCData
{
    /// <summary>Seconds of battle before the monster appears; with 0 or less it is there from the start.</summary>
    public int spawnTime;
}

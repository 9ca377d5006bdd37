/*
 * Checks the tables that battles are built from: stages, waves, their monsters and their rewards.
 * Stages, Waves and Troops flatten the tables so that one condition can be applied to all rows,
 * story and challenge alike. Most tests hand the rows, a condition and the rule in words to
 * Require. IsCell and IsBoss hold the two readings of a monster row that several rules share.
 */
using Kelvanor.Game.Data;

namespace Kelvanor.Game.Tests.Content;

public sealed class BattleTableTests : ContentCheck
{
    private const int ResultItemSlots = 2;

    private static StageData[] Stages => GameData.stageData.stages;

    private static IEnumerable<WaveData> Waves => GameData.waveData.waveDatas.SelectMany(map => map.waves);

    /// <summary>
    /// Joins both kinds of battle, one array of monsters for each stage or wave, so that rules
    /// about a single field can be checked troop by troop.
    /// </summary>
    private static IEnumerable<NPCData[]> Troops =>
        Stages.Select(stage => stage.npcs).Concat(Waves.Select(wave => wave.monsters));

    [Fact]
    public void Maps_and_stages_are_numbered_without_gaps()
    {
        var stages = Stages.ToLookup(row => row.map, row => row.stage);
        int[] maps = [.. stages.Select(map => map.Key)];

        Assert.True(CountsFrom(1, maps));
        Require(maps, map => CountsFrom(1, stages[map]), "A map's stages count from 1");
    }

    [Fact]
    public void Every_stage_map_and_wave_count_has_one_reward_row()
    {
        var story = Stages.Select(row => (row.map, row.stage));
        // Every stage of a map yields the same bonus key, and Distinct reduces these to one for
        // each map.
        var mapBonuses = Stages.Select(row => (row.map, StageRewardData.MapBonusStage)).Distinct();
        // Keys come from positions and count from 1, so a first map of ten waves gives (1, 1) to
        // (1, 10).
        var waveCounts = GameData.waveData.waveDatas.SelectMany((map, m) => map.waves.Select((_, w) => (m + 1, w + 1)));

        // Comparing sorted lists instead of sets makes a missing, surplus or doubled reward row
        // fail.
        Assert.Equal(story.Concat(mapBonuses).Order(), Keys(GameData.stageRewardData));
        Assert.Equal(waveCounts, Keys(GameData.waveRewardData));

        static IEnumerable<(int, int)> Keys(StageRewardDatas table) =>
            table.stageRewards.Select(row => (row.map, row.stage)).Order();
    }

    [Fact]
    public void Reward_fits_the_result_popup() =>
        Require(
            Rewards,
            row => row is { gold: > 0, cash: >= 0, items.Length: <= ResultItemSlots },
            "A row has gold and two items at most");

    /// <summary>
    /// A row gives its place in one of three ways: a tile number from 1 to 100, two negative
    /// coordinates with locAuto 0, or a cell on the grid. A mix, such as one negative coordinate,
    /// fails.
    /// </summary>
    [Fact]
    public void Every_monster_exists_and_stands_on_the_grid()
    {
        var monsters = Troops.SelectMany(troop => troop).ToList();

        Require(monsters, npc => GameData.monsterData.GetCharacter(npc.monsterIndex) is not null, "monsterIndex names a monster");
        Require(
            monsters,
            npc => npc is { locAuto: > 0 and <= 100 } or { locAuto: 0, posX: < 0, posY: < 0 } || IsCell(npc),
            "A place is a tile number, a cell or (-1, -1)");
    }

    /// <summary>
    /// The spawn time is part of the key, so two wave monsters may use cell (3, 4) at times 0 and
    /// 10 but not both at 0. Story monsters have none and compare as null, so they may never share
    /// a cell.
    /// </summary>
    [Fact]
    public void No_two_monsters_share_a_cell() =>
        Require(
            Troops,
            troop => troop.Where(IsCell)
                .CountBy(npc => (npc.posX, npc.posY, (npc as WaveMonsterData)?.spawnTime))
                .All(cell => cell.Value == 1),
            "A cell holds one monster at a time");

    [Fact]
    public void No_battle_starts_on_an_empty_field()
    {
        Require(Stages, stage => stage.npcs.Length > 0, "A stage has monsters");
        Require(Waves, wave => wave.monsters.Any(monster => monster.spawnTime <= 0), "A wave has a monster from its start");
    }

    /// <summary>
    /// Comparing two truth values checks both directions: a boss without the mark fails, and so
    /// does a mark without a boss.
    /// </summary>
    [Fact]
    public void Boss_icon_marks_exactly_the_stages_with_a_boss() =>
        Require(
            Stages,
            stage => (stage.battleType == StageData.BossBattle) == stage.npcs.Any(IsBoss),
            "battleType is 1 where a boss stands, and only there");

    [Fact]
    public void Lobby_skirmish_finds_its_monsters() =>
        Require<int>(
            [102001, 102003, 102005, 102009, 102013, 102015, 102017, 102019],
            id => GameData.monsterData.GetCharacter(id) is not null,
            "The monster exists");

    [Fact]
    public void Story_has_ten_maps_of_ten_stages_with_bosses_on_the_fifth_and_the_last()
    {
        Assert.Equal(10, GameData.stageData.GetMapCount());
        Require(Enumerable.Range(1, 10), map => GameData.stageData.GetStageCount(map) == 10, "A map has ten stages");
        Require(Stages, stage => (stage.battleType == StageData.BossBattle) == (stage.stage is 5 or 10), "Bosses wait on 5 and 10");
        Assert.Contains(
            GameData.stageRewardData.GetStages(1).Values.SelectMany(row => row.items),
            item => item.rewardItem is GameData.CHESTBOX_NORMAL or GameData.CHESTBOX_SILVER);
        // Order matters: the first wave map has 10 waves and the second 15.
        Assert.Equal([10, 15], GameData.waveData.waveDatas.Select(map => map.GetWaveCount()));
    }

    /// <summary>
    /// Requires locAuto to be 0, so monsters placed by tile number stay out of the shared-cell
    /// rule. Both coordinates run from 0 to MAXDECKLENGTH - 1.
    /// </summary>
    private static bool IsCell(NPCData npc) =>
        npc is { locAuto: 0, posX: >= 0 and < Deck.MAXDECKLENGTH, posY: >= 0 and < Deck.MAXDECKLENGTH };

    /// <summary>
    /// An unknown monster counts as no boss here; the test that each monster exists reports it.
    /// </summary>
    private static bool IsBoss(NPCData npc) => GameData.monsterData.GetCharacter(npc.monsterIndex) is { isBoss: true };
}

/*
 * Covers what is counted as the player advances: arena points, story stages, waves, and the
 * limited arena plays and automatic clears. Each test case logs in first, sets the static GameData
 * fields it needs, calls one of the update or spend methods and reads the fields back. Where the
 * server is told, the requests show whether a repeated or worse result is reported again.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Net;
using Kelvanor.Game.Tests.Support;
using static Kelvanor.Game.Data.GameData;
using static Kelvanor.Game.Data.PvPResult;

namespace Kelvanor.Game.Tests.Data;

public sealed class ProgressTests : HubTest
{
    public ProgressTests() => LogIn();

    /// <summary>
    /// Beating a stronger side pays more: 16 points against one about 200 ahead, 2 against one 301
    /// behind. A loss at score 0 costs nothing, and a player without a ranking entry gets 0 even
    /// for a win.
    /// </summary>
    [Theory]
    [InlineData(179.9f, 380.2f, Win, 16)]
    [InlineData(250.5f, 250.4f, Win, 5)]
    [InlineData(251f, 250, Win, 3)]
    [InlineData(301f, 0, Win, 2)]
    [InlineData(180f, 230, Win, 9)]
    [InlineData(400f, 150, Lose, -16)]
    [InlineData(29.9f, 0, Lose, -1)]
    [InlineData(300f, 291, Lose, -8)]
    [InlineData(0f, 500, Lose, 0)]
    [InlineData(100f, 300, Draw, 0)]
    [InlineData(null, 300, Win, 0)]
    public void Arena_points_depend_on_both_scores(float? own, float opponent, PvPResult result, int points)
    {
        myRankGamebasePvP = own is { } score ? new RankingGamebase { score = score } : null;

        Assert.Equal(points, GetPvPRankPoint(new PvPUser(), new RankingGamebase { score = opponent }, result));
    }

    [Fact]
    public void Arena_result_reports_both_sides_and_the_points()
    {
        Place(Recruit(SampleTables.Fox1)[0], 0, 0);
        myRankGamebasePvP = new RankingGamebase { score = 55.7f };

        UpdatePvPArenaResult(null, Lose, new PvPUser { usn = 9, mmr = 340 }, new RankingGamebase { score = 40 });

        // The score of 55.7 goes out as 55, cut and not rounded, and the opponent's mmr of 340 as
        // targetcp.
        Assert.Equal(["POST match/post/result/77 targetusn=9&cp=10&targetcp=340&result=-1&rankscore=55&rankpoint=-3"], Sent());
    }

    /// <summary>
    /// Map 1 has two stages, so clearing its second leads to map 2, stage 1. After the last stage
    /// of the last map both numbers are 999, meaning there is no next stage.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 1)]
    [InlineData(1, 1, 1, 2)]
    [InlineData(1, 2, 2, 1)]
    [InlineData(2, 1, 999, 999)]
    public void Story_goes_on_after_the_last_cleared_stage(int map, int stage, int nextMap, int nextStage)
    {
        var record = NewRecord();
        (record.cleared_map, record.cleared_stage) = (map, stage);
        LogIn(record);

        Assert.Equal((nextMap, nextStage), (GetNextMap(), GetNextStage()));
    }

    [Fact]
    public void Only_a_better_wave_is_kept_and_reported()
    {
        // Easy gets waves 3, 3, 2 and normal 2, 2, 1. Only the first of each is an improvement, so
        // an equal wave sends nothing.
        foreach (int wave in new[] { 3, 3, 2 })
        {
            UpdateWaveStageEasy(null, wave);
            UpdateWaveStageNormal(null, wave - 1);
        }

        Assert.Equal((3, 2), (clearedWaveEasy, clearedWaveNormal));
        Assert.Equal(["users/updateWave/easy/77", "users/updateWave/normal/77"], SentPaths());
    }

    [Fact]
    public void Arena_plays_and_free_auto_clears_run_out()
    {
        (PvPModePlayCount, pvpList) = (9, new PvPList());
        UpdatePvPPlayCount(null);
        UpdatePvPPlayCount(null);

        // The count stops at 10, so the second call changes and sends nothing. The list of
        // opponents is dropped along the way.
        Assert.Equal((10, null), (PvPModePlayCount, pvpList));
        Assert.Single(Sent());
        Assert.Equal(5, Enumerable.Range(0, 9).Count(_ => SpendWaveAuto()));
        Assert.Equal(1, Enumerable.Range(0, 9).Count(_ => SpendStageAuto()));
    }

    [Fact]
    public void Stage_auto_clear_is_reported_each_time_and_counted_once()
    {
        UpdateStageAutoCount(null, 1);
        UpdateStageAutoCount(null, 1);

        Assert.Equal(1, stageAutoCount);
        Assert.Equal(["users/autocount/stage/77", "users/autocount/stage/77"], SentPaths());
        Assert.False(SpendStageAuto());
    }
}

/*
 * Checks how gold, crystals and items are paid out and spent: after battles, from the idle chest,
 * by selling units and in the shop. Each case starts from a login with 10,000 gold and 1,000
 * crystals and compares the balances with the amounts reported to the server. Some methods change
 * the balance without reporting it, so the tests check the two separately. Shop purchases are the
 * delayed case: they complete only when Settle has let the server answer.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Tests.Support;
using static Kelvanor.Game.Data.GameData;
using static Kelvanor.Game.Tests.Support.SampleTables;

namespace Kelvanor.Game.Tests.Data;

public sealed class RewardTests : HubTest
{
    public RewardTests() => LogIn();

    /// <summary>
    /// A win pays the row's 100 gold plus the kill gold, so 115 in the first case; a loss pays the
    /// kill gold alone. Progress and the stage address need a win, story mode and a stage above 0.
    /// A loss without kills has nothing to report, hence null.
    /// </summary>
    [Theory]
    [InlineData(2, true, 15, true, 115, 2, """PUT users/stage/77/1-2 {"gold":"115","cash":"7"}""")]
    [InlineData(0, true, 0, true, 100, 0, """PUT users/money/77 {"gold":"100","cash":"7"}""")]
    [InlineData(2, true, 0, false, 100, 0, """PUT users/money/77 {"gold":"100","cash":"7"}""")]
    [InlineData(2, false, 15, true, 15, 0, """PUT users/money/77 {"gold":"15","cash":"0"}""")]
    [InlineData(2, false, 0, true, 0, 0, null)]
    public void Battle_pays_and_only_a_won_story_stage_counts_as_progress(
        int stage, bool isWin, int killGold, bool isStageMode, int gold, int cleared, string? report)
    {
        // The second item gives nothing here, and the payout must carry on regardless.
        RewardItem[] items = [new(CHESTBOX_NORMAL, 1), new(404, 1)];
        var row = new StageRewardData { map = 1, stage = stage, gold = 100, cash = 7, items = items };

        Assert.Equal(isWin, ReceiveStageRewards(row, isWin, killGold, isStageMode));

        Assert.Equal((10_000 + gold, isWin ? 1_007 : 1_000, cleared), (coin, cash, clearedStage));
        Assert.Equal(isWin, myRewardChest.GetRewardChest(CHESTBOX_NORMAL) is not null);
        Assert.Equal(report, Sent().SingleOrDefault());
    }

    [Fact]
    public void Ad_after_a_stage_pays_twice_its_gold()
    {
        ReceiveStageADRewards(new StageRewardData { map = 1, stage = 2, gold = 100, cash = 7 });

        Assert.Equal((10_200, 1_000), (coin, cash));
        Assert.Equal(["""PUT users/stage/77/1-2 {"gold":"200","cash":"0"}"""], Sent());
    }

    /// <summary>
    /// The amounts fit 250 gold and 5 crystals an hour, with parts dropped: 11 whole minutes give
    /// 45.8, so 45. The advert then pays one and a half times the rounded amount, 67.5, so 67.
    /// Filling stops at 4,320 minutes, which is three days, and a clock set back gives 0.
    /// </summary>
    [Theory]
    [InlineData(-30, 0, 0, 0, 0)]
    [InlineData(11.9, 45, 0, 67, 0)]
    [InlineData(59, 245, 4, 367, 6)]
    [InlineData(4320, 18_000, 360, 27_000, 540)]
    [InlineData(99_999, 18_000, 360, 27_000, 540)]
    public void Idle_chest_fills_by_whole_minutes_for_three_days(
        double minutes, int gold, int crystals, int adGold, int adCrystals)
    {
        SetTime(Monday.AddMinutes(minutes));
        Assert.Equal((gold, crystals), (GetIdleChestCoin(false), GetIdleChestCash(false)));

        CollectIdleChest(null, isAdWatched: true);

        Assert.Equal((10_000 + adGold, 1_000 + adCrystals, 0), (coin, cash, GetIdleChestMinute()));
        Assert.Equal([$$"""PUT users/collectTime/77 {"gold":"{{adGold}}","cash":"{{adCrystals}}"}"""], Sent());
    }

    [Fact]
    public void Only_a_unit_outside_every_lineup_can_be_sold()
    {
        Recruit(Fox1, Fox2);
        Place(0, 0, 0, deck: 3);

        // Unit 0 stands only in the last lineup, and that alone is enough to keep it from being
        // sold.
        Assert.Equal(
            (ArmySellErrorType.ArmyInDeck, ArmySellErrorType.ArmyNotExist),
            (SellCharacterInArmy(0), SellCharacterInArmy(5)));
        Assert.Empty(Sent());

        Assert.Equal(ArmySellErrorType.Success, SellCharacterInArmy(1));
        Assert.Equal([Fox1], OwnedCharacters());
        Assert.Equal(10_200, coin);
        Assert.Equal("""PUT users/money/77 {"gold":"200","cash":"0"}""", Sent()[^1]);
    }

    [Fact]
    public void Spending_stops_at_the_balance_and_is_told_to_attribution()
    {
        // Both calls run, since the first gives false, and each asks for one more than the
        // balance. A refused payment leaves no event, which is why WaveAuto appears only once
        // below.
        Assert.False(SpendCoin(10_001) || SpendCash(1_001, SpendEvent.WaveAuto));
        Assert.True(SpendCoin(10_000) && SpendCash(0, SpendEvent.NickChange) && SpendCash(50, SpendEvent.WaveAuto));
        // SpendCash lowers the balance without telling the server; this call reports it. With two
        // zeros nothing is sent.
        UpdateSpendCurrency(0, 50);
        UpdateSpendCurrency(0, 0);

        Assert.Equal((0, 950, 50), (coin, cash, Mission(SpendCrystalsMission).currentProgress));
        Assert.Equal(["CashSpendNickChange", "CashSpendWaveAuto"], Platform.Events);
        Assert.Equal(["""PUT users/money/77 {"gold":"0","cash":"-50"}"""], Sent());
    }

    [Fact]
    public void Spending_no_gold_still_saves_the_missions()
    {
        // The progress is kept in memory only, so its appearance in the file later proves that the
        // payment of 0 saved it.
        myMissions.UpdateMissionProgress(MissionType.MissionWatchAD, 1, null, null, isSaveFile: false);
        Assert.DoesNotContain("\"currentProgress\":1", SavedText(LocalFilePath.myMission));

        Assert.True(SpendCoin(0));

        Assert.Contains("\"currentProgress\":1", SavedText(LocalFilePath.myMission));
        Assert.Equal(10_000, coin);
    }

    /// <summary>
    /// A price of 99.9 gold takes 99, the fraction dropped. Type "e" touches neither balance, and
    /// an unknown type does not start, nor does a price above the balance. When the server cannot
    /// be reached the callback still comes, but nothing is taken.
    /// </summary>
    [Theory]
    [InlineData("r", 1_000, true, true, 10_000, 0)]
    [InlineData("r", 1_001, true, false, 10_000, 1_000)]
    [InlineData("g", 99.9f, true, true, 9_901, 1_000)]
    [InlineData("g", 100, false, true, 10_000, 1_000)]
    [InlineData("e", 99_999, true, true, 10_000, 1_000)]
    [InlineData("?", 1, true, false, 10_000, 1_000)]
    public void Purchase_takes_its_price_only_once_the_server_accepts(
        string payType, float price, bool isAccepted, bool isStarted, long gold, long crystals)
    {
        Server.IsUnreachable = !isAccepted;
        int callbacks = 0;

        Assert.Equal(isStarted, PurchaseItem((_, _) => callbacks++, new ShopItem { payType = payType, price = price }, 1));
        Assert.Equal((10_000, 1_000), (coin, cash));
        Settle();

        Assert.Equal((gold, crystals, isStarted ? 1 : 0), (coin, cash, callbacks));
    }
}

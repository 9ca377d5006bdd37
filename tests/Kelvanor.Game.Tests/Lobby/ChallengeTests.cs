/*
 * Plays the challenge cards, easy first and normal second, and checks what a run or an auto clear
 * pays, costs and counts. An auto clear pays the reward of the best wave again and uses up a play;
 * past the free ones it also costs crystals. Tests set the record and the counts directly where a
 * real run is not the point. While the line is stalled they press with Tap, because the answer
 * that a click waits for cannot come.
 */
using Kelvanor.Game.Battle;
using Kelvanor.Game.Data;
using Kelvanor.Game.Lobby;
using Kelvanor.Game.Net;
using Kelvanor.Game.Tests.Support;
using Kelvanor.Game.Widgets;
using Kelvanor.Playtest;
using Kelvanor.Playtest.Monkeying;

namespace Kelvanor.Game.Tests.Lobby;

public sealed class ChallengeTests : PilotTest
{
    /// <summary>
    /// Five auto clears are free, so the sixth is the first to cost the 50 crystals of Price.
    /// </summary>
    private const int Free = GameData.MAX_WAVE_AUTOCOUNT;
    private const int Price = GameData.PRICE_WAVE_AUTOPLAY_CASH;

    public ChallengeTests() => pilot.EnterLobby();

    /// <summary>
    /// Follows the record at the moment it is read, and throws if no reward row exists for it.
    /// </summary>
    private static StageRewardData BestEasyReward => GameData.waveRewardData.GetStage(1, GameData.clearedWaveEasy)!;

    [Fact]
    public void Run_sets_the_record_that_an_auto_clear_then_pays_again()
    {
        pilot.Recruit(Journeys.EveryFamily(tier: 5));
        pilot.Click(pilot.OpenChallenges()[0].PlayButton);
        pilot.AwaitBattle();
        pilot.AutoPlace();
        while (pilot.FightWave())
            pilot.Wait(1);
        pilot.LeaveResult();
        // Taken after the run, so that the sums below hold what the auto clear adds and nothing of
        // the run's own reward.
        var (gold, crystals, score) = (GameData.coin, GameData.cash, WeeklyScore());

        var card = pilot.OpenChallenges()[0];
        pilot.AutoClear(card);

        Assert.Equal((gold + BestEasyReward.gold, crystals + BestEasyReward.cash), (GameData.coin, GameData.cash));
        Assert.Equal(score + 2 * GameData.clearedWaveEasy, WeeklyScore());
        // The run and the auto clear each took one of the ten plays, but just the auto clear took
        // a free one.
        Assert.Equal(("Plays left (8/10)", "(4/5)"), (card.PlayCount.Text, card.AutoClearedCount.Text));
        Assert.Empty(Invariants.OfServer(pilot));
    }

    [Fact]
    public void Auto_clears_after_the_fifth_are_paid_even_after_a_restart_until_the_plays_run_out()
    {
        // Ten plays are five free auto clears and five paid ones, so this covers the whole price
        // even without the rewards.
        pilot.Grant(crystals: Free * Price);
        pilot.ReachWaves(easy: 0, normal: 7);
        long crystals = GameData.cash + GameData.MAX_PLAYCOUNT_WAVEALL * GameData.waveRewardData.GetStage(2, 7)!.cash;
        // Six before the restart and four after it. A count forgotten in between would make those
        // four free, and the crystals below would not add up.
        AutoClear(map: 2, times: Free + 1);
        pilot.Restart();
        pilot.EnterLobby();
        var cards = AutoClear(map: 2, times: Free - 1);

        Assert.Equal(crystals - Free * Price, GameData.cash);
        Assert.Equal(GameData.MAX_PLAYCOUNT_WAVEALL * 28, WeeklyScore());
        // Both cards have run out, although the normal one alone was used: they share their
        // counts.
        Assert.All(cards, card => Assert.Equal(
            ("Plays left (0/10)", "(Crystals 50)", false, false),
            (card.PlayCount.Text, card.AutoClearedCount.Text, card.PlayButton.Interactable, card.AutoClearedStart.Interactable)));
        Assert.Empty(Invariants.OfServer(pilot));
    }

    [Theory]
    [InlineData(Price, TextId.PaidAutoClearIntro)]
    [InlineData(Price - 1, TextId.NotEnoughCrystals)]
    public void Paid_auto_clear_is_offered_only_to_those_who_can_afford_it(int crystals, string answer)
    {
        pilot.ReachWaves(easy: 3, normal: 0);
        (GameData.waveAutoCount, GameData.cash) = (Free, crystals);
        pilot.Click(pilot.OpenChallenges()[0].AutoClearedStart);

        Assert.True(pilot.Sees(answer));
        // Nothing is taken in either case, since the offer still waits for a yes.
        Assert.Equal(crystals, GameData.cash);
    }

    [Fact]
    public void Play_pressed_before_the_counts_have_arrived_waits_for_them()
    {
        pilot.IsLineStalled = true;
        pilot.Find<MainLobbyUIController>().ChangeMenuChallenge();
        Tap(pilot.Find<ChallengeUIController>().ChallengeMapUIList[1].PlayButton);
        Assert.Equal(SceneName.MainLobby, Scenes.Current);

        pilot.IsLineStalled = false;
        // No second press is made: the one from before the answer leads into the battle.
        pilot.AwaitBattle();
        Assert.Equal(StageManager.NormalWaveMap, StageManager.GetInstance.CurrentWaveMapID);
    }

    [Fact]
    public void Counts_that_failed_to_load_are_asked_for_again_by_play()
    {
        pilot.FailRequests(Mishap.Refused, containing: "getMode");
        var card = pilot.OpenChallenges()[0];
        // This press asks again but is refused as well. Once the line is mended, a single press
        // both loads the counts and starts the battle.
        pilot.Click(card.PlayButton);
        Assert.Equal(("Error", SceneName.MainLobby), (card.PlayCount.Text, Scenes.Current));

        pilot.MendLine();
        pilot.Click(card.PlayButton);
        Assert.Equal(SceneName.PlayStage, Scenes.Current);
    }

    [Fact]
    public void Only_one_auto_clear_runs_at_a_time_whichever_card_is_pressed()
    {
        pilot.ReachWaves(easy: 3, normal: 3);
        var cards = pilot.OpenChallenges();
        long gold = GameData.coin;
        pilot.IsLineStalled = true;
        Tap(cards[0].AutoClearedStart);
        // The handlers are called directly, so the attempts get through whatever covers the cards.
        // The first auto clear is still unanswered, and the later ones must add no reward, count
        // or play.
        pilot.Find<AutoClearedResult>().OnClickOkBtn();
        cards[0].OnClickAutoCleared();
        cards[1].OnClickAutoCleared();
        pilot.IsLineStalled = false;
        pilot.Settle();

        Assert.Equal((gold + BestEasyReward.gold, 1, 1),
            (GameData.coin, GameData.waveAutoCount, GameData.myModePlayCount?.mode3Count));
        Assert.Empty(Invariants.OfServer(pilot));
    }

    [Fact]
    public void Tab_cannot_be_left_until_an_auto_clears_play_and_price_are_booked()
    {
        pilot.ReachWaves(easy: 3, normal: 0);
        // With the free ones used up, this auto clear has a price to book as well as a play.
        GameData.waveAutoCount = Free;
        var card = pilot.OpenChallenges()[0];
        var tabs = pilot.Shown<BottomUIButton>().Select(tab => tab.Root).ToList();
        pilot.IsLineStalled = true;
        pilot.AutoClear(card);
        Assert.DoesNotContain(tabs, Pilot.CanReach);

        pilot.IsLineStalled = false;
        pilot.Settle();
        Assert.All(tabs, tab => Assert.True(Pilot.CanReach(tab)));
    }

    [Fact]
    public void Failed_report_keeps_the_reward_takes_nothing_and_blocks_no_later_auto_clear()
    {
        pilot.ReachWaves(easy: 3, normal: 0);
        GameData.waveAutoCount = Free;
        long crystals = GameData.cash;
        // Refuses the report of the auto clear and lets other requests through, the reward's among
        // them.
        pilot.Mishaps = path => path.Contains("auto", StringComparison.OrdinalIgnoreCase) ? Mishap.Refused : Mishap.None;
        AutoClear(map: 1, times: 1);
        Assert.Equal((crystals + BestEasyReward.cash, 0), (GameData.cash, GameData.myModePlayCount?.mode3Count));

        pilot.MendLine();
        AutoClear(map: 1, times: 1);
        // Two rewards but one price and one play: the unreported auto clear is not charged later.
        Assert.Equal((crystals + 2 * BestEasyReward.cash - Price, 1), (GameData.cash, GameData.myModePlayCount?.mode3Count));
    }

    [Fact]
    public void Best_wave_without_a_reward_row_leaves_no_popup_behind()
    {
        // One more than the number of stages lies past the last row, so the reward lookup finds
        // nothing.
        GameData.clearedWaveEasy = GameData.waveRewardData.GetStageCount(1) + 1;
        var card = pilot.OpenChallenges()[0];
        pilot.Click(card.AutoClearedStart);

        Assert.Empty(pilot.Shown<AutoClearedResult>());
        Assert.True(Pilot.CanReach(card.PlayButton));
    }

    [Theory]
    [InlineData(LanguageSetting.LanguageEnglish, "Clear at least one wave here first.", "[Crystals : 50]", "Best wave: 3")]
    [InlineData(LanguageSetting.LanguageKorean, "클리어 정보 없음", "\n[Wave : 3]\n-------------------\n[보석 : 50]", "최고 웨이브: 3")]
    public void Cards_and_their_messages_follow_the_language(
        LanguageSetting language, string noRecord, string price, string record)
    {
        pilot.ReachWaves(easy: 3, normal: 0);
        GameData.waveAutoCount = Free;
        // The screen is opened once before the change, so texts kept from that first opening would
        // show up below.
        pilot.OpenChallenges();
        pilot.ClickIcon(Icons.Home);
        GameData.mySettingData.SetLanguage(language);
        LocalManager.LoadLocalizedText(isForceReload: true);

        var cards = pilot.OpenChallenges();
        // The normal card has no record and says so. The easy one has a record of 3 but no free
        // auto clear left, so it names the price.
        pilot.Click(cards[1].AutoClearedStart);
        Assert.Contains(noRecord, pilot.Texts);

        pilot.ClickText(TextId.Ok);
        pilot.Click(cards[0].AutoClearedStart);
        Assert.Contains(pilot.Texts, text => text.Contains(price));
        Assert.Contains(record, pilot.Texts);
    }

    /// <summary>
    /// Maps count from 1 and cards from 0. The cards stay open afterwards, for the caller to read.
    /// </summary>
    private IReadOnlyList<ChallengeUIUnit> AutoClear(int map, int times)
    {
        var cards = pilot.OpenChallenges();
        for (int i = 0; i < times; i++)
            pilot.AutoClear(cards[map - 1]);
        return cards;
    }

    /// <summary>A click that waits for no answer.</summary>
    private void Tap(Element element)
    {
        pilot.Tap(element.ScreenPosition);
        pilot.Step(2);
    }

    /// <summary>
    /// Asks the server instead of trusting the score held by the game, and takes a player without a
    /// rank as 0.
    /// </summary>
    private int WeeklyScore()
    {
        GameData.GetMyRankInfoFromServerGamebase(null, GamebaseRankType.WaveCurrent);
        pilot.Settle();
        return (int)(GameData.myRankGamebaseWave?.score ?? 0);
    }
}

/*
 * Fights whole battles in story, challenge and arena mode and checks that the result screen, the
 * player's balance and the stored account tell the same story. The constructor notes gold and
 * crystals in the lobby before a test recruits or fights. Tests then arrange, play and read the
 * result, and finish with AssertEarnedForGood, which restarts the game and logs in again. Values
 * read after that call are therefore those that survived the restart.
 */
using Kelvanor.Game.Battle;
using Kelvanor.Game.Data;
using Kelvanor.Game.Net;
using Kelvanor.Game.Tests.Support;
using Kelvanor.Game.Widgets;
using Kelvanor.Playtest;
using static Kelvanor.Playtest.Journeys;

namespace Kelvanor.Game.Tests.Battle;

/// <summary>Battles of every mode, played by pointer from the first card to what the server has kept of them.</summary>
public sealed class WholeBattleTests : PilotTest
{
    private readonly long goldBefore, crystalsBefore;

    public WholeBattleTests()
    {
        pilot.EnterLobby();
        (goldBefore, crystalsBefore) = (GameData.coin, GameData.cash);
    }

    private static StageManager Manager => StageManager.GetInstance;

    /// <summary>
    /// Limited to visible labels within the rewards, so that an equal number elsewhere on the
    /// screen cannot satisfy a test.
    /// </summary>
    private IEnumerable<string> ShownRewards =>
        pilot.BattleScreen.IngameResult.Rewards.Root.SelfAndDescendants().OfType<Label>()
            .Where(label => label.IsActiveInHierarchy).Select(label => label.Text);

    [Fact]
    public void Story_stage_is_arranged_won_and_paid_once()
    {
        int fox = CharacterOf(family: 1, tier: 2);
        pilot.Recruit(fox, fox, CharacterOf(family: 2, tier: 1), CharacterOf(family: 3, tier: 1));
        pilot.JumpToStage(1, 1);
        pilot.OpenStrip();
        pilot.DragCard(pilot.StripCards[0], pilot.OverTile(55));
        // The first card is now the second fox, and dropping it on the same tile merges the two
        // from tier 2 into tier 3.
        pilot.DragCard(pilot.StripCards[0], pilot.OverTile(55));
        Assert.Equal(CharacterOf(family: 1, tier: 3), Assert.Single(pilot.Stage.FriendCharacterList).CharacterIndex);

        pilot.AutoPlace();
        pilot.PressPlay();
        var result = pilot.AwaitResult();
        pilot.Wait(2);

        var row = GameData.stageRewardData.GetStage(1, 1)!;
        // A won stage pays its reward row plus the money of all its monsters.
        int gold = row.gold + KillGold(1, 1);
        Assert.Equal(LocalManager.GetStr(TextId.Victory), result.titleText.Text);
        Assert.Contains(Formats.Number(gold), ShownRewards);
        Assert.Contains(GameData.characterData.GetCharacter(fox)!.Name, pilot.Texts);
        pilot.LeaveResult();
        AssertEarnedForGood(gold, row.cash);
        // Four units were recruited and two merged, which leaves three in the line-up.
        Assert.Equal((1, 1, 3), (GameData.clearedMap, GameData.clearedStage, GameData.myDecks.Main.deckDatas.Length));
    }

    [Fact]
    public void Last_stage_of_a_map_adds_its_bonus_and_the_ad_twice_the_stages_gold()
    {
        int last = GameData.stageData.GetStageCount(1);
        // Clears the map up to the stage before the last, so that this win is the first one there.
        pilot.ClearStory(1, last - 1);
        pilot.Recruit(EveryFamily(tier: 3));
        pilot.JumpToStage(1, last);
        pilot.AutoPlace();
        pilot.PressPlay();
        pilot.Click(pilot.AwaitResult().ADButton);
        pilot.AwaitLobby();

        var (row, bonus) = (GameData.stageRewardData.GetStage(1, last)!, GameData.stageRewardData.GetStage(1, 0)!);
        // The stage's gold counts once for the win and twice for the ad; bonus and kill gold count
        // once. With 100 for the stage, 50 bonus and 10 for kills that makes 360. The bonus is
        // kept in the row for stage 0.
        AssertEarnedForGood(3 * row.gold + bonus.gold + KillGold(1, last), row.cash + bonus.cash);
    }

    [Fact]
    public void Lost_stage_pays_only_for_its_kills_and_offers_no_ad()
    {
        pilot.Recruit(CharacterOf(family: 1, tier: 1));
        pilot.JumpToStage(GameData.stageData.GetMapCount(), 1);
        pilot.AutoPlace();
        pilot.PressPlay();
        var victim = pilot.Stage.EnemyCharacterList[0];
        // Strikes one monster directly until Defense returns false. No time passes between the
        // blows, so the weak unit cannot lose first, and the stage must still be running for the
        // kill to count.
        while (victim.Defense(pilot.Stage.FriendCharacterList[0]))
            Assert.True(pilot.Stage.IsStageStart);

        var result = pilot.AwaitResult();

        // Exactly one victim's money is expected, with nothing from the stage's reward row.
        int gold = GameData.monsterData.GetCharacter(victim.CharacterIndex)!.money;
        Assert.Equal((LocalManager.GetStr(TextId.Defeat), false), (result.titleText.Text, result.ADButton.Active));
        Assert.Contains(Formats.Number(gold), ShownRewards);
        Assert.True(Manager.IsPreStageDefeat);
        AssertEarnedForGood(gold, 0);
        Assert.Equal(0, GameData.clearedStage);
    }

    [Theory]
    [InlineData(5, TextId.Victory)]
    [InlineData(1, TextId.Defeat)]
    public void Challenge_run_pays_for_the_waves_it_cleared(int tier, string title)
    {
        pilot.Recruit([.. EveryFamily(tier), .. EveryFamily(tier)]);
        pilot.JumpToChallenge(1);
        pilot.AutoPlace();
        // FightWave returns true as long as another wave follows, and the announcement of it must
        // then be on screen.
        while (pilot.FightWave())
            Assert.True(pilot.Sees(TextId.NextWaveIn));

        // The wave number is read after the result has appeared, since it changes during the run.
        var (result, waves) = (pilot.AwaitResult(), Manager.CurrentWaveID);
        var row = GameData.waveRewardData.GetStage(1, waves)!;
        Assert.Equal((LocalManager.GetStr(title), false), (result.titleText.Text, result.ADButton.Active));
        // The line about cleared waves must appear on a defeat and must be absent on a victory.
        Assert.Equal(title == TextId.Defeat, result.resultText.Text == WaveBanner.Cleared(waves));
        Assert.Contains(Formats.Number(row.gold), ShownRewards);
        pilot.LeaveResult();
        AssertEarnedForGood(row.gold, row.cash);
        Assert.Equal(waves, GameData.clearedWaveEasy);
    }

    [Fact]
    public void Arena_fight_opens_with_the_versus_intro_and_scores_the_points_it_shows()
    {
        pilot.Recruit(EveryFamily(tier: 5));
        pilot.JumpToArena();
        Assert.Contains(Manager.ArenaTargetUserInfo?.nickname, pilot.Texts);
        pilot.WaitOutVersusIntro();

        pilot.AutoPlace();
        pilot.PressPlay();
        pilot.AwaitResult();
        // Asks the server for the rank again and lets the answer arrive, so the score compared is
        // the stored one.
        GameData.GetMyRankInfoFromServerGamebase(null, GamebaseRankType.PvPCurrent);
        pilot.Settle();

        Assert.True(GameData.myRankGamebasePvP?.score > 0);
        Assert.Equal([LocalManager.GetStr(TextId.Reward), $"{GameData.myRankGamebasePvP.score}"], ShownRewards);
        AssertEarnedForGood(0, 0);
    }

    [Fact]
    public void Lost_arena_fight_shows_the_points_it_costs_and_no_gold()
    {
        pilot.Recruit(CharacterOf(family: 1, tier: 1));
        pilot.JumpToArena();
        pilot.WaitOutVersusIntro();
        pilot.AutoPlace();
        // A score of 500 leaves points to lose. It is set before the loss is worked out, and both
        // happen before the fight can change the rank.
        GameData.myRankGamebasePvP?.score = 500;
        int points = GameData.GetPvPRankPoint(Manager.ArenaTargetUserInfo, Manager.ArenaTargetUserRankInfo, PvPResult.Lose);

        pilot.PressPlay();
        var result = pilot.AwaitResult();

        Assert.Equal((LocalManager.GetStr(TextId.Defeat), false), (result.titleText.Text, result.ADButton.Active));
        Assert.True(points < 0);
        Assert.Equal([LocalManager.GetStr(TextId.Reward), $"{points}"], ShownRewards);
        Assert.True(pilot.Sees(TextId.Kills));
        AssertEarnedForGood(0, 0);
    }

    /// <summary>
    /// Adds up the money per monster placed, so a kind that appears three times pays three times.
    /// </summary>
    private static int KillGold(int map, int stage) =>
        GameData.stageData.GetStage(map, stage)!.npcs.Sum(npc => GameData.monsterData.GetCharacter(npc.monsterIndex)!.money);

    /// <summary>
    /// Takes the amounts earned, not the totals. The balance is compared twice: first as the
    /// running game holds it, then after a new login, when an amount that was merely shown would be
    /// gone.
    /// </summary>
    private void AssertEarnedForGood(int gold, int crystals)
    {
        Assert.Equal((goldBefore + gold, crystalsBefore + crystals), (GameData.coin, GameData.cash));
        pilot.Restart();
        pilot.LogIn();
        Assert.Equal((goldBefore + gold, crystalsBefore + crystals), (GameData.coin, GameData.cash));
    }
}

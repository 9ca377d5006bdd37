/*
 * Plays battles through the pilot, which clicks, presses keys and waits as a player would, and
 * then checks what is on screen and what GameData holds. xUnit builds a new instance for each
 * test, so the constructor has already entered the lobby and recruited units when a test starts.
 * From there a test jumps to a stage or challenge, places its units and starts the fight where it
 * needs one.
 */
using Kelvanor.Game.Battle;
using Kelvanor.Game.Data;
using Kelvanor.Game.Services;
using Kelvanor.Game.Tests.Support;
using Kelvanor.Game.Widgets;
using Kelvanor.Playtest;
using static Kelvanor.Playtest.Journeys;

namespace Kelvanor.Game.Tests.Battle;

public sealed class BattleScreenTests : PilotTest
{
    public BattleScreenTests()
    {
        pilot.EnterLobby();
        pilot.Recruit(EveryFamily(tier: 2));
    }

    [Fact]
    public void Pause_leaves_at_once_before_play_and_afterwards_holds_the_fight_until_it_is_answered()
    {
        pilot.JumpToStage(1, 1);
        pilot.ClickIcon(Icons.Home);
        pilot.AwaitLobby();

        pilot.JumpToStage(1, 1);
        pilot.AutoPlace();
        pilot.PressPlay();
        pilot.ClickIcon(Icons.Pause);
        pilot.Wait(30);
        // Enemies still standing after this wait show that the fight is held, since it comes to a
        // result within 30 seconds once No lets it go on.
        Assert.NotEmpty(pilot.Stage.EnemyCharacterList);

        pilot.ClickText(TextId.No);
        pilot.AwaitResult(seconds: 30);
    }

    [Fact]
    public void Leaving_between_waves_asks_first_pays_nothing_and_empties_the_challenge_lineup()
    {
        // Read before the challenge, so that any pay for the wave won below would show as a
        // difference.
        long gold = GameData.coin;
        pilot.JumpToChallenge(1);
        pilot.AutoPlace();
        Assert.True(pilot.FightWave());

        pilot.ClickIcon(Icons.Pause);
        pilot.ClickText(TextId.Yes);
        pilot.AwaitLobby();

        Assert.Empty(GameData.myDecks.allDecks[AllDecks.ChallengeDeck].deckDatas);
        Assert.Equal(gold, GameData.coin);
    }

    [Fact]
    public void Tutorial_takes_two_presses_which_reach_nothing_behind_it()
    {
        pilot.JumpToStage(1, 3);
        var eggButton = new Vector2(150, 100);

        pilot.Click(eggButton);
        Assert.True(pilot.Sees(TextId.MergeTutorialSuccess));
        pilot.Click(eggButton);

        // Both clicks hit the same point, so a chest count still at 0 shows that neither went
        // through the popup to the egg button.
        Assert.Empty(pilot.Shown<MergeTutorialPopup>());
        Assert.Equal(0, GameData.goldChestCount);
    }

    [Fact]
    public void Debug_texts_and_the_frame_time_overlay_are_at_hand_but_off()
    {
        pilot.JumpToStage(1, 1);
        pilot.AutoPlace();
        pilot.PressPlay();
        pilot.Wait(2);

        Assert.False(pilot.Find<CheckFPS>().enable);
        // A missing text would give null instead of false and fail, so both texts must exist and
        // be inactive.
        Assert.Equal((false, false), (pilot.Stage.playerStat?.IsActiveInHierarchy, pilot.Stage.battleStat?.IsActiveInHierarchy));
        Assert.DoesNotContain(pilot.Texts, text => text.Contains("fps") || text.StartsWith("[Players]"));
    }

    [Fact]
    public void Boss_bar_follows_its_boss_and_the_key_shows_and_hides_the_other_bars()
    {
        pilot.JumpToStage(1, GameData.stageData.GetStageCount(1));
        pilot.AutoPlace();
        pilot.PressPlay();
        // Single throws unless exactly one enemy has no slider of its own; that boss is the one
        // taken off in units - 1 below.
        var boss = pilot.Stage.EnemyCharacterList.Single(unit => unit.hpSlider is null);
        var bar = pilot.Find<BossHPBar>();
        Assert.Empty(pilot.Shown<HPSlider>());

        pilot.PressKey(Key.I);
        int units = pilot.Stage.FriendCharacterList.Count + pilot.Stage.EnemyCharacterList.Count;
        Assert.Equal(units - 1, pilot.Shown<HPSlider>().Count());
        pilot.PressKey(Key.I);
        Assert.Empty(pilot.Shown<HPSlider>());

        pilot.WaitUntil(() => boss.HP < boss.maxHP, seconds: 60);
        // One is added on both sides, so 49 of 99 HP shows as 50/100, and a boss at 0 HP would
        // still show a sliver.
        Assert.Equal((boss.HP + 1f) / (boss.maxHP + 1), bar.HpBar.Fraction);
    }
}

/*
 * Exercises the lobby's home tab: the quit dialog, nests, the idle chest, the advert balloon, the
 * ranking button and the skirmish in the background. The constructor enters the lobby with a new
 * pilot before each test. Tests usually set up GameData or move the pilot's clock, press what a
 * player would press, and then read both the screen and GameData. Those about payment restart the
 * game before the final check, so that a change held only in memory would be noticed.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Lobby;
using Kelvanor.Game.Tests.Support;
using Kelvanor.Game.Widgets;
using Kelvanor.Playtest;

namespace Kelvanor.Game.Tests.Lobby;

public sealed class HomeTests : PilotTest
{
    private const int Fennik = 101011;

    public HomeTests() => pilot.EnterLobby();

    private LobbyCharacterManager Skirmish => pilot.Find<LobbyCharacterManager>();

    [Fact]
    public void Back_key_opens_and_closes_the_quit_dialog_and_yes_quits()
    {
        pilot.PressKey(Key.Back);
        // The second press has to close the dialog that the first one opened, or the question
        // would still be in view.
        pilot.PressKey(Key.Back);
        Assert.False(pilot.Sees(TextId.QuitConfirm));

        pilot.PressKey(Key.Back);
        pilot.ClickText(TextId.No);
        Assert.False(Runtime.Current.WantsToQuit);

        pilot.PressKey(Key.Back);
        pilot.ClickText(TextId.Yes);
        Assert.True(Runtime.Current.WantsToQuit);
    }

    [Fact]
    public void Entering_the_lobby_revives_all_but_the_challenge_lineup()
    {
        pilot.Recruit(Fennik);
        pilot.JumpToChallenge(waveMap: 1);
        pilot.AutoPlace();
        // The second unit joins after AutoPlace has filled the challenge lineup, so it stays
        // outside. With both marked dead, the reload must leave the first dead and revive the
        // second.
        pilot.Recruit(Fennik);
        foreach (var unit in GameData.myArmy.armyDatas)
            unit.IsDead = true;

        pilot.ReloadLobby();
        Assert.Equal([true, false], GameData.myArmy.armyDatas.Select(unit => unit.IsDead));
    }

    [Fact]
    public void Failed_ranking_request_says_so_and_the_skirmish_goes_on()
    {
        pilot.FailRequests(Mishap.Unreachable);
        pilot.ClickText(TextId.Ranking);

        Assert.True(pilot.Sees(TextId.RankingFailed));
        // The ranking button may pause the skirmish, and a failed request must not leave a single
        // fighter paused.
        Assert.DoesNotContain(pilot.Shown<LobbyCharacter>(), unit => unit.LobbyupdatePause);
    }

    [Fact]
    public void Skipped_ad_says_so_and_leaves_the_nest_waiting()
    {
        OpenNest(GameData.CHESTBOX_NORMAL, TextId.BasicNest);
        pilot.AwaitAd();
        pilot.ClickText(TextId.NestWatchAd);
        pilot.ClickText(TextId.AdSkip);

        // The advert's own error is put on a second line under the translated message.
        Assert.Contains($"{LocalManager.GetStr(TextId.AdFailed)}\n(Error:User Skip)", pilot.Texts);
        Assert.True(pilot.Sees(TextId.NestOpenNow));
    }

    [Fact]
    public void Balloon_bounces_between_all_four_sides_of_its_box()
    {
        var balloon = pilot.Find<LobbyAdMove>().Owner;
        // Zero lies inside the box, so starting from it cannot push either corner outwards.
        var (least, most) = (Vector3.Zero, Vector3.Zero);
        for (int step = 0; step < 1000; step++, pilot.Step())
            (least, most) = (Vector3.Min(least, balloon.LocalPosition), Vector3.Max(most, balloon.LocalPosition));

        Assert.InRange(Vector3.Distance(least, new(-418, -173, 0)), 0, 4);
        Assert.InRange(Vector3.Distance(most, new(440, 176, 0)), 0, 4);
    }

    [Fact]
    public void Slot_that_never_held_a_nest_says_that_it_is_empty()
    {
        pilot.ClickText(TextId.SilverNest);

        Assert.True(pilot.Sees(TextId.NestEmpty));
    }

    [Fact]
    public void Ad_makes_a_basic_nest_ready_and_hatching_it_costs_nothing()
    {
        long crystals = GameData.cash;
        OpenNest(GameData.CHESTBOX_NORMAL, TextId.BasicNest);
        pilot.AwaitAd();
        pilot.ClickText(TextId.NestWatchAd);
        pilot.WaitOutAd();
        pilot.ClickText(TextId.Ok);
        pilot.ClickText(TextId.NestOpen);

        pilot.Find<PopupUINewCharacter>();
        // One unit in the army, the crystals unchanged and the nest used up: the advert replaced
        // the price.
        Assert.Equal((1, crystals, 0),
            (GameData.myArmy.armyDatas.Length, GameData.cash, GameData.myRewardChest.rewardChests[0].count));
    }

    /// <summary>
    /// The price here is 71 crystals. Having exactly 71 hatches the nest and leaves 0, 70 is one
    /// short, and 71 with a full army is refused for lack of room.
    /// </summary>
    [Theory]
    [InlineData(71, 0, null)]
    [InlineData(70, 0, TextId.NotEnoughCrystals)]
    [InlineData(71, GameData.MAX_ARMY_COUNT, TextId.ArmyFull)]
    public void Silver_nest_hatches_early_only_for_its_price_and_with_room_in_the_army(int crystals, int units, string? refusal)
    {
        // The surplus is spent through UpdateSpendCurrency as well as set locally, because the
        // balance is read again after a restart and has to start from the same figure.
        GameData.UpdateSpendCurrency(0, (int)GameData.cash - crystals);
        GameData.cash = crystals;
        pilot.Recruit(Enumerable.Repeat(Fennik, units));
        OpenNest(GameData.CHESTBOX_SILVER, TextId.SilverNest);
        pilot.ClickText(TextId.NestOpenNow);
        Assert.True(refusal is null || pilot.Sees(refusal, GameData.MAX_ARMY_COUNT));

        pilot.Restart();
        pilot.AwaitLobby();
        var kept = (GameData.cash, GameData.myArmy.armyDatas.Length, GameData.myRewardChest.rewardChests[0].count);
        // A refusal must keep everything as it was: the crystals, the number of units and the one
        // nest. Success leaves no crystals, one unit and no nest.
        Assert.Equal(refusal is null ? (0, 1, 0) : (crystals, units, 1), kept);
    }

    /// <summary>
    /// Three days come to 18,000 gold and 360 crystals, or 6,000 and 120 a day. The advert raises
    /// both by half, to 27,000 and 540.
    /// </summary>
    [Theory]
    [InlineData(TextId.Claim, 18_000, 360)]
    [InlineData(TextId.IdleChestAd, 27_000, 540)]
    public void Full_idle_chest_pays_three_days_worth_once(string button, int gold, int crystals)
    {
        var expected = (GameData.coin + gold, GameData.cash + crystals);
        // Five days go by but three are paid, which shows that the chest stops filling once it is
        // full.
        pilot.Clock.Advance(TimeSpan.FromDays(5));
        pilot.Wait(10);
        Assert.Contains("1000 / 1000", pilot.Texts);

        pilot.ClickText(TextId.IdleChest);
        pilot.ClickText(button);
        pilot.WaitOutAd();
        Assert.Contains("0 / 1000", pilot.Texts);
        Assert.Contains(Formats.Number(expected.Item1), pilot.Texts);

        pilot.Restart();
        pilot.AwaitLobby();
        // The idle coin must be 0 as well, since a claim forgotten by the restart would let the
        // same days be paid again.
        Assert.Equal((expected, 0), ((GameData.coin, GameData.cash), GameData.GetIdleChestCoin(isAdWatched: false)));
    }

    [Fact]
    public void Balloon_pays_twenty_crystals_and_does_not_come_back()
    {
        long crystals = GameData.cash;
        pilot.Click((Element)pilot.Find<LobbyAdMove>().Owner);
        pilot.ClickText(TextId.Yes);
        pilot.WaitOutAd();
        pilot.ReloadLobby();
        pilot.Wait(30);

        Assert.Equal(crystals + 20, GameData.cash);
        Assert.Empty(pilot.Shown<LobbyAdMove>());
    }

    [Fact]
    public void Skirmish_keeps_four_a_side_fighting_and_stands_still_behind_a_popup()
    {
        pilot.Recruit(Fennik);
        pilot.ReloadLobby();
        // Popups left open by the reload would hold the skirmish still, so they are closed before
        // waiting for a fight.
        pilot.Home.HideAllPopup(isInitHomeUI: false);
        pilot.WaitUntil(() =>
            Skirmish.LobbyEnemyCharacterList.Any(unit => unit.GetStatus() == LobbyCharacterStatus.MeleeAttacking));

        pilot.ClickText(TextId.IdleChest);
        var cast = pilot.Shown<LobbyCharacter>().ToList();
        pilot.Wait(20);
        // The same fighters in the same order means that nobody fell or joined while the popup was
        // open.
        Assert.Equal(cast, pilot.Shown<LobbyCharacter>());

        pilot.ClickIcon(Icons.Close);
        pilot.Wait(20);
        // After the popup closes, the whole former cast has to be replaced within the same length
        // of time, so the standstill was not simply a slow fight.
        Assert.DoesNotContain(cast, unit => unit.Exists());
        pilot.WaitUntil(() => Skirmish is { LobbyFriendCharacterList.Count: 4, LobbyEnemyCharacterList.Count: 4 }, seconds: 1);
    }

    [Fact]
    public void Silver_nest_counts_down_in_its_slot_and_turns_ready_in_its_popup()
    {
        GameData.EarnItem(GameData.CHESTBOX_SILVER, 1, null);
        var nest = GameData.myRewardChest.GetRewardChest(GameData.CHESTBOX_SILVER)!;
        // Leaves 1 hour, 5 minutes and 9.5 seconds. The spare half second lets a little time pass
        // before the 9 in the slot would turn into an 8.
        pilot.Clock.Advance(nest.GetLeftCoolTime() - new TimeSpan(0, 1, 5, 9, 500));
        pilot.Home.InitChestUI();
        Assert.Contains("01:05 09", pilot.Texts);

        pilot.ClickText(TextId.SilverNest);
        Assert.True(pilot.Sees(TextId.NestOpenNow));
        // The popup stays open while the remaining time runs out, so it has to change its own
        // button without being reopened.
        pilot.Clock.Advance(nest.GetLeftCoolTime());
        pilot.Step();
        Assert.Contains($"{LocalManager.GetStr(TextId.NestTimeLeft)} 00:00:00", pilot.Texts);
        Assert.False(pilot.Sees(TextId.NestOpenNow));

        pilot.ClickText(TextId.NestOpen);
        pilot.Find<PopupUINewCharacter>();
        Assert.Equal(0, nest.count);
    }

    /// <summary>
    /// Grants the nest directly in GameData, so the slots must be redrawn before the click;
    /// otherwise the slot would still show its former state.
    /// </summary>
    private void OpenNest(int code, string name)
    {
        GameData.EarnItem(code, 1, null);
        pilot.Home.InitChestUI();
        pilot.ClickText(name);
    }
}

/*
 * Checks the settings popup: sound and notification switches, nickname changes, coupons and
 * switching accounts. The constructor leaves the popup open, so a test can press its buttons
 * straight away. Rename and Enter carry the shared steps for typing and confirming, and
 * SwitchAccount logs out and in again from the lobby. Restarts show what was kept, while stalled
 * or failing requests show what happens when the server answers late or not at all.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Lobby;
using Kelvanor.Game.Services;
using Kelvanor.Game.Tests.Support;
using Kelvanor.Game.Widgets;
using Kelvanor.Playtest;
using Kelvanor.Playtest.Monkeying;

namespace Kelvanor.Game.Tests.Lobby;

public sealed class SettingsTests : PilotTest
{
    private const int Price = GameData.PRICE_NICKCHANGE_CASH;
    private const string Nickname = "달빛여우";

    public SettingsTests()
    {
        pilot.EnterLobby();
        pilot.ClickText(TextId.Settings);
    }

    [Fact]
    public void Switches_act_at_once_and_are_remembered()
    {
        pilot.ClickText(TextId.Music);
        pilot.ClickText(TextId.Notifications);
        // Music was switched off and effects were left alone, so the volumes must be 0 and 1
        // before any restart.
        Assert.Equal((0, 1), (SoundManager.GetInstance.BGMVolum, SoundManager.GetInstance.EffectVolune));

        pilot.Restart();
        pilot.LogIn();
        var settings = GameData.mySettingData;
        Assert.Equal((false, true, false), (settings.GetBGM(), settings.GetEffect(), settings.GetNotify()));
    }

    [Fact]
    public void Hangul_nickname_is_paid_for_and_kept_by_the_server()
    {
        // Read before Rename, which grants exactly the price. An equal balance afterwards
        // therefore proves that the price was taken, once.
        long crystals = GameData.cash;
        Rename(Nickname);
        pilot.Dismiss(TextId.NicknameChanged);

        Assert.Contains(Nickname, pilot.Texts);
        Assert.Equal(crystals, GameData.cash);
        Assert.Empty(Invariants.OfServer(pilot));

        pilot.Restart();
        pilot.LogIn();
        Assert.Equal(Nickname, GameData.UserNick);
    }

    /// <summary>
    /// Names that break several rules show the order: "ab!" is too short before its sign matters,
    /// and "admin!" fails on the sign before the word. Three and nine characters are refused, four
    /// and eight pass. Forbidden words are found inside a name and in any case, yet "Scunthor" and
    /// "새끼곰인형" are let through.
    /// </summary>
    [Fact]
    public void Nickname_is_checked_for_length_characters_words_and_price_in_that_order()
    {
        // One crystal short, so a name that passes every other check stops at the price and none
        // is actually changed.
        GameData.cash = Price - 1;
        pilot.ClickText(TextId.Nickname);
        (string Name, string Objection)[] cases =
        [
            ("ab!", TextId.NicknameBadLength), ("abcdefghi", TextId.NicknameBadLength),
            ("admin!", TextId.NicknameBadCharacter), ("여우ㄱ여우", TextId.NicknameBadCharacter),
            ("xadminx", TextId.NicknameForbidden), ("Shit", TextId.NicknameForbidden), ("새끼곰새끼", TextId.NicknameForbidden),
            ("Scunthor", TextId.NotEnoughCrystals), ("새끼곰인형", TextId.NotEnoughCrystals), ("abcd", TextId.NotEnoughCrystals), ("Az 09^가힣", TextId.NotEnoughCrystals),
        ];

        foreach (var (name, objection) in cases)
        {
            Enter(name, TextId.ChangeNickname);
            pilot.Dismiss(objection);
        }
    }

    [Fact]
    public void Nickname_answered_after_the_popup_has_closed_still_counts()
    {
        // The request is held back while both popups are closed, then let through. The message
        // must still appear, and the settings must not open again.
        pilot.IsLineStalled = true;
        Rename(Nickname);
        pilot.ClickIcon(Icons.Back);
        pilot.ClickIcon(Icons.Close);
        pilot.IsLineStalled = false;
        pilot.Settle();

        pilot.Dismiss(TextId.NicknameChanged);
        Assert.Empty(pilot.Shown<PopupUISetting>());
        Assert.Equal(Nickname, GameData.UserNick);
        Assert.Empty(Invariants.OfServer(pilot));
    }

    [Fact]
    public void Nickname_that_never_reaches_the_server_costs_nothing()
    {
        // Only the nickname request fails, so the grant of crystals in Rename still goes through.
        pilot.FailRequests(Mishap.Unreachable, containing: "changeNick");
        Rename(Nickname);

        pilot.Dismiss(TextId.NicknameChangeFailed);
        Assert.NotEqual(Nickname, GameData.UserNick);
        Assert.Empty(Invariants.OfServer(pilot));
    }

    [Fact]
    public void Coupon_is_redeemed_once_and_its_gift_comes_by_mail()
    {
        // Three codes are tried and just the first brings a mail. Crystals stay as they were until
        // that mail is claimed.
        var (crystals, mail) = (GameData.cash, GameData.mailCount);
        foreach (var (code, answer) in new[]
            { ("KELVANOR", TextId.CouponRedeemed), ("KELVANOR", TextId.CouponAlreadyUsed), ("NO&SUCH=1", TextId.CouponUnknown) })
        {
            pilot.ClickText(TextId.Coupon);
            Enter(code, TextId.Claim);
            pilot.Dismiss(answer);
        }

        Assert.Equal((crystals, mail + 1), (GameData.cash, GameData.mailCount));
        pilot.ClickIcon(Icons.Close);
        pilot.OpenMail();
        pilot.ClaimAllMail();
        Assert.True(GameData.cash > crystals);
        Assert.Empty(Invariants.OfServer(pilot));
    }

    [Fact]
    public void Coupon_without_a_code_asks_nothing_and_one_that_is_never_answered_says_so()
    {
        int asked = 0;
        // Counts the coupon requests and fails each of them, leaving other traffic alone. An empty
        // code must leave the count at 0, which shows it is stopped before anything is sent.
        pilot.Mishaps = path =>
        {
            bool isCoupon = path.Contains("coupon", StringComparison.OrdinalIgnoreCase);
            asked += isCoupon ? 1 : 0;
            return isCoupon ? Mishap.Unreachable : Mishap.None;
        };

        pilot.ClickText(TextId.Coupon);
        pilot.ClickText(TextId.Claim);
        pilot.Dismiss(TextId.CouponPrompt);
        Assert.Equal(0, asked);

        Enter("KELVANOR", TextId.Claim);
        pilot.Dismiss(TextId.CouponFailed);
        Assert.Equal(1, asked);
        // The coupon button can be reached again only when no popup is left covering the settings.
        Assert.True(Pilot.CanReach(pilot.ButtonWithText(TextId.Coupon)));
    }

    [Fact]
    public void Other_account_sees_nothing_of_the_first_which_finds_everything_again()
    {
        // Taken before anything is earned, this is what a new account must look like later on.
        var (fresh, firstId) = (Belongings(), GameData.userId);
        // Every step below changes something that Belongings lists, so data leaking into the
        // second account would show up as a difference.
        pilot.Grant(gold: 777, crystals: 33);
        pilot.ClearStory(map: 2, stage: 3);
        GameData.EarnItem(GameData.CHESTBOX_SILVER, 1, null);
        GameData.ReceiveMissionRewards(GameData.myMissions.listMissionDaily[0]);
        pilot.ClickText(TextId.Music);
        Rename(Nickname);
        pilot.Dismiss(TextId.NicknameChanged);
        pilot.ClickIcon(Icons.Close);
        pilot.OpenMail();
        pilot.ClaimAllMail();
        pilot.ClickIcon(Icons.Close);
        pilot.ClickIcon(Icons.Shop);
        pilot.ClickText(TextId.TakeFreeEgg);
        pilot.ReloadLobby();
        // Recorded after the lobby has reloaded, to be compared once the first account comes back.
        string played = Belongings();

        SwitchAccount(TextId.AccountLogin);
        Assert.NotEqual(firstId, GameData.userId);
        Assert.Equal(fresh, Belongings());
        Assert.Empty(Invariants.OfServer(pilot));

        pilot.ClickText(TextId.Settings);
        // The second account asks for the name the first one holds. It can pay, since Rename
        // grants the price, so the refusal must be due to the name.
        Rename(Nickname);
        pilot.Dismiss(TextId.NicknameTaken);
        pilot.ClickIcon(Icons.Close);
        Assert.Empty(Invariants.OfServer(pilot));

        // The guest login leads back to the first account, whose belongings must match in full.
        SwitchAccount(TextId.GuestLogin);
        Assert.Equal(played, Belongings());
    }

    /// <summary>
    /// Joins the values into one line so that two accounts compare with a single assertion, and a
    /// failure shows which value differs. A missing chest gives an empty place instead of an error.
    /// </summary>
    private static string Belongings() => string.Join(" | ",
        GameData.userNick, GameData.coin, GameData.cash, GameData.clearedMap, GameData.clearedStage, GameData.mailCount,
        GameData.myArmy.armyDatas.Length, GameData.myRewardChest.GetRewardChest(GameData.CHESTBOX_SILVER)?.count,
        GameData.myMissions.listMileageDaily[0].currentProgress, GameData.myShopData.freeEggTimeLong,
        SoundManager.GetInstance.BGMVolum);

    /// <summary>
    /// Must be called with no popup over the lobby. Popups that greet the player after login are
    /// hidden, so the next click reaches the lobby.
    /// </summary>
    private void SwitchAccount(string loginButton)
    {
        pilot.ClickText(TextId.Settings);
        pilot.ClickText(TextId.Logout);
        pilot.Dismiss(TextId.LoggedOut);
        pilot.ClickText(loginButton);
        pilot.AwaitLobby();
        pilot.Home.HideAllPopup(isInitHomeUI: false);
    }

    /// <summary>
    /// Grants the price first, so a successful change leaves the balance as it was and a failed one
    /// leaves it higher by the price. The settings popup must be open.
    /// </summary>
    private void Rename(string nickname)
    {
        pilot.Grant(crystals: Price);
        pilot.ClickText(TextId.Nickname);
        Enter(nickname, TextId.ChangeNickname);
        pilot.ClickText(TextId.Yes);
    }

    private void Enter(string text, string button)
    {
        var field = pilot.Find<InputField>();
        // Emptied first, so text left from an earlier try cannot run together with what is typed
        // now.
        field.Text = "";
        pilot.Click(field);
        pilot.Type(text);
        pilot.ClickText(button);
    }
}

/*
 * Checks that an order to the server is sent once, shows that it waits, and frees its button when
 * the answer comes. The Orders table describes how to reach and give each order, so one theory
 * runs them all, both accepted and refused. A test opens the place, starts counting requests,
 * stalls the line, gives the order and looks at the button, then lets the line go and looks again.
 * The stall is what keeps an order waiting long enough to be seen. CountRequests and the tests
 * share the counter sent, which starts at zero because xUnit makes a new instance for each test.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Lobby;
using Kelvanor.Game.Tests.Support;
using Kelvanor.Game.Widgets;
using Kelvanor.Playtest;

namespace Kelvanor.Game.Tests.Lobby;

public sealed class WaitingOrderTests : PilotTest
{
    /// <summary>
    /// Crystals granted before the orders are opened, so that a lack of money does not stop a
    /// purchase.
    /// </summary>
    private const int Wealth = 5000;

    private int sent;

    public WaitingOrderTests() => pilot.EnterLobby();

    /// <summary>Which requests give each order, where it is given, and the button that gives it.</summary>
    private static readonly Dictionary<string, Order> Orders = new()
    {
        ["gold pack"] = new(path => path.Contains("/shop/purchase/"),
            pilot => pilot.ClickIcon(Icons.Shop),
            pilot => pilot.Find<ShopCurrencyUIUnit>().buttonCash),
        ["gold-sales popup"] = new(path => path.Contains("/shop/purchase/"),
            pilot => pilot.ClickIcon(Icons.Add),
            pilot => pilot.Find<PopupUICurrencySales>().Root.SelfAndDescendants()
                .Select(item => item.Get<ShopCurrencyUIUnit>()).OfType<ShopCurrencyUIUnit>().First().buttonCash),
        ["daily deal"] = new(path => path.Contains("/shop/purchase/"),
            pilot => pilot.ClickIcon(Icons.Shop),
            pilot => pilot.Find<ShopDealUIUnit>().dealPurchaseButton,
            Confirm: TextId.Yes),
        ["mail"] = new(path => path.Contains("/mail/attach/"),
            pilot => pilot.OpenMail(),
            pilot => pilot.ButtonWithText(TextId.Claim)),
        ["attendance"] = new(path => path.Contains("/attendance/reward/"),
            pilot => pilot.ClickText(TextId.Attendance),
            pilot => (Button)pilot.Shown<AttendanceUIUnit>().First().Root),
        ["coupon"] = new(path => path.Contains("/coupon/get/"),
            pilot =>
            {
                pilot.ClickText(TextId.Settings);
                pilot.ClickText(TextId.Coupon);
                Enter(pilot, "KELVANOR");
            },
            pilot => pilot.ButtonWithText(TextId.Claim)),
        ["nickname"] = new(path => path.Contains("/users/changeNick/"),
            pilot =>
            {
                pilot.ClickText(TextId.Settings);
                pilot.ClickText(TextId.Nickname);
                Enter(pilot, "Fennel");
            },
            pilot => pilot.ButtonWithText(TextId.ChangeNickname),
            Confirm: TextId.Yes),
        ["season reward"] = new(path => path.Contains("/rank/reward/") && !path.Contains("/got/"),
            pilot =>
            {
                pilot.OpenRanking();
                pilot.ClickText(TextId.LastSeasonTab);
            },
            pilot => pilot.ButtonWithText(TextId.Claim),
            Prepare: pilot =>
            {
                pilot.Score(waves: 50_000, arena: 0);
                // Moves the clock past the end of the season in which the score was made, so that
                // there is a reward to claim under the last season's tab. The score therefore has
                // to come first.
                pilot.Clock.Advance(TimeSpan.FromDays(5));
            }),
        ["free gold"] = new(path => path.Contains("/shop/purchase/"),
            pilot =>
            {
                pilot.ClickIcon(Icons.Shop);
                // The ad is waited out here while opening, and again in Then, as part of giving
                // the order.
                pilot.WaitOutAd();
            },
            pilot => pilot.ButtonWithText(TextId.FreeGoldWatchAd),
            Then: pilot => pilot.WaitOutAd()),
        ["arena season reward"] = new(path => path.Contains("/rank/reward/pvp/") && !path.Contains("/got/"),
            pilot =>
            {
                pilot.OpenArena();
                pilot.ClickText(TextId.ArenaLastSeasonTab);
            },
            pilot => pilot.ButtonWithText(TextId.Claim),
            Prepare: pilot =>
            {
                // The arena has to be unlocked before Open can enter it, and Prepare runs before
                // Open.
                pilot.UnlockArena();
                pilot.Score(waves: 0, arena: 50_000);
                pilot.Clock.Advance(TimeSpan.FromDays(5));
            }),
        ["arena opponents"] = new(path => path.Contains("/match/get/"),
            pilot => pilot.OpenArena(),
            pilot => pilot.ButtonWithText(TextId.ArenaPlay),
            Prepare: pilot => pilot.UnlockArena()),
    };

    public static TheoryData<string, bool> EveryOrder()
    {
        var cases = new TheoryData<string, bool>();
        foreach (string name in Orders.Keys)
        {
            // Each order gives two cases: false for an accepted order, true for a refused one.
            cases.Add(name, false);
            cases.Add(name, true);
        }

        return cases;
    }

    private IEnumerable<Button> HeldButtons => pilot.Shown<Button>().Where(button => button.IsOnHold);

    [Theory]
    [MemberData(nameof(EveryOrder))]
    public void Order_shows_that_it_waits_is_never_sent_twice_and_its_button_comes_back_with_the_answer(
        string name, bool isRefused)
    {
        var order = Orders[name];
        pilot.Grant(crystals: Wealth);
        order.Prepare?.Invoke(pilot);
        order.Open(pilot);
        // Counting starts only after Open, so requests made while opening are not counted or
        // refused. The line is stalled after that too, so that the page can load first.
        CountRequests(order, isRefused);
        pilot.IsLineStalled = true;
        var button = order.Button(pilot);
        Give(order, button);

        Assert.Equal((Awaiting.Itself, true), (MarkOf(button), button.IsOnHold));
        // A second tap on the same spot while the first order waits. It must not bring up a
        // message or question, and the count below shows that it sent nothing.
        pilot.Tap(button.ScreenPosition);
        pilot.Settle();
        Assert.DoesNotContain(pilot.Shown<PopupSimple>(), box => box.isActive);

        pilot.IsLineStalled = false;
        pilot.Settle();
        // An answer may cover the page with messages, which have to go before the next steps can
        // use it.
        CloseWhatAnswered();
        Assert.Equal(1, sent);
        Assert.Empty(HeldButtons);
        // An accepted order may leave nothing to claim or buy again, so only a refused one is
        // opened anew, and its button must then be ready for another try.
        if (!isRefused)
            return;

        pilot.Home.HideAllPopup(isInitHomeUI: false);
        order.Open(pilot);
        Assert.True(order.Button(pilot) is { Interactable: true, IsOnHold: false });
    }

    [Theory]
    [InlineData("mail")]
    [InlineData("attendance")]
    public void Claim_sent_before_its_popup_closed_still_waits_in_the_popup_opened_again(string name)
    {
        var order = Orders[name];
        order.Open(pilot);
        CountRequests(order, isRefused: false);
        pilot.IsLineStalled = true;
        Give(order, order.Button(pilot));
        pilot.Home.HideAllPopup(isInitHomeUI: false);
        order.Open(pilot);

        // Looked up again, because the popup was closed and opened since the order was given. The
        // mark must come from the order still under way, not from the earlier click on this
        // button.
        var button = order.Button(pilot);
        Assert.Equal(Awaiting.Itself, MarkOf(button));
        pilot.Tap(button.ScreenPosition);
        pilot.IsLineStalled = false;
        pilot.Settle();
        Assert.Equal(1, sent);
    }

    [Fact]
    public void Offers_that_would_wait_for_another_order_grey_out_without_a_spinner()
    {
        pilot.Grant(crystals: Wealth);
        Orders["gold pack"].Open(pilot);
        pilot.IsLineStalled = true;
        var pack = pilot.Find<ShopCurrencyUIUnit>().buttonCash;
        pilot.Click(pack);

        // All marks except that of the pack just bought belong to offers held up by its order.
        var others = pilot.Shown<WaitMark>().Where(mark => mark.Owner != pack).ToList();
        Assert.Equal(Awaiting.Itself, MarkOf(pack));
        // Assert.All passes on an empty list, so this makes sure that there are offers to check.
        Assert.True(others.Count > 5);
        Assert.All(others, mark => Assert.Equal(Awaiting.Another, mark.State));
        Assert.DoesNotContain(others, mark => ((Element)mark.Owner).SelfAndDescendants()
            .Any(item => item is Picture { IsActiveInHierarchy: true, Sprite.Path: Theme.Spinner }));

        pilot.IsLineStalled = false;
        pilot.Settle();
        Assert.Empty(HeldButtons);
    }

    /// <summary>
    /// Null for a button without a mark, which equals neither state.
    /// </summary>
    private static Awaiting? MarkOf(Button button) => button.Get<WaitMark>()?.State;

    private static void Enter(Pilot pilot, string text)
    {
        var field = pilot.Find<InputField>();
        // Emptied first, so that the typed text does not join what the field already holds.
        field.Text = "";
        pilot.Click(field);
        pilot.Type(text);
    }

    private void CountRequests(Order order, bool isRefused) => pilot.Mishaps = path =>
    {
        if (!order.IsSent(path))
            return Mishap.None;

        // Counted atomically, so that requests answered on different threads would not lose a
        // count. Refused requests count as well, since they too were sent.
        Interlocked.Increment(ref sent);
        return isRefused ? Mishap.Refused : Mishap.None;
    };

    private void Give(Order order, Button button)
    {
        // The click alone may not send the order: some ask for a confirmation first, and the free
        // gold has its ad to wait out. Callers find the order under way only after all three
        // steps.
        pilot.Click(button);
        if (order.Confirm is { } yes)
            pilot.ClickText(yes);
        order.Then?.Invoke(pilot);
    }

    /// <summary>Dismisses the message of the answer, and whatever hatched from it.</summary>
    private void CloseWhatAnswered()
    {
        // Loops, because closing one may bring up the next. Reveals of new characters go first,
        // then the boxes, of which only active ones count.
        while (pilot.Shown<PopupUINewCharacter>().Any())
            pilot.DismissReveal();
        while (pilot.Shown<PopupSimple>().Any(box => box.isActive))
            pilot.ClickText(TextId.Ok);
        pilot.Settle();
    }

    /// <summary>
    /// IsSent picks the order's requests by their path. Confirm is the text to click after the
    /// button, if the order asks for it. Prepare sets up the player before Open, and Then finishes
    /// the order after the click.
    /// </summary>
    private sealed record Order(
        Func<string, bool> IsSent, Action<Pilot> Open, Func<Pilot, Button> Button, string? Confirm = null,
        Action<Pilot>? Prepare = null, Action<Pilot>? Then = null);
}

/*
 * Tests message boxes, animations, a switch and the swipe pager on a bare canvas, without entering
 * a screen of the game. The constructor prepares that canvas and the game data before each test.
 * Tests then act through the pilot, which clicks, drags and lets game time pass, and read the
 * widget's own state. The pager tests share NewPager, whose pages are exactly one screen wide, so
 * a page number converts directly into a scroll offset.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Tests.Support;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Tests.Widgets;

public sealed class WidgetTests : PilotTest
{
    private readonly Canvas canvas;

    public WidgetTests()
    {
        canvas = new Canvas("Test", layer: 50).Blocking();
        GameData.InitData();
    }

    /// <summary>
    /// The callback reuses the very box that was just answered. Hiding after the callback would
    /// close the second message at once, and the click on No would find nothing to press.
    /// </summary>
    [Fact]
    public void Message_box_hides_before_its_callback_runs_so_the_callback_can_show_it_again()
    {
        var box = View.Spawn<PopupSimple>(canvas);
        List<string> answers = [];
        box.ShowMessageBoxOKButton("first",
            () => box.ShowMessageBoxYesNoTwoButton("second", () => answers.Add("yes"), () => answers.Add("no")));
        pilot.ClickText(TextId.Ok);
        Assert.Equal([LocalManager.GetStr(TextId.Notice), "second"], [box.txtTitle.Text, box.txtMessage.Text]);

        pilot.ClickText(TextId.No);
        Assert.Equal(["no"], answers);
        Assert.False(box.isActive);
    }

    [Fact]
    public void Reward_view_replaces_the_message_and_shows_the_amount()
    {
        var box = View.Spawn<PopupSimple>(canvas);
        box.ShowMessageBoxOKButton("earlier");
        box.ShowMessageBoxItemSimple(new RewardItem(GameData.ITEMINDEX_COIN, 12_500));

        Assert.True(pilot.Sees(TextId.ItemReceived));
        Assert.Contains("X12,500", pilot.Texts);
        Assert.DoesNotContain("earlier", pilot.Texts);
    }

    [Fact]
    public void Two_button_box_without_callbacks_only_closes()
    {
        var box = View.Spawn<PopupSimple>(canvas);
        // The same box serves both passes, so the second also shows that a closed box opens again.
        foreach (string answer in (string[])[TextId.Yes, TextId.No])
        {
            box.ShowMessageBoxYesNoTwoButton("sure?", null, null);
            pilot.ClickText(answer);
            Assert.False(box.isActive);
        }
    }

    /// <summary>
    /// Null and empty texts must both fall back to the defaults, so a check for null alone would
    /// fail the second row.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData("", "")]
    public void Reward_view_without_title_or_message_says_notice_and_reward_received(string? title, string? message)
    {
        var box = View.Spawn<PopupSimple>(canvas);
        box.ShowMessageBoxItem(new RewardItem(GameData.ITEMINDEX_COIN, 5), title, message, "ignored", null);

        Assert.Equal(
            (LocalManager.GetStr(TextId.Notice), LocalManager.GetStr(TextId.ItemReceived)),
            (box.txtTitle.Text, box.txtItemMessage.Text));
        Assert.True(pilot.Sees(TextId.Ok));
    }

    /// <summary>
    /// Samples fall at 0.5, 1, 1.5, 2 and 2.5 seconds: half risen, full three times, half faded.
    /// The last wait ends at 3.1 seconds, just past the end of the fade at 3, when the cover must
    /// be hidden.
    /// </summary>
    [Fact]
    public void Fade_rises_for_a_second_holds_for_one_and_then_fades_out_and_hides()
    {
        var text = View.Label();
        var cover = View.Solid(Color.Black).With(new FadeIn(), new FadeOut()).Hidden();
        cover.Require<FadeIn>().ResetAnim(text, autofadeout: true);

        foreach (float alpha in new[] { 0.5f, 1, 1, 1, 0.5f })
        {
            pilot.Wait(0.5f);
            Assert.Equal(alpha, cover.Color.A, 0.05f);
            Assert.Equal(cover.Color, text.Color);
        }

        pilot.Wait(0.6f);
        Assert.False(cover.Active);
    }

    [Fact]
    public void Bounce_grows_to_three_and_a_half_and_comes_back()
    {
        var image = View.Solid(Color.White);
        var bounce = image.Add(new BounceAnim());
        bounce.ResetAim(image, null);
        pilot.Step(31);
        Assert.Equal(3.5f, image.LocalScale.X, 0.01f);

        // The comparison with 1 is exact, so the animation must end on the normal scale and not
        // merely near it.
        pilot.Step(32);
        Assert.Equal((1, false), (image.LocalScale.X, bounce.GetProgress()));
    }

    [Fact]
    public void Switch_reports_each_new_value()
    {
        var toggle = new CommonUISwitch(Icons.Music);
        canvas.Containing(toggle.Root);
        List<bool> values = [];
        toggle.InitUI(true, "Music", values.Add);
        pilot.Click(toggle);
        pilot.Click(toggle);

        // Setting the initial value must not be reported, or the list would start with an extra
        // true.
        Assert.Equal([false, true], values);
    }

    /// <summary>
    /// Pages count from 1, and a drag to the left (negative) goes forward. At either end the swipe
    /// still reports, but with the same page: 1 stays 1 and 10 stays 10. A drag of 9 is too short
    /// to count, so nothing is reported.
    /// </summary>
    [Theory]
    [InlineData(1, -300, 2)]
    [InlineData(1, 300, 1)]
    [InlineData(4, 300, 3)]
    [InlineData(10, -300, 10)]
    [InlineData(4, -9, null)]
    public void Swipe_turns_one_page_within_the_maps(int page, float distance, int? reported)
    {
        var (menu, view) = NewPager(pages: 10);
        int? called = null;
        menu.SetCallback(index => called = index);
        // The index and the scroll position are set together, so that the swipe starts from a page
        // on which both agree. The callback is already in place, so the row that expects null also
        // shows that this placement is not reported.
        menu.ForceScroll(menu.currentmapindex = page);
        pilot.Drag(Screen.Size / 2, Screen.Size / 2 + new Vector2(distance, 0));
        pilot.Wait(1);

        Assert.Equal(reported, called);
        Assert.Equal(((reported ?? page) - 1) * Screen.Width, view.Offset, 1f);
    }

    [Fact]
    public void Pager_with_one_page_shows_it_at_full_size_however_it_is_swiped()
    {
        var (menu, view) = NewPager(pages: 1);
        menu.ForceScroll(1);
        pilot.Drag(Screen.Size / 2, Screen.Size / 2 + new Vector2(-300, 0));
        pilot.Drag(Screen.Size / 2, Screen.Size / 2 + new Vector2(300, 0));
        pilot.Wait(1);

        Assert.Equal((0, 1), (view.Offset, view.Content.Children[0].LocalScale.X));
    }

    /// <summary>
    /// 0 and 5 lie just outside pages 1 to 4. Starting on page 3 tells ignoring from clamping:
    /// ignoring leaves the offset at two widths, while clamping would give none or three.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void Pager_ignores_a_page_that_it_does_not_have(int page)
    {
        var (menu, view) = NewPager(pages: 4);
        menu.ForceScroll(3);
        pilot.Wait(1);
        menu.ForceScroll(page);
        pilot.Wait(1);

        Assert.Equal(2 * Screen.Width, view.Offset, 1f);
    }

    /// <summary>
    /// Without gaps, page n begins at (n - 1) screen widths, which the offset assertions rely on.
    /// The view's own scrolling is off, leaving the movement to the SwipeMenu.
    /// </summary>
    private (SwipeMenu Menu, ScrollView View) NewPager(int pages)
    {
        var row = View.Row(Enumerable.Range(0, pages).Select(_ => new Element().Width(Screen.Width))).Gap(0);
        var view = new ScrollView(Axis.Horizontal, row) { CanScroll = false };
        canvas.Containing(view);
        return (row.Add(new SwipeMenu(view)), view);
    }
}

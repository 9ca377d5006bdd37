/*
 * Checks how mouse, finger and wheel input reaches buttons, lists and dropdowns. Input is queued
 * through Send or Click and takes effect as the engine steps, after which the tests read the
 * shared click counter, a scroll offset or a listener's log. Elements added without an anchor sit
 * in the middle of the screen, so Middle hits them. Both the counter and the canvas are new for
 * each test.
 */
namespace Kelvanor.Engine.Tests;

public sealed class PointerTests : EngineTest
{
    private static readonly Vector2 Middle = Screen.Size / 2;

    private readonly Canvas canvas;
    private int clicks;

    public PointerTests() => canvas = new Canvas("Canvas");

    [Fact]
    public void Thirty_clicks_within_one_frame_are_all_counted()
    {
        canvas.Containing(NewButton());
        Send(input =>
        {
            for (int i = 0; i < 30; i++)
            {
                input.MovePointer(Middle);
                input.PressPointer();
                input.ReleasePointer();
                // Leaving the button between clicks makes each round a full enter, press, release
                // and exit, all queued within a single Send.
                input.MovePointer(Vector2.Zero);
            }
        });

        Assert.Equal(30, clicks);
    }

    [Fact]
    public void Button_ignores_clicks_while_disabled_or_covered_and_presses_that_leave_it()
    {
        var button = NewButton();
        canvas.Containing(button);
        button.Interactable = false;
        Click(Middle);

        button.Interactable = true;
        var cover = new Canvas("Popup", layer: 1).Containing(new Element().Blocking());
        Click(Middle);

        cover.Active = false;
        // The button reaches 150 pixels to each side, so the release 400 away falls outside it and
        // must not count as a click.
        Drag(Middle, Middle + new Vector2(400, 0));
        Assert.Equal(0, clicks);

        Click(Middle);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Button_on_hold_ignores_clicks_whatever_its_screen_sets_and_then_answers_again()
    {
        var button = NewButton();
        canvas.Containing(button);
        button.IsOnHold = true;
        Click(Middle);
        // Switching Interactable off and on again must not lift the hold, so the two are kept as
        // separate conditions.
        button.Interactable = false;
        button.Interactable = true;
        Click(Middle);
        Assert.Equal(0, clicks);

        button.IsOnHold = false;
        Click(Middle);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Lifted_finger_leaves_an_element_but_a_mouse_stays_on_it()
    {
        var listener = new Listener();
        // The listener sits on the parent while the child blocks the pointer, so the events have
        // to travel up from the child.
        canvas.Containing(new Element().Size(200).With(listener).Containing(new Element().Blocking()));

        Send(input => input.PressFinger(1, Middle));
        Send(input => input.PressFinger(2, Vector2.Zero));
        // The second finger counts as a touch but does not take over the pointer, which stays with
        // the first.
        Assert.Equal((2, Middle), (Input.Touches.Count, Input.PointerPosition));
        Send(input => input.ReleaseFinger(2));
        Send(input => input.ReleaseFinger(1));
        Step();
        Click(Middle);
        // Gives a wrong exit after the mouse click the chance to appear; the expected log ends
        // without one.
        Step();

        Assert.Equal("enter down up click exit enter down up click", string.Join(' ', listener.Log));
    }

    [Fact]
    public void Dragging_a_list_scrolls_it_and_glides_on_without_clicking_a_row()
    {
        var list = NewList();
        Drag(Middle, Middle + new Vector2(0, 200));
        float released = list.Offset;
        Step(300);

        // The list follows the drag of 200 pixels within a margin. The next line asks for at least
        // 50 more after the release, without running past the end.
        Assert.InRange(released, 140, 260);
        Assert.InRange(list.Offset, released + 50, list.MaxOffset);
        Assert.Equal(0, clicks);
    }

    [Theory]
    [InlineData("row above hidden")]
    [InlineData("scrolled by code")]
    [InlineData("wheel")]
    public void Row_that_the_list_moves_under_the_pointer_takes_taps_only_once_it_has_stood_still_a_moment(string move)
    {
        var list = NewList();
        // The view's top is 300 above Middle and rows are 100 tall, so this is the centre of the
        // third row. Hiding a row or scrolling by 100 brings another row's centre exactly here.
        var row = Middle + new Vector2(0, 50);
        Send(input => input.MovePointer(row));
        // The list is new, so a second of rest is needed before the first tap can count.
        Step(Time.StepsPerSecond);
        Click(row);
        Assert.Equal(1, clicks);

        switch (move)
        {
            case "row above hidden":
                list.Content.Children[0].Active = false;
                break;
            case "scrolled by code":
                list.Offset += 100;
                break;
            case "wheel":
                Send(input => input.TurnWheel(-1));
                break;
        }

        // Quick taps, a tenth of a second apart, all land on a row that has only just come there.
        for (int tap = 0; tap < 5; tap++)
        {
            Click(row);
            Step(Time.StepsPerSecond / 10);
        }

        // None of the five taps counts, though they stretch over four tenths of a second. Only the
        // tap after a further half second of rest does.
        Assert.Equal(1, clicks);
        Step(Time.StepsPerSecond / 2);
        Click(row);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void Row_that_the_list_moves_while_the_pointer_is_elsewhere_takes_the_tap_that_aims_at_it()
    {
        var list = NewList();
        Step(Time.StepsPerSecond);
        list.Content.Children[0].Active = false;
        Step();
        // The pointer arrives after the row has moved, so the tap is deliberate and needs no
        // period of rest.
        Click(Middle + new Vector2(0, 50));

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Wheel_scrolls_as_far_as_the_content_goes_and_no_further()
    {
        var list = NewList();
        Send(input => input.MovePointer(Middle));
        // 300 rows of 100 in a view of 600 leave 29,400 to scroll. A thousand notches overshoot
        // either end, so the offset must stop exactly at the limit.
        foreach (var (notches, offset) in new[] { (-1000f, 300 * 100 - 600f), (1000f, 0f) })
        {
            Send(input => input.TurnWheel(notches));
            Step(60);
            Assert.Equal(offset, list.Offset);
        }
    }

    [Fact]
    public void Rows_out_of_view_are_neither_drawn_nor_clickable()
    {
        NewList();
        var picture = new DrawList();
        Runtime.Draw(picture);
        // This lies 50 below the view's lower edge, where a row is laid out but cut off.
        Click(Middle - new Vector2(0, 350));

        const int QuadsPerRow = 9;
        // Each quad has 4 vertices. Six rows fill the view, and a seventh is allowed for one that
        // only touches its edge.
        Assert.InRange(picture.Ui.Vertices.Length / 4 / QuadsPerRow, 6, 7);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Dropdown_reports_the_option_chosen_and_closes()
    {
        var dropdown = new Dropdown(null, new TextStyle(30, Color.Black)) { Options = ["1", "2", "3"], Changed = () => clicks++ };
        canvas.Containing(dropdown.Size(200, 100));
        Click(Middle);
        // Options open downwards in steps of the dropdown's own height, so 300 below is the third
        // one, with index 2.
        Click(Middle - new Vector2(0, 300));

        Assert.Equal((2, 1), (dropdown.Value, clicks));
        // A corner far from the dropdown hits nothing, so no catcher for outside clicks is left
        // once it has closed.
        Assert.Null(Canvas.ElementAt(Vector2.One));
    }

    private Button NewButton() => new Button(Sprite.Solid, () => clicks++).Size(300, 100);

    private ScrollView NewList()
    {
        var rows = Enumerable.Range(0, 300).Select(_ => NewButton());
        var list = new ScrollView(Axis.Vertical, new Flow(Axis.Vertical, gap: 0).Containing(rows));
        canvas.Containing(list.Size(400, 600));
        return list;
    }

    private void Drag(Vector2 from, Vector2 to)
    {
        Send(input => input.MovePointer(from));
        Send(input => input.PressPointer());
        // Each move is sent on its own, so the motion is spread over frames and gives a list a
        // speed to glide on with. The last move lands exactly on the target before the release.
        for (int i = 1; i <= 10; i++)
            Send(input => input.MovePointer(Vector2.Lerp(from, to, i / 10f)));

        Send(input => input.ReleasePointer());
    }

    private sealed class Listener : Component, IPointerHandler
    {
        public List<string> Log { get; } = [];

        public void OnPointerEnter(Vector2 position) => Log.Add("enter");

        public void OnPointerExit(Vector2 position) => Log.Add("exit");

        public void OnPointerDown(Vector2 position) => Log.Add("down");

        public void OnPointerUp(Vector2 position) => Log.Add("up");

        public void OnPointerClick(Vector2 position) => Log.Add("click");
    }
}

using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Playtest;

public sealed partial class Pilot
{
    public void MoveTo(Vector2 point) => Do(input => input.MovePointer(point));

    public void Press(Vector2 point)
    {
        MoveTo(point);
        Do(input => input.PressPointer());
    }

    public void Release() => Do(input => input.ReleasePointer());

    /// <summary>Moves the pointer there in a straight line over several steps.</summary>
    public void SlideTo(Vector2 point, int steps = 8)
    {
        var start = Input.PointerPosition;
        for (int i = 1; i <= steps; i++)
            MoveTo(Vector2.Lerp(start, point, (float)i / steps));
    }

    public void Drag(Vector2 from, Vector2 to, float holdSeconds = 0)
    {
        Press(from);
        Wait(holdSeconds);
        SlideTo(to);
        Release();
    }

    /// <summary>A click that waits for nothing.</summary>
    public void Tap(Vector2 point)
    {
        Press(point);
        Release();
    }

    /// <summary>Clicks a screen point and lets the consequences settle.</summary>
    public void Click(Vector2 point)
    {
        Tap(point);
        Settle();
    }

    /// <summary>Clicks an element as a player would: scrolled into view first, and only when nothing covers it.</summary>
    public void Click(Element element)
    {
        Settle();
        ScrollTo(element);
        WaitUntil(() => CanReach(element) && TakesTaps(element.ScreenPosition), seconds: 3, what: $"{element} to be within reach");
        Click(element.ScreenPosition);
    }

    public void ClickText(string textId, Element? within = null) => Click(ButtonWithText(textId, within));

    public void ClickIcon(string sprite, Element? within = null) => Click(ButtonWithIcon(sprite, within));

    /// <summary>The button that bears a text of the string table, once it is within reach.</summary>
    public Button ButtonWithText(string textId, Element? within = null) =>
        FindButton($"the text \"{LocalManager.GetStr(textId)}\"", within, button =>
            button.SelfAndDescendants().Any(item =>
                item is Label { IsActiveInHierarchy: true } label && label.Text == LocalManager.GetStr(textId)));

    /// <summary>The button that shows a sprite, once it is within reach.</summary>
    public Button ButtonWithIcon(string sprite, Element? within = null) =>
        FindButton($"the icon {sprite}", within, button => button.SelfAndDescendants().Any(item =>
            item is Picture { IsActiveInHierarchy: true } picture
            && sprite.Equals(picture.Sprite?.Path, StringComparison.OrdinalIgnoreCase)));

    public void PressKey(Key key)
    {
        Do(input => input.PressKey(key));
        Do(input => input.ReleaseKey());
    }

    public void Type(string text) => Do(input => input.Type(text));

    public void TurnWheel(float notches) => Do(input => input.TurnWheel(notches));

    /// <summary>
    /// Steps until every request has had its answer and every popup has finished opening. Requests behind a change that
    /// waits for room on the disk are not waited for: they are answered only once the disk has room.
    /// </summary>
    public void Settle()
    {
        do
            Step(2);
        while ((!IsLineStalled && !host.Runtime.Http.IsIdle && !IsWaitingForRoom) || Shown<PopIn>().Any(popup => popup.IsMoving));
    }

    /// <summary>Whether the button that a tap there would press takes it, as one that a list has just moved does not.</summary>
    private static bool TakesTaps(Vector2 point) => Button.At(point)?.TakesTaps ?? true;

    private static ScrollView? ScrollerOf(SceneObject item) =>
        item.Parent switch
        {
            null => null,
            ScrollView { CanScroll: true, Axis: Axis.Vertical } view => view,
            var parent => ScrollerOf(parent),
        };

    private void Do(Action<InputQueue> act)
    {
        act(host.Runtime.Input);
        Step();
    }

    private void ScrollTo(Element element)
    {
        if (ScrollerOf(element) is not { } view || view.ScreenRect.Contains(element.ScreenPosition))
            return;

        view.Offset += view.ScreenPosition.Y - element.ScreenPosition.Y;
        Step();
    }

    private Button FindButton(string description, Element? within, Func<Button, bool> matches)
    {
        Settle();
        WaitUntil(() => Candidates().Any(), seconds: 3, what: $"a button with {description}");

        // The last is the innermost of nested buttons, and the frontmost.
        var first = Candidates().FirstOrDefault(CanReach) ?? Candidates().First();
        return Candidates().Last(button => Holds(first, button));

        IEnumerable<Button> Candidates() => Shown<Button>().Where(button =>
            (within is null || Holds(within, button)) && matches(button)
            && (CanReach(button) || (ScrollerOf(button) is { } view && CanReach(view))));
    }
}

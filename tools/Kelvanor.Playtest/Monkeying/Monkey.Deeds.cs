/*
 * Draws one random deed for each step of a monkey's run and plays it on the game through the
 * pilot. Act chooses and runs the deed, then steps the game, and its caller checks the invariants
 * afterwards. The deeds share one seeded generator, so a draw that is added or moved changes what
 * a given seed does from there on. Deeds that call Note leave the trail that is logged when a step
 * fails.
 */
using Kelvanor.Game.Battle;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Playtest.Monkeying;

public sealed partial class Monkey
{
    private static readonly string[] Typings =
        ["HATCHDAY", "켈바노르", "Pip 42", "{0}{", "<color=#FF0000>", "\"\\", "../../x?y#", "%", "🙂", " ", "DQDQ", new('w', 300)];

    private static readonly TimeSpan[] ClockJumps =
        [TimeSpan.FromMinutes(20), TimeSpan.FromHours(7), TimeSpan.FromDays(1), TimeSpan.FromDays(6), TimeSpan.FromDays(40)];

    // A full disk is the faults verb's to try, on the real server's disk.
    private static readonly Mishap[] MonkeyMishaps = [Mishap.None, Mishap.Unreachable, Mishap.Refused, Mishap.Garbled];

    /// <summary>
    /// On a sound line the 18 in a thousand for meddling go to clicks, 578 in all, so that player's
    /// line stays free of mishaps.
    /// </summary>
    private void Act()
    {
        // Each bound less the one before it is that deed's chance in a thousand.
        Action deed = random.Next(1000) switch
        {
            < 560 => ClickAButton,
            < 610 => () => pilot.Tap(AnyPoint()),
            < 790 => DragSomething,
            < 810 => PressAKey,
            < 840 => TypeSomething,
            < 860 => () => pilot.TurnWheel(random.Next(-12, 13)),
            < 870 => Pinch,
            < 968 => () => pilot.Wait(Scenes.Find<PlayStage>() is { IsStageStart: true } ? 20 : Pick([0.1f, 0.3f, 1, 3, 6])),
            < 976 => JumpInTime,
            < 994 => hasSoundLine ? ClickAButton : MeddleWithTheLine,
            < 997 => Spoil,
            _ => Restart,
        };
        deed();

        // A scene that the deed asked for arrives with the next step.
        pilot.Step();
        if (Runtime.Current.WantsToQuit)
            Restart();
    }

    /// <summary>
    /// Reaches up to 40 past each edge, so some presses land off the screen.
    /// </summary>
    private Vector2 AnyPoint() => new(random.Next(-40, Screen.Width + 40), random.Next(-40, Screen.Height + 40));

    private void ClickAButton()
    {
        Button[] buttons = [.. pilot.Shown<Button>()];
        // After the shuffle, the first button that passes both tests is a random one, and CanReach
        // runs only until one passes.
        random.Shuffle(buttons);

        // The main actions lead deepest into the game, and among 300 cards no other button would ever be picked.
        Func<Button, bool> isFancied = random.Next(5) switch
        {
            0 => _ => true,
            1 => button => button.Sprite?.Path is Theme.Primary or Theme.Positive,
            _ => button => button.Get<ArmyUIUnit>() is null,
        };
        if (buttons.Where(isFancied).FirstOrDefault(Pilot.CanReach) is not { } target)
            return;

        Note($"click {target.SelfAndDescendants().OfType<Label>().FirstOrDefault()?.Text ?? target.ToString()}");
        // Read once before the first tap, which may move or remove the button; a triple click then
        // hits whatever has come to lie there.
        var point = target.ScreenPosition;
        for (int clicks = random.Next(8) == 0 ? 3 : 1; clicks > 0; clicks--)
            pilot.Tap(point);

        pilot.Step(Pick([0, 2, 16]));
    }

    private void DragSomething()
    {
        var (from, to) = (PlaceOfInterest(), PlaceOfInterest());
        Note($"drag {from} to {to}");
        pilot.Press(from);
        // A strip card comes loose only after a hold of UnitPickDelayTime, so the length decides
        // what the drag does. 0.6 is listed twice and makes up half the draws.
        pilot.Wait(Pick([0, 0.3f, 0.6f, 0.6f]));
        pilot.SlideTo(to, steps: random.Next(1, 6));
        pilot.Release();
    }

    /// <summary>A unit on the board, a button or card, or anywhere.</summary>
    private Vector2 PlaceOfInterest() => random.Next(3) switch
    {
        0 when Scenes.Find<PlayStage>()?.FriendCharacterList is [_, ..] units && Camera.Main is { } camera =>
            camera.WorldToScreenPoint(Pick(units).Position).AsVector2(),
        1 when pilot.Shown<Button>().Where(button => Screen.Bounds.Contains(button.ScreenPosition)).ToList() is [_, ..] buttons =>
            Pick(buttons).ScreenPosition,
        _ => AnyPoint(),
    };

    private void PressAKey()
    {
        var key = Pick(Enum.GetValues<Key>());
        Note($"key {key}");
        pilot.PressKey(key);
    }

    private void TypeSomething()
    {
        if (pilot.Shown<InputField>().FirstOrDefault() is { } field)
            pilot.Tap(field.ScreenPosition);

        string text = Pick(Typings);
        // The cut keeps the trail readable: 300 letters become 20, while "Pip 42" stays whole, as
        // Math.Min keeps the range within the text.
        Note($"type {text[..Math.Min(20, text.Length)]}");
        pilot.Type(text);
    }

    private void Pinch()
    {
        Note("pinch");
        var input = Runtime.Current.Input;
        input.PressFinger(1, PlaceOfInterest());
        input.PressFinger(2, AnyPoint());
        pilot.Step(random.Next(2, 40));
        // The upper bound is exclusive, so this moves finger 1 or 2.
        input.MoveFinger(random.Next(1, 3), AnyPoint());
        pilot.Step(random.Next(1, 10));
        // Both fingers must be lifted here, or later deeds would start with one still down.
        input.ReleaseFinger(1);
        input.ReleaseFinger(2);
        pilot.Step(3);
    }

    private void JumpInTime()
    {
        // One jump in three goes backwards, and jumps add up over the run.
        var jump = Pick(ClockJumps) * (random.Next(3) == 0 ? -1 : 1);
        Note($"clock {jump}");
        pilot.Step();
        pilot.Clock.AdjustTime(pilot.Clock.GetUtcNow() + jump);
    }

    /// <summary>Mostly mends the line; now and then stalls it, or lets most requests go wrong.</summary>
    private void MeddleWithTheLine()
    {
        pilot.IsLineStalled = false;
        pilot.Step();

        // Mishaps get their own generator, seeded by a single draw, so the number of requests does
        // not shift the deeds drawn from random.
        var (choice, mishaps) = (random.Next(6), new Random(random.Next()));
        var (isStalled, isFaulty, kinds) = (choice == 0, choice == 1, MonkeyMishaps);
        Note($"line {(isStalled ? "stalled" : isFaulty ? "faulty" : "sound")}");
        // One kind of the four is None, so a faulty line spoils about three requests in four.
        pilot.Mishaps = _ => isFaulty ? kinds[mishaps.Next(kinds.Length)] : Mishap.None;
        pilot.IsLineStalled = isStalled;
    }

    private void Restart()
    {
        Note("restart");
        // Mended first, so that the game does not start again on a stalled or faulty line.
        pilot.MendLine();
        pilot.Restart();
    }
}

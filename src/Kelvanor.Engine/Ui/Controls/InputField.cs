using System.Globalization;
using System.Text;

namespace Kelvanor.Engine;

/// <summary>
/// One line of text that the player edits. A press on it starts editing; Enter, Back or a press elsewhere ends it.
/// </summary>
public sealed class InputField : Picture, IPointerHandler
{
    private const float CaretWidth = 4;

    /// <summary>As a multiple of the text's size.</summary>
    private const float CaretHeight = 1.1f;

    /// <summary>The part of every second for which the blinking caret shows.</summary>
    private const float CaretLitShare = 0.6f;

    private readonly Label shown;
    private readonly BackKeyHandler backKey;
    private string text = "";
    private string composition = "";
    private int caret;

    public InputField(Sprite? sprite, TextStyle style, TextStyle hintStyle) : base(sprite)
    {
        CatchesPointer = true;
        shown = new Label(style with { Alignment = 0 }) { IsPlain = true };
        Hint = new Label(hintStyle with { Alignment = 0 });
        backKey = new BackKeyHandler(GoBack) { Enabled = false };
        this.Containing(Hint, shown).With(backKey, new Ticker(Edit, hidden: StopEditing));
    }

    /// <summary>Shown while the field is empty.</summary>
    public Label Hint { get; }

    public int MaxLength { get; set; } = 32;

    public bool IsEditing { get; private set => field = backKey.Enabled = value; }

    public string Text
    {
        get => text;
        set
        {
            (text, composition, caret) = (value, "", value.Length);
            Refresh();
        }
    }

    void IPointerHandler.OnPointerDown(Vector2 position)
    {
        IsEditing = true;
        if (composition.Length == 0 && Matrix3x2.Invert(shown.LocalToScreen, out var screenToLabel))
        {
            float x = Vector2.Transform(position, screenToLabel).X;
            caret = Boundaries().MinBy(index => Math.Abs(shown.CaretX(index) - x));
        }
    }

    private protected override void PaintOver(DrawList list, in Brush brush)
    {
        if (!IsEditing || Time.Elapsed % 1 > CaretLitShare)
            return;

        var center = shown.Place.Center + new Vector2(shown.CaretX(caret + composition.Length), 0);
        var bar = Rect.Around(center, new Vector2(CaretWidth, shown.Style.Size * CaretHeight));
        list.Ui.Fill(bar, shown.Color, brush);
    }

    /// <summary>The places where the caret can stand: never inside a character.</summary>
    private int[] Boundaries() => [.. StringInfo.ParseCombiningCharacters(text), text.Length];

    private void Edit()
    {
        if (!IsEditing)
            return;

        var input = Runtime.Current.Input;
        input.TextInputArea = ScreenRect;
        TakeTyping();
        if (input.Stroke == Key.Enter || (input.PointerPressed && Canvas.PointerTarget != this))
            StopEditing();
        else if (input.Stroke is { } key && composition.Length == 0)
            Strike(key);

        Refresh();
    }

    private void TakeTyping()
    {
        Insert(Runtime.Current.Input.TypedText);
        composition = Runtime.Current.Input.Composition;
    }

    // The key is handled before the field's own step, which would have taken what was typed just ahead of it.
    private void GoBack()
    {
        TakeTyping();
        StopEditing();
    }

    private void Strike(Key key)
    {
        int before = Boundaries().LastOrDefault(index => index < caret);
        int after = Boundaries().FirstOrDefault(index => index > caret, text.Length);
        (text, caret) = key switch
        {
            Key.Backspace => (text.Remove(before, caret - before), before),
            Key.Delete => (text.Remove(caret, after - caret), caret),
            Key.Left => (text, before),
            Key.Right => (text, after),
            Key.Home => (text, 0),
            Key.End => (text, text.Length),
            _ => (text, caret),
        };
    }

    private void Insert(string typed)
    {
        foreach (var rune in typed.EnumerateRunes())
        {
            if (Rune.IsControl(rune) || text.Length + rune.Utf16SequenceLength > MaxLength)
                continue;

            text = text.Insert(caret, rune.ToString());
            caret += rune.Utf16SequenceLength;
        }
    }

    private void StopEditing()
    {
        if (!IsEditing)
            return;

        // The syllable being composed is on the screen, so the player takes it for typed.
        Insert(composition);
        (composition, IsEditing) = ("", false);
        Runtime.Current.Input.EndTextInput();
        Refresh();
    }

    private void Refresh()
    {
        shown.Text = text.Insert(caret, composition);
        Hint.Active = shown.Text.Length == 0;
    }
}

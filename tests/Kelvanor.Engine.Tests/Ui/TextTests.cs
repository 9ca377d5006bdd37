/*
 * Checks label fitting, colour tags and the editing of input fields. Labels are judged by their
 * measured size and by the vertices and texture of a real draw. Fields are clicked to start
 * editing and then fed typing, composition and keys through the input queue, whose order within
 * one frame decides the result. An unsized field covers the screen, so a click in the corner
 * reaches it, while a sized one is left by that same click.
 */
namespace Kelvanor.Engine.Tests;

public sealed class TextTests : EngineTest
{
    private const string Tagged = "<color=#FF0000>Red</color>";

    private static readonly TextStyle Style = new(40, Color.White);

    private readonly Canvas canvas;

    public TextTests() => canvas = new Canvas("Canvas");

    [Theory]
    [InlineData("Two of a kind become one of the next tier")]
    [InlineData("같은 유닛 두 마리를 합치면 더 강한 유닛이 됩니다")]
    [InlineData("Awordmuchtoolongforanylineofthislabel")]
    public void Long_text_wraps_if_it_may_and_shrinks_if_not_but_never_leaves_its_rectangle(string text)
    {
        var wrapping = new Label(Style with { Wraps = true }, text).Width(500).At(Anchor.Top);
        var single = new Label(Style, text).Size(500, 60).At(Anchor.Bottom);
        canvas.Containing(wrapping, single);

        Assert.Equal(40, wrapping.FittedSize);
        // At size 40, a height above 80 means more than one line. The last text has no spaces, so
        // it must be broken inside the word.
        Assert.True(wrapping.Extent.Y > 80);
        Assert.InRange(single.FittedSize, 18, 39);
        // Both labels are 500 wide and centred at 540, so they span 290 to 790; 10 pixels are
        // allowed on each side.
        Assert.All(Draw().Ui.Vertices.ToArray(), corner => Assert.InRange(corner.Position.X, 280, 800));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Colour_tag_colours_its_letters_unless_the_text_is_plain(bool isPlain, bool isRed)
    {
        Label tagged = new Label(Style, Tagged) { IsPlain = isPlain }.Hug(), bare = new Label(Style, "Red").Hug();
        canvas.Containing(tagged, bare);
        byte[] pixels = Draw().Ui.Runs[0].Texture.ReadPixels();

        // Pixels are four bytes each, and fully opaque red can come only from the tag, since the
        // style is white. A plain label shows the tag as letters and is therefore wider.
        Assert.Equal(isRed, pixels.Chunk(4).Any(pixel => pixel is [255, 0, 0, 255]));
        Assert.Equal(isPlain, tagged.Extent.X > bare.Extent.X);
    }

    [Fact]
    public void Field_edits_at_its_caret_and_keeps_a_syllable_that_was_still_being_composed()
    {
        var field = new InputField(null, Style, Style).Size(600, 100);
        canvas.Containing(field);
        Send(input => input.Type("ignored"));
        Click(field.ScreenPosition);
        Assert.NotNull(Runtime.Input.TextInputArea);

        Send(input =>
        {
            // The line break is dropped. Left puts the caret before "c", and Backspace removes the
            // emoji whole, though it is two UTF-16 units. "한" is then committed, while "글" is
            // still being composed and not yet part of Text.
            input.Type("a🙂\nc");
            input.PressKey(Key.Left);
            input.PressKey(Key.Backspace);
            input.Compose("ㅎ");
            input.Compose("한");
            input.Type("한");
            input.Compose("글");
        });
        Assert.Equal("a한c", field.Text);

        Click(Vector2.One);
        Assert.Equal(("a한글c", null), (field.Text, Runtime.Input.TextInputArea));
    }

    [Fact]
    public void The_back_key_ends_editing_and_only_then_belongs_to_the_game()
    {
        var field = new InputField(null, Style, Style);
        canvas.Containing(field);
        Click(Vector2.One);

        // The tuple is evaluated left to right: the first press is used up by the field to end
        // editing, and the second reaches the game.
        Assert.Equal((false, true), (GameSeesBack(), GameSeesBack()));
        Assert.False(field.IsEditing);

        bool GameSeesBack()
        {
            Runtime.Input.PressKey(Key.Back);
            Runtime.Step();
            return Input.KeyPressed(Key.Back);
        }
    }

    [Fact]
    public void Text_typed_in_the_same_frame_as_the_back_key_is_kept()
    {
        var field = new InputField(null, Style, Style);
        canvas.Containing(field);
        Click(Vector2.One);

        Send(input =>
        {
            input.Type("a");
            input.Compose("한");
            // Back comes last in the queue, so the typed letter and the open syllable must be
            // committed before editing ends.
            input.PressKey(Key.Back);
        });

        Assert.Equal(("a한", false), (field.Text, field.IsEditing));
    }

    [Fact]
    public void Pasted_text_is_cut_at_the_fields_limit()
    {
        var field = new InputField(null, Style, Style) { MaxLength = 4 };
        canvas.Containing(field);
        Click(Vector2.One);
        Send(input => input.Type(new string('x', 10_000)));

        Assert.Equal("xxxx", field.Text);
    }

    private DrawList Draw()
    {
        var list = new DrawList();
        Runtime.Draw(list);
        return list;
    }
}

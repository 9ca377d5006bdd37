namespace Kelvanor.Game.Widgets;

/// <summary>Small variations of the kit's pieces, for use inside a layout.</summary>
public static class KitExtensions
{
    extension(Label label)
    {
        public Label FontSize(float size) => label.Styled(label.Style with { Size = size });

        public Label Colored(Color color) => label.Styled(label.Style with { Color = color });

        public Label AlignLeft() => label.Styled(label.Style with { Alignment = 0 });

        public Label AlignRight() => label.Styled(label.Style with { Alignment = 1 });

        public Label Wrapping(bool wraps = true) => label.Styled(label.Style with { Wraps = wraps });

        /// <summary>For text that comes from other players: a colour tag in it has no effect.</summary>
        public Label Plain()
        {
            label.IsPlain = true;
            return label;
        }

        /// <summary>Shows a text of the string table, and follows a change of language.</summary>
        public Label Localized(string textId) => label.With(new LocalizedText(label, textId));

        private Label Styled(TextStyle style)
        {
            label.Style = style;
            return label;
        }
    }

    /// <summary>Marks the button while an order that it sends, or has to wait for, has no answer yet.</summary>
    public static Button Awaits(this Button button, Func<Awaiting> state) => button.With(new WaitMark(state));

    /// <summary>Marks the button while its own order has no answer yet.</summary>
    public static Button Awaits(this Button button, Func<bool> isWaiting) =>
        button.Awaits(() => isWaiting() ? Awaiting.Itself : Awaiting.Nothing);

    public static T Tinted<T>(this T picture, Color color) where T : Picture
    {
        picture.Color = color;
        return picture;
    }

    /// <summary>Turns a portrait, which looks to the left, to the right.</summary>
    public static Picture Mirrored(this Picture picture)
    {
        picture.LocalScale = new Vector3(-1, 1, 1);
        return picture;
    }

    public static Picture Showing(this Picture picture, string sprite)
    {
        picture.Show(sprite);
        return picture;
    }

    public static void SelectTab(this Button tab, bool isSelected) => tab.Show(isSelected ? Theme.TabOn : Theme.TabOff);

    /// <summary>For a tab with a dark name, whose colour changes along with it.</summary>
    public static void SelectTab(this Button tab, Label name, bool isSelected)
    {
        tab.Show(isSelected ? Theme.PaleTabOn : Theme.PaleTabOff);
        name.Color = isSelected ? Theme.Ink : Theme.TabInk;
    }
}

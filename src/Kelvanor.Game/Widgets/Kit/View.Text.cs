namespace Kelvanor.Game.Widgets;

public abstract partial class View
{
    /// <summary>Large, white and outlined.</summary>
    public static Label Heading(string text = "") => new(Theme.HeadingText, text);

    /// <summary>What the main button of a popup says.</summary>
    public static Label ButtonText() => Heading().FontSize(TextSize.Button);

    /// <summary>White and outlined: for buttons, amounts and whatever stands on colour.</summary>
    public static Label Label(string text = "") => new(Theme.LabelText, text);

    /// <summary>Dark running text for a cream panel. It wraps.</summary>
    public static Label Body(string text = "") => new(Theme.BodyText, text);

    /// <summary>One small dark line for a cream panel.</summary>
    public static Label Caption(string text = "") => new(Theme.CaptionText, text);

    public static InputField Field() =>
        new InputField(
            Load(Theme.Field),
            Theme.CaptionText with { Size = TextSize.Field },
            Theme.CaptionText with { Size = TextSize.Body, Color = Theme.FadedInk })
            .Height(112).Padding(34, 14);
}

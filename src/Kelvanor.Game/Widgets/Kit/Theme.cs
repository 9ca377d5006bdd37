/*
 * Gathers the sprite paths, measures, colours and text styles from which View builds its widgets.
 * The paths are constants that View's factories load, throwing when one names no sprite, and that
 * SelectTab swaps on a tab. Colours are made once, when the class is initialised, while text
 * styles are built anew at each read from a size in TextSize and a colour here. TextSize takes its
 * own floor from SmallestText; both sides are constants, so neither class waits on the other's
 * initialisation.
 */
namespace Kelvanor.Game.Widgets;

/// <summary>The game's colours, text styles and surfaces, by name.</summary>
public static class Theme
{
    public const string Primary = Kit + "ButtonYellow";
    public const string Secondary = Kit + "ButtonBlue";
    public const string Danger = Kit + "ButtonRed";
    public const string Positive = Kit + "ButtonGreen";
    public const string Special = Kit + "ButtonPurple";

    public const string Backdrop = Kit + "Backdrop";
    public const string Panel = Kit + "Panel";
    public const string PanelHeader = Kit + "PanelHeader";
    public const string Card = Kit + "Card";
    public const string CardBlue = Kit + "CardBlue";
    public const string CardGold = Kit + "CardGold";
    public const string CardSilver = Kit + "CardSilver";
    public const string CardBronze = Kit + "CardBronze";
    public const string CardPurple = Kit + "CardPurple";
    public const string Podium = Kit + "Podium";
    public const string Well = Kit + "Well";
    public const string WellDark = Kit + "WellDark";
    public const string Bar = Kit + "Bar";
    public const string BarFlat = Kit + "BarFlat";
    public const string Pill = Kit + "Pill";
    public const string Field = Kit + "Field";
    /// <summary>
    /// Default sprite of View.Ribbon; C# wants a constant there, so this cannot become a property.
    /// </summary>
    public const string Ribbon = Kit + "Ribbon";
    public const string RibbonBlue = Kit + "RibbonBlue";
    public const string Bubble = Kit + "Bubble";
    /// <summary>
    /// View.Speech turns this by -90 degrees and pins it to the bubble's left, so a new sprite has
    /// to suit that turn.
    /// </summary>
    public const string BubbleTail = Kit + "BubbleTail";
    public const string Badge = Kit + "Badge";
    public const string TabOn = Kit + "TabOn";
    public const string TabOff = Kit + "TabOff";
    /// <summary>
    /// This pair belongs to the SelectTab overload that also takes the tab's name and sets it to
    /// Ink or TabInk. It lies outside the Kit folder, hence the whole path.
    /// </summary>
    public const string PaleTabOn = "UITexture/Common/Common_Tab_on";
    public const string PaleTabOff = "UITexture/Common/Common_Tab_off";
    public const string SwitchOn = Kit + "SwitchOn";
    public const string SwitchOff = Kit + "SwitchOff";

    public const string Track = Kit + "Track";
    public const string FillGreen = Kit + "FillGreen";
    public const string FillYellow = Kit + "FillYellow";
    public const string FillBlue = Kit + "FillBlue";
    public const string FillRed = Kit + "FillRed";
    public const string FillWhite = Kit + "FillWhite";

    public const string Round = Kit + "Round";
    public const string Circle = Kit + "Circle";
    public const string Glow = Kit + "Glow";
    public const string Rays = Kit + "Rays";
    public const string Sparkle = Kit + "Sparkle";
    public const string Spinner = Kit + "Spinner";

    /// <summary>The room between neighbours in a row, a column or a grid.</summary>
    public const float Gap = 20;

    /// <summary>No text is meant to be drawn smaller than this.</summary>
    public const float SmallestText = 28;

    private const string Kit = "UITexture/Kit/";

    public static Color Navy { get; } = Color.Hex(0x14264A);

    /// <summary>Text on cream.</summary>
    public static Color Ink { get; } = Color.Hex(0x053E6D);

    public static Color FadedInk { get; } = Color.Hex(0x4A6283);

    /// <summary>The name on a pale tab that is not the chosen one.</summary>
    public static Color TabInk { get; } = Color.Hex(0x0464A3);

    /// <summary>Text on cream that should catch the eye.</summary>
    public static Color Accent { get; } = Color.Hex(0xBF5200);

    public static Color GainInk { get; } = Color.Hex(0x1B7A2B);

    public static Color LossInk { get; } = Color.Hex(0xC42F35);

    public static Color Gold { get; } = Color.Hex(0xFFE55C);

    public static Color Sky { get; } = Color.Hex(0xBFE9FF);

    public static Color Coral { get; } = Color.Hex(0xFF9A88);

    public static Color Lime { get; } = Color.Hex(0xB4F56A);

    /// <summary>What a popup lays over the screen behind it.</summary>
    public static Color Shade { get; } = Color.Hex(0x0A1430).WithAlpha(0.72f);

    /// <summary>
    /// Worked out at each read, when Navy is already set, so its place among the colours does not
    /// matter.
    /// </summary>
    public static TextStyle HeadingText => OnColour(TextSize.Heading);

    public static TextStyle LabelText => OnColour(TextSize.Label);

    /// <summary>
    /// Turns wrapping on; calling Wrapping(false) on a label turns it off for that label alone.
    /// </summary>
    public static TextStyle BodyText => new(TextSize.Body, Ink) { Wraps = true };

    public static TextStyle CaptionText => new(TextSize.Caption, Ink);

    /// <summary>White and outlined, for any background.</summary>
    private static TextStyle OnColour(float size) => new(size, Color.White) { Outline = Navy };
}

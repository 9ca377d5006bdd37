namespace Kelvanor.Game.Widgets;

/// <summary>
/// The sizes of the game's text in points on the canvas, largest first, named for what each is mostly used for.
/// A label shrinks from its size when its text does not fit, so these are the most a text may take.
/// </summary>
public static class TextSize
{
    /// <summary>The name of the unit just won, which is what its screen is for: the largest text in the game.</summary>
    public const float Reveal = 104;

    /// <summary>Victory or defeat on a battle's result: larger than any ribbon of the battle before it.</summary>
    public const float Verdict = 88;

    /// <summary>The home tab's Play button, which says what the home screen is for larger than anything else there.</summary>
    public const float Call = 84;

    /// <summary>Across the battle board: the wave banner, the battle's Play button.</summary>
    public const float Banner = 80;

    /// <summary>The ribbon that names a moment: a new unit, a finished run.</summary>
    public const float Headline = 72;

    /// <summary>A popup's title, a name on a ribbon, the Play button of a stage.</summary>
    public const float Title = 68;

    /// <summary>The size of <see cref="Theme.HeadingText"/>.</summary>
    public const float Heading = 60;

    /// <summary>A name or a price a step above the rest of its card: the player's own name, the price of a pack.</summary>
    public const float Standout = 56;

    /// <summary>What heads a card or a panel under its title: a player's name, a challenge, a slogan.</summary>
    public const float Subheading = 54;

    /// <summary>What the main button of a popup says; also a title or a price that should stand out.</summary>
    public const float Button = 52;

    /// <summary>The name of a pack in the shop, which may wrap to two lines that must both fit its bar.</summary>
    public const float Offer = 50;

    /// <summary>The message of a popup, which is most of what it has to say.</summary>
    public const float Lead = 48;

    /// <summary>What is typed into a field; a short notice on its own.</summary>
    public const float Field = 46;

    /// <summary>The size of <see cref="Theme.LabelText"/>.</summary>
    public const float Label = 44;

    /// <summary>A name or a title in a list, a tile or a tab.</summary>
    public const float Name = 42;

    /// <summary>The size of <see cref="Theme.BodyText"/>.</summary>
    public const float Body = 40;

    /// <summary>The label of a small button or tab; a line of a list.</summary>
    public const float Small = 38;

    /// <summary>An amount on a plate or pill; a detail beside a name.</summary>
    public const float Detail = 36;

    /// <summary>A count in a badge or on a bar; a note beside a picture.</summary>
    public const float Note = 34;

    /// <summary>The size of <see cref="Theme.CaptionText"/>.</summary>
    public const float Caption = 32;

    /// <summary>A tag on a pill, the head of a table column, the version line.</summary>
    public const float Fine = 30;

    /// <summary>The running text of a help page's narrow tiles and steps, where every point of width counts.</summary>
    public const float HelpText = 29;

    /// <summary>For a text squeezed into a small pill or over the board; it is also the floor.</summary>
    public const float Smallest = Theme.SmallestText;
}

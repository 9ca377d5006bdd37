using Kelvanor.Game.Data;

namespace Kelvanor.Game.Widgets;

public abstract partial class View
{
    /// <summary>For a button that has a line of a panel to itself.</summary>
    protected const float LoneButtonWidth = 420;

    /// <summary>A button with its content in a row. It fills its room unless it is given a width.</summary>
    /// <param name="face"><see cref="Theme.Primary"/> for the one main action of a screen, else another button sprite.</param>
    public static Button Button(string face, Action? clicked, params IEnumerable<Element> content) =>
        new Button(Load(face), clicked).Height(132).Padding(new Insets(24, 8, 24, 22)).Containing(Row(content).Gap(12));

    /// <summary>The one button that ends a popup.</summary>
    public static Button ConfirmButton(Action clicked, string textId = TextId.Ok) =>
        Button(Theme.Primary, clicked, ButtonText().Localized(textId)).Width(LoneButtonWidth);

    /// <summary>A square button that shows only an icon.</summary>
    public static Button IconButton(string face, string icon, Action? clicked, float size = 116) =>
        IconButton(face, Picture(icon), clicked, size).Named(Path.GetFileName(icon));

    public static Button IconButton(string face, Picture icon, Action? clicked, float size = 116) =>
        Button(face, clicked, icon.Size(size * 0.62f)).Size(size).Padding(new Insets(0, 0, 0, 12));

    /// <summary>A button that names what it does above what that costs in crystals.</summary>
    public static Button CrystalButton(string face, Action clicked, string textId, int price) =>
        Button(face, clicked,
            Column(
                Label().FontSize(TextSize.Detail).Localized(textId),
                Row(Icon(Icons.Crystal, 46), Label(Formats.Price(price)).FontSize(TextSize.Small)).Gap(6)).Gap(0));

    public static Button CloseButton(Action clicked) => IconButton(Theme.Danger, Icons.Close, clicked);

    public static Button HelpButton(Action clicked) => IconButton(Theme.Secondary, Icons.Help, clicked, 96);

    /// <summary>Makes anything clickable, without giving it a face.</summary>
    public static Button Pressable(Action? clicked, params IEnumerable<Element> content) =>
        new Button(null, clicked).Containing(content);

    /// <summary>One of a row of tabs that stand on a panel; <c>SelectTab</c> marks the chosen one.</summary>
    public static Button Tab(Action clicked, params IEnumerable<Element> content) =>
        Button(Theme.TabOff, clicked, content).Height(104).Padding(new Insets(20, 10, 20, 0)).Grow();
}

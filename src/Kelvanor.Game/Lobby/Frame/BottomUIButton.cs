/*
 * Builds one tab from an icon and an action, and switches it between two looks. A press only runs
 * the action, so whoever owns the tabs has to call SetSelected, both for the tab that is left and
 * for the one that is entered.
 */
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

/// <summary>One tab of the lobby's bottom bar.</summary>
public sealed class BottomUIButton : View
{
    private const float SelectedLift = 10;
    private const float SelectedScale = 1.2f;

    private readonly Picture selectedBack, buttonImage;
    private readonly Label buttonNameText;
    private readonly Element buttonName;

    public BottomUIButton(string icon, Action clicked) => Layout(
        Pressable(clicked,
            selectedBack = Picture(Theme.TabOn).Margin(-6, -38, -6),
            buttonImage = Icon(icon, 140).At(Anchor.Center, y: 4),
            buttonName = Stack(buttonNameText = Label().FontSize(TextSize.Small)).Size(196, 50).At(Anchor.Bottom, y: 6)).Grow());

    public void SetButtonName(string textId) => buttonNameText.Localized(textId);

    public void SetSelected(bool isSelected)
    {
        // Each value is set for both cases, so a repeated call changes nothing and false undoes
        // true in full.
        selectedBack.Active = buttonName.Active = isSelected;
        buttonImage.LocalPosition = new Vector3(0, isSelected ? SelectedLift : 0, 0);
        buttonImage.Scaled(isSelected ? SelectedScale : 1).Margin(bottom: isSelected ? 44 : 0);
    }
}

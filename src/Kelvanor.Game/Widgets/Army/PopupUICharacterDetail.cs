/*
 * Fills the sheet from one character and pages through its family. InitUI does all the drawing,
 * and the two arrow handlers call it again with the neighbour that Relative finds. Closing only
 * hides the popup, so the same instance can be filled and shown again.
 */
using Kelvanor.Game.Data;

namespace Kelvanor.Game.Widgets;

/// <summary>The character sheet, which pages through the tiers of a family.</summary>
[ViewTemplate("prefab/LobbyUI/popup/CharacterDetailPopup")]
public sealed partial class PopupUICharacterDetail : View
{
    public CharacterData? cData { get; private set; }

    public void InitUI(CharacterData? characterData)
    {
        // Set first because Relative reads it below to decide which arrows can be pressed. With
        // null the old contents stay on screen.
        cData = characterData;
        if (cData is null)
            return;

        chracterName.Text = cData.Name;
        characterImage.Show(cData.LargePortrait);
        rarityBadge.Show(cData);
        if (cData.Look is { } look)
            frame.Show(look.Frame);

        arrowImage.Active = cData.IsRanged;
        tierCanvas.ShowStars(cData.tier, StarSize);
        statHPValue.Text = Formats.Number(cData.hp);
        statAttackValue.Text = Formats.Number(cData.attack);
        statAttackRangeValue.Text = $"{cData.attackRange:0.00}";
        statMoveSpeedValue.Text = $"{cData.movement:0.00}";
        statPowerRatingValue.Text = $"{cData.powerRating:#,###0}";
        tierLeftButton.Interactable = Relative(GameData.characterData.GetPrevTierCharacterIndex) is not null;
        tierRightButton.Interactable = Relative(GameData.characterData.GetNextTierCharacterIndex) is not null;
    }

    public void ClosePopup() => Visible = false;

    /// <summary>
    /// Falls back to the current character when there is no lower tier, which merely redraws the
    /// sheet.
    /// </summary>
    public void TierLeftbutton_Clicked() => InitUI(Relative(GameData.characterData.GetPrevTierCharacterIndex) ?? cData);

    public void TierRightbutton_Clicked() => InitUI(Relative(GameData.characterData.GetNextTierCharacterIndex) ?? cData);

    /// <summary>
    /// Turns a lookup of the neighbouring index into a character; null when no character has that
    /// index, which is what disables an arrow at the end of a family.
    /// </summary>
    private CharacterData? Relative(Func<int, int> indexOf) =>
        cData is null ? null : GameData.characterData.GetCharacter(indexOf(cData.characterIndex));
}

/*
 * Shows a rarity as a coloured badge with its localized name, starting on the slate badge without
 * text until Show is called.
 */
using Kelvanor.Game.Data;

namespace Kelvanor.Game.Widgets;

/// <summary>The name of a character's rarity on a badge of its colour.</summary>
public sealed class RarityBadge : View
{
    private readonly Picture rarityImage;
    private readonly Label rarityText;

    public RarityBadge() => Layout(
        rarityImage = Picture(CharacterArt.Unknown.Badge, rarityText = Label()).Size(400, 92).Padding(new Insets(64, 4, 64, 12)));

    public void Show(CharacterData character)
    {
        // A rarity without a look leaves the badge and text as they were.
        if (character.Look is not { } look)
            return;

        rarityImage.Show(look.Badge);
        rarityText.Text = LocalManager.GetStr(TextId.Rarity(character.rarity));
    }
}

/*
 * Draws one card, either for an owned unit or for a character of the collection. SetArmyUnit and
 * SetArmyUnitCollection store the unit and the callback, then both hand over to Show, which sets
 * the pictures, name, stars and marks. A click passes the character, not the unit, to the
 * callback. Whether the character is owned decides between its real look and the slate one with
 * silhouette and lock.
 */
using Kelvanor.Game.Data;

namespace Kelvanor.Game.Widgets;

/// <summary>Where a unit card is shown.</summary>
public enum ArmyUIType
{
    InGameInventory,
    LobbyCollection,
    LobbyInventory,
}

/// <summary>The card of one unit or character.</summary>
[ViewTemplate("prefab/LobbyUI/UIUnit/ArmyUIUnit")]
public sealed class ArmyUIUnit : View
{
    /// <summary>
    /// The grids of ArmyUIController size their cells from these two, so a change here also changes
    /// how wide its rows are.
    /// </summary>
    public const float Width = 240;
    public const float Height = 300;

    private const float StarSize = 46;

    private readonly Picture backImage, nameBackImage, characterImage, lockImage, arrowImage, starPlate;
    private readonly Label nameText;
    private readonly Flow tierCanvas;
    private readonly Button popupButton;

    /// <summary>
    /// Null where the card has nothing to open, as in the battle's strip.
    /// </summary>
    private Action<CharacterData>? buttonCallback;

    public ArmyUIUnit() => Layout(
        Stack(popupButton = Pressable(OnButtonClicked,
            backImage = Picture(CharacterArt.Unknown.Frame),
            characterImage = Icon(null, 216).At(Anchor.Top, y: -8),
            nameBackImage = Picture(CharacterArt.Unknown.Plate, nameText = Label().FontSize(TextSize.Detail)).Size(216, 56).Padding(4, 0)
                .At(Anchor.Bottom, y: 20),
            starPlate = Picture(Theme.Pill, tierCanvas = Row().Gap(-8)).Height(44).Padding(8, 0).At(Anchor.Bottom, y: 70),
            arrowImage = CharacterArt.RangedMark(64).At(Anchor.TopLeft, 2, -2).Hidden(),
            lockImage = Icon(Icons.Lock, 72).At(Anchor.TopRight, -8, -10).Hidden())).Size(Width, Height));

    /// <summary>The unit that the card stands for; none on a card of the collection.</summary>
    public ArmyData? Armydata { get; private set; }

    /// <summary>
    /// The character last passed to Show, or null if it was not found.
    /// </summary>
    public CharacterData? cData { get; private set; }

    public void SetArmyUnit(ArmyData army, ArmyUIType armyType, Action<CharacterData>? btnCallback)
    {
        (Armydata, buttonCallback) = (army, btnCallback);
        Show(GameData.characterData.GetCharacter(army.characterIndex), armyType, isOwned: true);
    }

    /// <param name="isBlackWhite">The player has never owned the character.</param>
    public void SetArmyUnitCollection(CharacterData? character, bool isBlackWhite, Action<CharacterData>? btnCallback)
    {
        (Armydata, buttonCallback) = (null, btnCallback);
        // Ownership is the opposite of the flag: a black and white card is one the player does not
        // own.
        Show(character, ArmyUIType.LobbyCollection, isOwned: !isBlackWhite);
    }

    /// <summary>Draws the card smaller, but its name no smaller than can be read.</summary>
    public void Shrink(float scale)
    {
        Root.Scaled(scale);
        // The root's scale shrinks the text too, so the minimum is divided by it first. At a scale
        // of 0.5 the font is set to at least twice SmallestText, which is drawn at SmallestText.
        nameText.FontSize(Math.Max(nameText.Style.Size, Theme.SmallestText / scale));
    }

    public void OnButtonClicked()
    {
        if (cData is not null)
            buttonCallback?.Invoke(cData);
    }

    /// <summary>
    /// Expects the callback and unit to be set already by the caller.
    /// </summary>
    private void Show(CharacterData? character, ArmyUIType armyUIType, bool isOwned)
    {
        // Stored before the null check, so a card without a character also loses its old one and
        // ignores clicks. Its other pictures stay as they were.
        cData = character;
        lockImage.Active = !isOwned;
        if (character is null)
            return;

        // An owned character of a rarity without a look keeps the frame and plate the card already
        // has; one that is not owned gets the slate look.
        if ((isOwned ? character.Look : CharacterArt.Unknown) is { } look)
        {
            backImage.Show(look.Frame);
            nameBackImage.Show(look.Plate);
        }

        nameText.Text = character.Name;
        characterImage.Show(isOwned ? character.Portrait : character.Silhouette);
        arrowImage.Active = isOwned && character.IsRanged;
        // The collection lists tier 1 only, so stars would tell nothing there.
        starPlate.Active = armyUIType != ArmyUIType.LobbyCollection;
        tierCanvas.ShowStars(character.tier, StarSize);

        // A card of the battle is held, not clicked.
        (popupButton.Interactable, popupButton.GreysOut) = (armyUIType != ArmyUIType.InGameInventory, false);
    }
}

/*
 * Lays out the character sheet: the name as heading, the portrait between two paging buttons, and
 * the stats below. Nothing here depends on a character; the labels and pictures kept in fields
 * stay blank or slate until InitUI fills them, and the arrows lead back into InitUI with the
 * neighbouring tier.
 */
using Kelvanor.Game.Data;

namespace Kelvanor.Game.Widgets;

public sealed partial class PopupUICharacterDetail
{
    /// <summary>
    /// Nearly twice the star size of the army cards, to suit the larger frame.
    /// </summary>
    private const float StarSize = 88;

    private readonly Label chracterName, statPowerRatingValue;
    private readonly Label statHPValue, statAttackValue, statAttackRangeValue, statMoveSpeedValue;
    private readonly Picture frame, characterImage, arrowImage;
    private readonly Button tierLeftButton, tierRightButton;
    private readonly RarityBadge rarityBadge;
    private readonly Flow tierCanvas;

    /// <summary>
    /// The fields are assigned inside the nested calls, so each label is created in the place where
    /// it is shown. The arrow mark starts visible, and InitUI decides whether it stays.
    /// </summary>
    public PopupUICharacterDetail() => Layout(
        Popup(chracterName = Heading(), ClosePopup,
            Row(tierLeftButton = IconButton(Theme.Secondary, Icons.Back, TierLeftbutton_Clicked),
                frame = Picture(CharacterArt.Unknown.Frame,
                    characterImage = Icon(null, 500).At(Anchor.Top, y: -20).With(new Bob(6)),
                    arrowImage = CharacterArt.RangedMark(108).At(Anchor.TopLeft, 22, -22),
                    tierCanvas = Row().Gap(-6).At(Anchor.Bottom, y: 62),
                    Stack(rarityBadge = new RarityBadge()).At(Anchor.Bottom, y: -30)).Size(600, 660),
                tierRightButton = IconButton(Theme.Secondary, Icons.Next, TierRightbutton_Clicked)).Gap(16).Margin(bottom: 16),
            Column(
                Picture(Theme.CardGold, Row(
                        Icon(Icons.Power, 88),
                        Caption().FontSize(TextSize.Label).Localized(TextId.Power),
                        statPowerRatingValue = Caption().FontSize(TextSize.Heading).Colored(Theme.Accent)))
                    .Height(136).Padding(new Insets(24, 8, 24, 18)),
                Grid(2, 426, 136, gap: 12).Containing(
                    Stat(Icons.Health, TextId.Health, statHPValue = Caption()),
                    Stat(Icons.Attack, TextId.Attack, statAttackValue = Caption()),
                    Stat(Icons.Range, TextId.AttackRange, statAttackRangeValue = Caption()),
                    Stat(Icons.Speed, TextId.MoveSpeed, statMoveSpeedValue = Caption()))).Gap(12)));

    /// <summary>
    /// Takes the value label from the caller, which keeps it in a field to change the number later,
    /// and sets its size and alignment here so that the four stats look alike.
    /// </summary>
    private static Element Stat(string icon, string nameId, Label value) =>
        Well(Row(
            Icon(icon, 92),
            Column(Caption().Colored(Theme.FadedInk).AlignLeft().Localized(nameId), value.FontSize(TextSize.Lead).AlignLeft())
                .Gap(0).Grow()))
            .Padding(24, 8);
}

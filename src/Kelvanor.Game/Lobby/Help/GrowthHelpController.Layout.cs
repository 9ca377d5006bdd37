/*
 * Builds the growth help popup: three tabs over one area that holds three pages, with a row below
 * to stop the advice or close it. The merge page is made of Method cards with numbered steps, the
 * formation and shop pages of Tip cards with a picture beside text. The fields keep the tab
 * buttons, their labels and the page roots, which CheckBtnStatus pairs up so that one page shows
 * at a time.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;
using static Kelvanor.Game.Widgets.ArmyGrowthController;

namespace Kelvanor.Game.Lobby;

public sealed partial class GrowthHelpController
{
    private const float CardGap = 8;

    /// <summary>
    /// These fields go together by threes: a button, its label and its page are passed as one set
    /// to MainBtnControl, so a new tab needs one of each.
    /// </summary>
    private readonly Button ArmyGrowthBtn, CombatPickBtn, UseShopBtn;
    private readonly Label ArmyGrowthBtnText, CombatPickBtnText, UseShopBtnText;
    private readonly Element ArmyGrowthMain, CombatPickMain, UseShopMain;

    /// <summary>
    /// The readonly fields are assigned inside the expression while the tree is being built. The
    /// well has a fixed height of 1200, so the popup keeps its size whichever page is in view. No
    /// page is hidden here; that waits for ShowPage, first called from Start.
    /// </summary>
    public GrowthHelpController() => Layout(
        Popup(Heading().Localized(TextId.GrowthHelpTitle), PopupClose,
            Column(
                Row(ArmyGrowthBtn = Tab(OnClickArmyGrowthBtn,
                        Icon(Icons.Merge, 64), ArmyGrowthBtnText = TabName(TextId.GrowthMergeTab)),
                    CombatPickBtn = Tab(OnClickCombatPickBtn,
                        Icon(Icons.Shield, 64), CombatPickBtnText = TabName(TextId.GrowthPlaceTab))
                        .Grow(1.2f),
                    UseShopBtn = Tab(OnClickUseShopBtn, Icon(Icons.Shop, 64), UseShopBtnText = TabName(TextId.GrowthShopTab)))
                        .Gap(4).Padding(24, 0),
                Well(ArmyGrowthMain = MergePage(), CombatPickMain = FormationPage(), UseShopMain = ShopPage())
                    .Padding(14).Height(1200)).Gap(0),
            Row(Button(Theme.Secondary, OnClickStopView, Label().Localized(TextId.GrowthStopShowing)).Grow(),
                Button(Theme.Primary, PopupClose, Label().Localized(TextId.Close)).Grow())));

    private static Label TabName(string textId) => Caption().FontSize(TextSize.Body).Localized(textId);

    private static Flow MergePage() => Column(
        Method(PictureOf(CombatTopic, 1), TextId.GrowthBoardTopic, TextId.GrowthBoardTitle,
            TextId.GrowthBoardStep1, TextId.GrowthBoardStep2, TextId.GrowthBoardStep3),
        Method(PictureOf(InvenTopic, 2), TextId.GrowthInventoryTopic, TextId.GrowthInventoryTitle,
            TextId.GrowthInventoryStep1, TextId.GrowthInventoryStep2, TextId.GrowthInventoryStep3),
        Method(PictureOf(AutoMergeTopic, 1), TextId.GrowthMergeAllTopic, TextId.GrowthMergeAllTitle,
            TextId.GrowthMergeAllStep1, TextId.GrowthMergeAllStep2, TextId.GrowthMergeAllStep3)).Gap(CardGap);

    /// <summary>
    /// Its six tips carry one sentence apiece and no title, unlike those of the shop page.
    /// </summary>
    private static Flow FormationPage() => Column(
        Tip(Icons.Army, Sentence(TextId.GrowthPlaceTip1)),
        Tip(Icons.Auto, Sentence(TextId.GrowthPlaceTip2)),
        Tip("UITexture/Character/Mossbug3", Sentence(TextId.GrowthPlaceTip3)),
        Tip(Icons.Ranged, Sentence(TextId.GrowthPlaceTip4)),
        Tip(Icons.Footprint, Sentence(TextId.GrowthPlaceTip5)),
        Tip(Icons.Power, Sentence(TextId.GrowthPlaceTip6))).Gap(CardGap);

    /// <summary>
    /// Makes a card with a topic and title above a picture and its steps. Steps are numbered by
    /// their place in stepIds, index + 1, so three ids give 1, 2 and 3 and a change of order
    /// renumbers them. The star line with the shared outcome follows them without a number.
    /// </summary>
    private static Picture Method(string picture, string topicId, string titleId, params string[] stepIds) =>
        Card(Column(
            Row(Picture(Theme.Pill, Label().FontSize(TextSize.Fine).Localized(topicId)).Size(210, 52).Padding(16, 0), Title(titleId).Grow()),
            Row(Picture(picture).Size(290, 262),
                Column([
                    .. stepIds.Select((stepId, index) =>
                        Step(Icon(Theme.Badge, 52).Containing(Label($"{index + 1}").FontSize(TextSize.Fine)), Sentence(stepId))),
                    Step(Icon(Icons.Star, 52), Sentence(TextId.GrowthMergeOutcome).Colored(Theme.Accent)),
                ]).Gap(0).Grow()).Gap(14).Grow()).Gap(6)).Grow();

    /// <summary>
    /// Sentence has already set the size to Note; setting it again here gives the steps the
    /// HelpText size, while the tips keep Note.
    /// </summary>
    private static Flow Step(Element mark, Label text) => Row(mark, text.FontSize(TextSize.HelpText).Grow()).Gap(8).Grow();

    /// <summary>
    /// Stacks its texts beside the picture, so a caller can pass a lone sentence or a title
    /// followed by a sentence.
    /// </summary>
    private static Picture Tip(string sprite, params IEnumerable<Element> texts) =>
        Card(Row(Window(raysSize: 320, Icon(sprite, 128).Margin(bottom: 8)).Size(190, 150), Column(texts).Gap(2).Grow())).Grow();

    private static Label Title(string textId) => Caption().FontSize(TextSize.Small).Colored(Theme.Accent).AlignLeft().Localized(textId);

    private static Label Sentence(string textId) => Body().FontSize(TextSize.Note).AlignLeft().Localized(textId);

    /// <summary>
    /// Not static like the other two pages, because its button is bound to this popup's MoveToShop.
    /// That button has a fixed size and does not grow as the five tips above it do.
    /// </summary>
    private Flow ShopPage() => Column(
        Tip("UITexture/Shop/Single_item_Normal", Title(TextId.GrowthShopFreeEggTitle), Sentence(TextId.GrowthShopFreeEgg)),
        Tip(Icons.BasicEgg, Title(TextId.GrowthShopBasicEggTitle), Sentence(TextId.GrowthShopBasicEgg)),
        Tip("UITexture/Shop/Single_item_Gold", Title(TextId.GrowthShopLegendEggTitle), Sentence(TextId.GrowthShopLegendEgg)),
        Tip("UITexture/Character/Cinder2", Title(TextId.GrowthShopDealsTitle), Sentence(TextId.GrowthShopDeals)),
        Tip("UITexture/Shop/Gold_Pack2", Title(TextId.GrowthShopGoldTitle), Sentence(TextId.GrowthShopGold)),
        Button(Theme.Positive, MoveToShop, Icon(Icons.Shop, 84), Label().Localized(TextId.GrowthGoToShop))
            .Size(520, 120)).Gap(CardGap);
}

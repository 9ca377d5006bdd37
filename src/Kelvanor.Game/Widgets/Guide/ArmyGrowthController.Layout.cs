/*
 * Builds the guide popup: three topic buttons over a stack that holds one picture area per topic.
 * The areas overlap, and ShowTopic activates one at a time, while the caption and the arrows are
 * shared by all three. Texts and pictures stay empty until Start opens the first topic.
 */
using Kelvanor.Game.Data;

namespace Kelvanor.Game.Widgets;

public sealed partial class ArmyGrowthController
{
    /// <summary>
    /// The caption starts 20 below the picture, at 780, and is 200 high, which leaves 150 of the
    /// stack's 1130 for the arrows and the page counter.
    /// </summary>
    private const float PictureHeight = 760;

    private readonly Button CombatBtn, InvenBtn, AutoMergeBtn, LeftBtn, RightBtn;
    private readonly Label CombatBtnText, InvenBtnText, AutoMergeBtnText, captionText;
    private readonly Element CombatMain, InvenMain, AutomergeMain;
    private readonly Picture CombatMainImage, InvenMainImage, AutomergeMainImage;
    private readonly Label CombatMainImageText, InvenMainImageText, AutomergeMainText;

    public ArmyGrowthController(Action closed)
    {
        Layout(Popup(Heading().Localized(TextId.GuideTitle), Close,
            Row(CombatBtn = Button(BtnOffImage, onClickCombatBtn, CombatBtnText = TopicName(TextId.GrowthBoardTopic)).Grow(),
                InvenBtn = Button(BtnOffImage, onClickInvenBtn, InvenBtnText = TopicName(TextId.GrowthInventoryTopic)).Grow(),
                AutoMergeBtn = Button(BtnOffImage, onClickAutoMergeBtn,
                    AutoMergeBtnText = TopicName(TextId.GrowthMergeAllTopic)).Grow())
                    .Gap(10),
            Stack(
                CombatMain = Topic(CombatMainImage = Picture(null), CombatMainImageText = Label()),
                InvenMain = Topic(InvenMainImage = Picture(null), InvenMainImageText = Label()),
                AutomergeMain = Topic(AutomergeMainImage = Picture(null), AutomergeMainText = Label()),
                Well(captionText = Body()).Height(200).Margin(12, PictureHeight + 20, 12).Align(Anchor.Top),
                LeftBtn = Arrow(Icons.Back, OnClickLeftBtn).At(Anchor.Bottom, x: -220),
                RightBtn = Arrow(Icons.Next, OnClickRightBtn).At(Anchor.Bottom, x: 220)).Height(1130)));

        // Removes the popup before telling the caller, so the callback runs after the guide was
        // asked to go.
        void Close()
        {
            Root.Destroy();
            closed();
        }
    }

    private static Label TopicName(string textId) => Caption().FontSize(TextSize.Name).Localized(textId);

    /// <summary>
    /// The counter's pill reaches 110 to each side of the centre, and the arrows, 180 wide at 220
    /// out, begin at 130, so they do not touch.
    /// </summary>
    private static Element Topic(Picture image, Label counter) =>
        Stack(image.Height(PictureHeight).Align(Anchor.Top), Picture(Theme.Pill, counter).Size(220, 76).At(Anchor.Bottom, y: 28));

    private static Button Arrow(string icon, Action clicked) => IconButton(Theme.Primary, icon, clicked, 132).Width(180);
}

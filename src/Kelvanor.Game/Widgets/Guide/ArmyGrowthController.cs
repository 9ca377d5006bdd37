/*
 * Moves through the guide by two numbers, the topic in MainPage and the page in SubPage. A topic
 * button goes through ShowTopic, which switches the areas and opens page 0; an arrow goes straight
 * to ShowPage. Both end in ChangeSubPageView, which draws the picture, counter and caption for the
 * current pair. Start opens the board topic.
 */
using Kelvanor.Game.Data;

namespace Kelvanor.Game.Widgets;

/// <summary>The picture guide: three pages each on the board, the inventory and merging everything at once.</summary>
public sealed partial class ArmyGrowthController : View
{
    /// <summary>
    /// Each row of Captions needs this many entries, and each topic this many pictures.
    /// </summary>
    public const int MAXPAGE = 3;
    /// <summary>
    /// These also index the rows of Captions and, plus one, number the picture files, so the three
    /// must be kept in the same order.
    /// </summary>
    public const int CombatTopic = 0, InvenTopic = 1, AutoMergeTopic = 2;

    private const string BtnOnImage = "UITexture/Common/Common_Btn_Y";
    private const string BtnOffImage = "UITexture/Common/Common_Btn_B";

    private static readonly string[][] Captions =
    [
        [TextId.GuideBoard1, TextId.GuideBoard2, TextId.GuideBoard3],
        [TextId.GuideInventory1, TextId.GuideInventory2, TextId.GuideInventory3],
        [TextId.GuideMergeAll1, TextId.GuideMergeAll2, TextId.GuideMergeAll3],
    ];

    /// <summary>
    /// Seconds since the guide opened, used as the angle of the arrows' colour wave.
    /// </summary>
    private float AwworBtnColor;

    public int MainPage { get; private set; }

    public int SubPage { get; private set; }

    /// <summary>
    /// The picture of a page, counted from 0: the English one where that is wanted and exists, else the Korean.
    /// </summary>
    public static string PictureOf(int topic, int page)
    {
        // File names count from 1: topic 0, page 1 gives "UITexture/Lobby/Help_Img_Merge1_2", with
        // "En" added for English.
        string korean = $"UITexture/Lobby/Help_Img_Merge{topic + 1}_{page + 1}", english = korean + "En";
        return !LocalManager.IsKorean && Resources.Load<Sprite>(english) is not null ? english : korean;
    }

    public void onClickCombatBtn() => ShowTopic(CombatTopic);

    public void onClickInvenBtn() => ShowTopic(InvenTopic);

    public void onClickAutoMergeBtn() => ShowTopic(AutoMergeTopic);

    public void OnClickLeftBtn() => ShowPage(SubPage - 1);

    public void OnClickRightBtn() => ShowPage(SubPage + 1);

    /// <summary>
    /// Reads MainPage and SubPage, so both have to be set and in range before the call.
    /// </summary>
    public void ChangeSubPageView()
    {
        var (image, counter) = MainPage switch
        {
            CombatTopic => (CombatMainImage, CombatMainImageText),
            InvenTopic => (InvenMainImage, InvenMainImageText),
            _ => (AutomergeMainImage, AutomergeMainText),
        };
        image.Show(PictureOf(MainPage, SubPage));
        counter.Text = $"{SubPage + 1} / {MAXPAGE}";
        captionText.Text = LocalManager.GetStr(Captions[MainPage][SubPage]);
    }

    public void MainBtnColtrol(Element view, Button button, Label label, bool isActive)
    {
        view.Active = isActive;
        button.Show(isActive ? BtnOnImage : BtnOffImage);
        label.Colored(isActive ? Color.Black : Theme.TabInk);
    }

    protected override void Start() => onClickCombatBtn();

    protected override void Update()
    {
        AwworBtnColor += Time.Delta;
        // The blue part swings between 0 and 1, so the arrows fade between yellow and white, once
        // in about 6.3 seconds.
        LeftBtn.Color = RightBtn.Color = new Color(1, 1, (MathF.Sin(AwworBtnColor) + 1) * 0.5f);
    }

    private void ShowTopic(int topic)
    {
        // Set before ShowPage, which draws the page of whatever topic is stored here.
        MainPage = topic;
        MainBtnColtrol(CombatMain, CombatBtn, CombatBtnText, topic == CombatTopic);
        MainBtnColtrol(InvenMain, InvenBtn, InvenBtnText, topic == InvenTopic);
        MainBtnColtrol(AutomergeMain, AutoMergeBtn, AutoMergeBtnText, topic == AutoMergeTopic);
        ShowPage(0);
    }

    private void ShowPage(int page)
    {
        // Keeps the page within 0 to 2, so a step past either end stays on that end. The arrow
        // that would lead there is hidden as well.
        SubPage = Math.Clamp(page, 0, MAXPAGE - 1);
        (LeftBtn.Active, RightBtn.Active) = (SubPage > 0, SubPage < MAXPAGE - 1);
        ChangeSubPageView();
    }
}

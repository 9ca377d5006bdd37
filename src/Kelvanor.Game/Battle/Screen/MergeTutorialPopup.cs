/*
 * Runs the two pages from a single counter. Start fills the labels, shows the page the counter
 * stands at, and puts the scaled popup on the canvas. From then on Update advances the counter on
 * each press and destroys the popup once it passes 1.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Battle;

/// <summary>Explains merging in two pictures. Any press turns the page, and the second closes it.</summary>
[ViewTemplate("prefab/LobbyUI/popup/MergeTutorialPopup")]
public sealed partial class MergeTutorialPopup : View
{
    /// <summary>
    /// Dividing the screen's width by this leaves its height / 1.5, which ties the size of the
    /// unscaled layout to the height alone.
    /// </summary>
    private const float Scale = 1.5f * Screen.Width / Screen.Height;

    public int PopupPage { get; private set; }

    /// <summary>
    /// Switches the pictures only and leaves PopupPage as it is. A page other than 0 or 1 is
    /// ignored, so the press that makes the counter 2 keeps the second picture until Update
    /// destroys the popup in the same call.
    /// </summary>
    public void SetNextPageImage(int page)
    {
        if (page is not (0 or 1))
            return;

        FirstTutorialLeftPatent.Active = FirstTutorialRightPatent.Active = FirstTutorialResultPatent.Active = page == 0;
        SecondTutorialLeftPatent.Active = SecondTutorialRightParent.Active = SecondTutorialResultParent.Active = page == 1;
    }

    protected override void Start()
    {
        Title.Text = LocalManager.GetStr(TextId.MergeTutorialTitle);
        MainHelp.Text = LocalManager.GetStr(TextId.MergeTutorialHelp);
        CloseText.Text = LocalManager.GetStr(TextId.MergeTutorialContinue);
        FirstLeftName.Text = FirstRightName.Text = LocalManager.GetStr(TextId.MergeTutorialSameUnit);
        FirstLeftHelp.Text = FirstRightHelp.Text = LocalManager.GetStr(TextId.MergeTutorialSameTier);
        FirstResultText.Text = LocalManager.GetStr(TextId.MergeTutorialResult);
        SecondResultSucces.Text = LocalManager.GetStr(TextId.MergeTutorialSuccess);
        SetNextPageImage(PopupPage);
        Owner.Scaled(Scale).SetParent(Scenes.Find(CanvasName));
    }

    protected override void Update()
    {
        if (Input.PointerPressed)
            SetNextPageImage(++PopupPage);

        if (PopupPage > 1)
            Owner.Destroy();
    }
}

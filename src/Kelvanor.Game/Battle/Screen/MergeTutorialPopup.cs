using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Battle;

/// <summary>Explains merging in two pictures. Any press turns the page, and the second closes it.</summary>
[ViewTemplate("prefab/LobbyUI/popup/MergeTutorialPopup")]
public sealed partial class MergeTutorialPopup : View
{
    private const float Scale = 1.5f * Screen.Width / Screen.Height;

    public int PopupPage { get; private set; }

    public void SetNextPageImage(int page)
    {
        if (page is 0 or 1)
            (firstPage.Active, secondPage.Active) = (page == 0, page == 1);
    }

    protected override void Start()
    {
        SetNextPageImage(PopupPage);
        Owner.Scaled(Scale).SetParent(Scenes.Find(IngameUIController.CanvasName));
    }

    protected override void Update()
    {
        if (Input.PointerPressed)
            SetNextPageImage(++PopupPage);

        if (PopupPage > 1)
            Owner.Destroy();
    }
}

/*
 * Drives the growth help popup. Start opens the merge page, and a tab press goes through ShowPage,
 * which stores the page number and has CheckBtnStatus show that page, hide the other two and mark
 * the tab. Closing destroys the popup's root, so it cannot be shown again afterwards.
 */
using Kelvanor.Game.Battle;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

/// <summary>Advice after a lost stage, on merging, on forming up and on the shop.</summary>
[ViewTemplate("prefab/LobbyUI/popup/GrowthHelp")]
public sealed partial class GrowthHelpController : View
{
    private const int ArmyGrowthPage = 0, CombatPickPage = 1, UseShopPage = 2;

    /// <summary>
    /// Setting this redraws nothing by itself: CheckBtnStatus has to follow. A value set before
    /// Start is replaced there by the merge page.
    /// </summary>
    public int CurHelpPageIndex { get; set; }

    public void OnClickArmyGrowthBtn() => ShowPage(ArmyGrowthPage);

    public void OnClickCombatPickBtn() => ShowPage(CombatPickPage);

    public void OnClickUseShopBtn() => ShowPage(UseShopPage);

    public void MoveToShop()
    {
        // Without a lobby frame to be found, the popup just closes.
        Scenes.Find<MainLobbyUIController>()?.ChangeMenuStore();
        PopupClose();
    }

    public void PopupClose() => Root.Destroy();

    /// <summary>Keeps the advice away until the game is started again.</summary>
    public void OnClickStopView()
    {
        StageManager.GetInstance.IsNotCreateGrowthPopup = true;
        PopupClose();
    }

    public void CheckBtnStatus()
    {
        // The index can be set from outside; a value such as 3 leaves the present page in view
        // instead of hiding all three.
        if (CurHelpPageIndex is < ArmyGrowthPage or > UseShopPage)
            return;

        MainBtnControl(ArmyGrowthMain, ArmyGrowthBtn, ArmyGrowthBtnText, CurHelpPageIndex == ArmyGrowthPage);
        MainBtnControl(CombatPickMain, CombatPickBtn, CombatPickBtnText, CurHelpPageIndex == CombatPickPage);
        MainBtnControl(UseShopMain, UseShopBtn, UseShopBtnText, CurHelpPageIndex == UseShopPage);
    }

    public void MainBtnControl(Element page, Button tab, Label label, bool isActive)
    {
        page.Active = isActive;
        tab.SelectTab(label, isActive);
    }

    protected override void Start() => ShowPage(ArmyGrowthPage);

    private void ShowPage(int page)
    {
        CurHelpPageIndex = page;
        CheckBtnStatus();
    }
}

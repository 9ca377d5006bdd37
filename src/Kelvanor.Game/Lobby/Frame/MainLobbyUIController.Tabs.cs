/*
 * Switches the lobby between its centre panels. A tab press leads through a ChangeMenu method to
 * ChangeCenterMenu, which shows both bars, prepares the chosen panel and then walks the Menus
 * table to show it, hide the other four and mark the matching tab. CurrentMenu holds the choice
 * and starts at None, so the ChangeMenuHome call in Awake counts as a change and runs the full
 * path.
 */
namespace Kelvanor.Game.Lobby;

/// <summary>The panels between the lobby's two bars.</summary>
public enum CenterMenuType
{
    None,
    Shop,
    Army,
    Home,
    Challenge,
    Arena,
}

public sealed partial class MainLobbyUIController
{
    public CenterMenuType CurrentMenu { get; private set; }

    /// <summary>
    /// The loop in ChangeCenterMenu works from this table, so a panel left out of it would be
    /// neither shown nor hidden there.
    /// </summary>
    private (CenterMenuType Menu, Element Panel, BottomUIButton Tab)[] Menus =>
    [
        (CenterMenuType.Shop, CenterUIStore, btnStore),
        (CenterMenuType.Army, CenterUIArmy, btnArmy),
        (CenterMenuType.Home, CenterUIHome, btnHome),
        (CenterMenuType.Challenge, CenterUIChallenge, btnChallenge),
        (CenterMenuType.Arena, CenterUIArena, btnArena),
    ];

    public void ChangeMenuHome() => ChangeCenterMenu(CenterMenuType.Home);

    public void ChangeMenuStore() => ChangeCenterMenu(CenterMenuType.Shop);

    public void ChangeMenuStore(ShopType _type) => ChangeCenterMenu(CenterMenuType.Shop, _type);

    public void ChangeMenuStoreCoin() => ChangeMenuStore(ShopType.PurchaseCoin);

    public void ChangeMenuArmy() => ChangeCenterMenu(CenterMenuType.Army);

    public void ChangeMenuChallenge() => ChangeCenterMenu(CenterMenuType.Challenge);

    /// <summary>The fifth tab, which is the arena's.</summary>
    public void ChangeMenuMission() => ChangeCenterMenu(CenterMenuType.Arena);

    /// <returns>False when that panel was already shown.</returns>
    public bool ChangeCenterMenu(CenterMenuType _type, ShopType _shopScrollType = ShopType.None)
    {
        if (_type == CurrentMenu)
        {
            // With the shop already open, ChangeMenuStoreCoin ends here: InitShopUI runs again
            // with PurchaseCoin, though the panel stays the same and the result is false.
            if (_shopScrollType != ShopType.None)
                PreparePanel(CenterMenuType.Shop, _shopScrollType);

            return false;
        }

        ShowTopBottomUI();
        isNeedUpdateTopUI = true;
        CurrentMenu = _type;
        // Runs before the loop, so a panel has its content by the time it is made active.
        PreparePanel(_type, _shopScrollType);
        foreach (var (menu, panel, tab) in Menus)
        {
            panel.Active = menu == _type;
            tab.SetSelected(menu == _type);
        }

        // Home's InitUI comes after the loop, once the panel is active; RefreshUIs has already run
        // in PreparePanel.
        if (_type == CenterMenuType.Home)
            CenterUIHome.InitUI();

        return true;
    }

    private void OfferGold()
    {
        if (CurrentMenu == CenterMenuType.Home)
            CenterUIHome.ShowPopupCurrencySale(PopupUICurrency.coin);
        else
            ChangeMenuStoreCoin();
    }

    private void PreparePanel(CenterMenuType menu, ShopType shopScrollType)
    {
        switch (menu)
        {
            case CenterMenuType.Shop:
                CenterUIStore.InitShopUI(shopScrollType);
                break;
            case CenterMenuType.Army:
                armyController.InitLobbyUI();
                break;
            case CenterMenuType.Home:
                CenterUIHome.RefreshUIs();
                break;
            case CenterMenuType.Challenge:
                CenterUIChallenge.InitChallengeUI();
                CenterUIChallenge.UpdatePlayCount();
                break;
            case CenterMenuType.Arena:
                CenterUIArena.InitUI(this, popupUICanvas);
                break;
        }
    }
}

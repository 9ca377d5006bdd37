/*
 * Fills the panel with cards, either one per character family for the collection or one per owned
 * unit for the inventory. Both views start with BeginView, which resets the visible parts and
 * destroys the old cards, and then add new ones through AddCard, so armyUIList mirrors what is on
 * screen; the battle's strip uses the same list. The filter, line-up and sort order live in
 * fields, so a change to one of them stores it and calls ShowInventory to rebuild. A click on a
 * lobby card leads to ShowCharacterDetailPopup.
 */
using Kelvanor.Game.Data;

namespace Kelvanor.Game.Widgets;

/// <summary>The list of unit cards: the lobby's army tab with its collection, and the list in the battle's strip.</summary>
public sealed partial class ArmyUIController : View
{
    /// <summary>
    /// The position of a name is the dropdown's value, which SortOrderValueChanged casts to
    /// ArmyListSortType, so the order here has to follow the values of that enum.
    /// </summary>
    private static readonly string[] SortNames = [TextId.SortByNewest, TextId.SortByTier, TextId.SortByRarity, TextId.Power];

    private readonly List<ArmyUIUnit> armyUIList = [];

    /// <summary>
    /// Made on the first click on a card and then reused; null until then.
    /// </summary>
    private PopupUICharacterDetail? popupCharacterDetail;
    private ArmyListType aListType;
    private ArmyListSortType aListSortType;
    private int deckNo;

    /// <summary>The parent of the character sheet; the panel's canvas when none is given.</summary>
    public Element? popupUICanvas { get; set; }

    /// <summary>The cards of the list that is shown.</summary>
    public IReadOnlyList<ArmyUIUnit> ArmyUIList => armyUIList;

    /// <summary>Opens the tab afresh: on the collection, with no filter and the newest units first.</summary>
    public void InitLobbyUI()
    {
        tabShowAll.InitUI(LocalManager.GetStr(TextId.AllUnits), ShowAllArmy);
        tabDeck1.InitUI(LocalManager.GetStr(TextId.Lineup1), ShowDeckOnlyArmy);
        tabDeck2.InitUI(LocalManager.GetStr(TextId.Lineup2), ShowDeck2OnlyArmy);
        tabDeck3.InitUI(LocalManager.GetStr(TextId.Lineup3), ShowDeck3OnlyArmy);
        ChooseFilter(tabShowAll);
        (sortOrderSelect.Options, sortOrderSelect.Value) = ([.. SortNames.Select(LocalManager.GetStr)], 0);
        (aListType, deckNo, aListSortType) = (ArmyListType.All, 0, ArmyListSortType.DefaultRecent);
        // Comes last, once the tabs have their names and the filter fields are reset, so that a
        // later switch to the inventory starts from those defaults.
        ShowCollection();
    }

    public void ShowCollection()
    {
        BeginView(isCollection: true);
        // Tier 1 stands for the whole family; the higher tiers are reached by paging in the
        // character sheet.
        foreach (var character in GameData.characterData.GetCollectionList().Where(character => character.tier == 1))
        {
            bool isOwned = GameData.myArmy.IsInCollection(character.characterIndex);
            AddCard(isOwned ? lobbyArmyCanvasDefault : lobbyArmyCanvasCollectArmy)
                .SetArmyUnitCollection(character, !isOwned, ShowCharacterDetailPopup);
        }

        // Owned characters went into the default grid and the others into the undiscovered one, so
        // the children of the first are the owned count. With 12 owned of 30 the bar stands at 0.4
        // and the text reads "12 / 30".
        int owned = lobbyArmyCanvasDefault.Children.Count;
        collectionBar.Value = (float)owned / armyUIList.Count;
        collectionCount.Text = $"{owned} / {armyUIList.Count}";
        lobbyArmyCanvasCollectAll.Active = owned < armyUIList.Count;
    }

    public void ShowInventory()
    {
        BeginView(isCollection: false);
        foreach (var unit in GameData.myArmy.GetArmyDeckData(aListType, aListSortType, deckNo))
            AddCard(lobbyArmyCanvasDefault).SetArmyUnit(unit, ArmyUIType.LobbyInventory, ShowCharacterDetailPopup);

        // The guide takes the place of an empty list. Its text depends on whether a line-up or the
        // whole army turned out empty.
        guide.Active = armyUIList.Count == 0;
        guideText.Text = LocalManager.GetStr(aListType == ArmyListType.OnlyInDeck ? TextId.LineupEmpty : TextId.ArmyEmpty);
    }

    public void ShowAllArmy()
    {
        ChooseFilter(tabShowAll);
        aListType = ArmyListType.All;
        ShowInventory();
    }

    public void ShowDeckOnlyArmy() => ShowLineup(tabDeck1, 0);

    public void ShowDeck2OnlyArmy() => ShowLineup(tabDeck2, 1);

    public void ShowDeck3OnlyArmy() => ShowLineup(tabDeck3, 2);

    /// <summary>
    /// Changes the list without touching the tabs' highlight; ShowLineup does both. Line-ups count
    /// from 0, so the third tab passes 2.
    /// </summary>
    public void ShowDeckOnlyArmy(int _deckNo)
    {
        (aListType, deckNo) = (ArmyListType.OnlyInDeck, _deckNo);
        ShowInventory();
    }

    public void SortOrderValueChanged()
    {
        // A value outside the enum keeps the previous sort order, and the list is rebuilt all the
        // same.
        if (Enum.IsDefined((ArmyListSortType)sortOrderSelect.Value))
            aListSortType = (ArmyListSortType)sortOrderSelect.Value;

        ShowInventory();
    }

    public void ShowCharacterDetailPopup(CharacterData cData)
    {
        // The parent is chosen only when the sheet is first made; setting popupUICanvas afterwards
        // does not move it.
        popupCharacterDetail ??= Spawn<PopupUICharacterDetail>(popupUICanvas ?? Scenes.Find(CanvasName));
        popupCharacterDetail.InitUI(cData);
        popupCharacterDetail.ShowInFront();
    }

    private void ShowLineup(ArmyTabUIUnit tab, int lineup)
    {
        ChooseFilter(tab);
        ShowDeckOnlyArmy(lineup);
    }

    /// <summary>
    /// Switches every tab off before the chosen one on, which leaves exactly one highlighted
    /// whatever was chosen before.
    /// </summary>
    private void ChooseFilter(ArmyTabUIUnit chosen)
    {
        foreach (var tab in new[] { tabShowAll, tabDeck1, tabDeck2, tabDeck3 })
            tab.SetUIOff();

        chosen.SetUION();
    }

    /// <summary>
    /// Must run before any card is added, because it empties the list. The guide and the
    /// undiscovered section start hidden, and each view shows its own again if needed.
    /// </summary>
    private void BeginView(bool isCollection)
    {
        collectionTab.SelectTab(isCollection);
        inventoryTab.SelectTab(!isCollection);
        (collectionProgress.Active, tabCanvas.Active) = (isCollection, !isCollection);
        guide.Active = lobbyArmyCanvasCollectAll.Active = false;
        lobbyArmyCanvasScroll.Offset = 0;
        ClearCards();
    }

    private ArmyUIUnit AddCard(Grid container)
    {
        var card = Spawn<ArmyUIUnit>(container);
        armyUIList.Add(card);
        return card;
    }

    private void ClearCards()
    {
        armyUIList.ForEach(card => card.Owner.Destroy());
        armyUIList.Clear();
    }
}

/*
 * Exercises the strip of unit cards below the board by dragging, clicking and confirming through
 * the pilot. A test usually calls OpenStripWith, which recruits the units, enters stage 1-1 and
 * opens the strip, then acts and compares three views of the same units: the army in GameData, the
 * cards and the units on the board. AssertStripAndBoardShareTheArmy ties these views together and
 * is the central rule here. Some tests open a confirmation directly through ConfirmPopupManager to
 * see what it does without the strip's own buttons.
 */
using Kelvanor.Game.Battle;
using Kelvanor.Game.Data;
using Kelvanor.Game.Tests.Support;
using Kelvanor.Game.Widgets;
using Kelvanor.Playtest;
using static Kelvanor.Playtest.Journeys;

namespace Kelvanor.Game.Tests.Battle;

public sealed class StripTests : PilotTest
{
    /// <summary>After the press itself, so many steps leave a card one step short of coming loose.</summary>
    private const int AlmostHeld = 28;

    public StripTests() => pilot.EnterLobby();

    private static int Fox => CharacterOf(family: 1, tier: 1);

    private static int Beetle => CharacterOf(family: 2, tier: 1);

    /// <summary>
    /// Sorted, with duplicates kept, so that comparisons ignore the order of the army but still
    /// notice a lost or doubled unit.
    /// </summary>
    private static int[] ArmyCharacters => [.. GameData.myArmy.armyDatas.Select(unit => unit.characterIndex).Order()];

    private TileMapManager Board => pilot.Find<TileMapManager>();

    private Vector2 SellButton => pilot.BattleScreen.Inventory.SellButton.ScreenPosition;

    [Fact]
    public void Card_comes_loose_after_half_a_second_of_one_unbroken_press()
    {
        OpenStripWith(Fox);
        var card = pilot.StripCards[0].Root.ScreenPosition;

        pilot.Press(card);
        pilot.Step(AlmostHeld);
        pilot.Release();
        pilot.Wait(1);
        Assert.Null(Board.PutObject);

        // Moving off the card to a tile and back breaks the hold, so waiting on the card
        // afterwards loosens nothing although the button is still down.
        pilot.Press(card);
        pilot.MoveTo(pilot.OverTile(55));
        pilot.MoveTo(card);
        pilot.Wait(1);
        Assert.Null(Board.PutObject);
        pilot.Release();

        pilot.Press(card);
        pilot.Step(AlmostHeld);
        Assert.Null(Board.PutObject);
        // This one step past AlmostHeld is the whole difference from the first press, and it pins
        // the moment at which the card comes loose.
        pilot.Step();
        Assert.Equal(Fox, Board.PutObject?.CharacterIndex);
        Assert.Equal(card, pilot.BattleScreen.MoveToPointerImage?.Root.ScreenPosition);
    }

    [Fact]
    public void Unit_dragged_back_over_the_strip_leaves_the_lineup_and_gets_its_card_again()
    {
        OpenStripWith(Fox);
        pilot.DragCard(pilot.StripCards[0], pilot.OverTile(55));
        Assert.Empty(pilot.StripCards);

        pilot.Drag(pilot.OverTile(55), new Vector2(700, 400));

        // The drop over the strip must undo the placement completely: the deck entry goes, the
        // card returns and no drag image is left behind.
        Assert.Empty(GameData.myDecks.Main.deckDatas);
        Assert.Single(pilot.StripCards);
        Assert.Null(pilot.BattleScreen.MoveToPointerImage);
    }

    [Fact]
    public void Sale_names_and_sells_the_dragged_unit_and_not_the_card_pressed_last()
    {
        OpenStripWith(Fox, Beetle);
        pilot.DragCard(CardOf(Fox), pilot.OverTile(55));
        // Makes Beetle the card pressed last while Fox is the unit dragged, so a sale that went by
        // the last press would sell the wrong one.
        pilot.Click(CardOf(Beetle));
        // Taken before the sale, because the popup's text and the gold gained are both checked
        // against Fox's own row.
        var (fox, gold) = (GameData.characterData.GetCharacter(Fox)!, GameData.coin);

        pilot.Drag(pilot.OverTile(55), SellButton);
        Assert.True(pilot.Sees(TextId.SellConfirm, fox.Name, fox.money));
        pilot.ClickText(TextId.Yes);

        Assert.Equal([Beetle], ArmyCharacters);
        Assert.Equal(gold + fox.money, GameData.coin);
        AssertStripAndBoardShareTheArmy();
    }

    [Fact]
    public void Second_lineup_opens_with_the_first_and_its_strip_cannot_sell_the_firsts_units()
    {
        OpenStripWith(Fox);
        var slots = pilot.BattleScreen.Inventory.DecksButton;
        Assert.Equal([true, false, false], slots.Select(slot => slot.Interactable));
        pilot.DragCard(CardOf(Fox), pilot.OverTile(55));
        Assert.Equal([true, true, false], slots.Select(slot => slot.Interactable));

        // Recall empties the first lineup, yet the second slot must stay open. Fox is then placed
        // again, so that the first lineup holds it when the sale is tried from the second.
        pilot.ClickText(TextId.Recall);
        Assert.Equal([true, true, false], slots.Select(slot => slot.Interactable));
        pilot.DragCard(CardOf(Fox), pilot.OverTile(55));

        pilot.Click(slots[1]);
        Assert.Empty(pilot.Stage.FriendCharacterList);
        // The second lineup is empty, so its strip has a card for Fox even though the first lineup
        // uses that unit. The sale is refused only after the confirmation.
        pilot.DragCard(CardOf(Fox), SellButton);
        pilot.ClickText(TextId.Yes);

        Assert.True(pilot.Sees(TextId.SellInLineup));
        Assert.Equal([Fox], ArmyCharacters);
    }

    [Fact]
    public void Merge_all_asks_first_and_spares_the_board()
    {
        OpenStripWith(Fox, Fox, Fox);
        pilot.DragCard(CardOf(Fox), pilot.OverTile(55));
        pilot.ClickText(TextId.MergeAll);
        pilot.ClickText(TextId.No);
        Assert.Equal([Fox, Fox, Fox], ArmyCharacters);

        pilot.ClickText(TextId.MergeAll);
        pilot.ClickText(TextId.Yes);

        // One Fox stands on the board, so just the two in the strip merge and leave a single card
        // of tier 2. Had the board been included, the unit placed there would have been used up
        // and the army check below could not be relied on to hold.
        Assert.Equal(2, Assert.Single(pilot.StripCards).cData?.tier);
        AssertStripAndBoardShareTheArmy();
    }

    [Fact]
    public void Stand_alone_confirmation_merges_only_when_confirmed()
    {
        OpenStripWith(Fox, Fox);
        // No has to come first: it must leave both cards in place for Yes to merge into one.
        foreach (var (answer, units) in new[] { (TextId.No, 2), (TextId.Yes, 1) })
        {
            ConfirmPopupManager.GetInstance.CreateConfirmPopup(ConfirmPopupManager.PopupType.AutoMerge, "Merge?");
            pilot.ClickText(answer);
            Assert.Equal(units, pilot.StripCards.Count);
            Assert.Empty(pilot.Shown<ConfirmPopup>());
        }
    }

    [Fact]
    public void Stand_alone_confirmation_sells_the_card_pressed_last()
    {
        OpenStripWith(Fox, Beetle);
        // The popup opened below is given no unit, so this press is what decides which one is
        // sold.
        pilot.Click(CardOf(Beetle));

        ConfirmPopupManager.GetInstance.CreateConfirmPopup(ConfirmPopupManager.PopupType.ArmySell, "Sell?");
        pilot.ClickText(TextId.Yes);

        Assert.Equal([Fox], ArmyCharacters);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(30, true)]
    public void Buttons_are_blocked_only_while_auto_placement_runs(int units, bool takesTime)
    {
        OpenStripWith(Enumerable.Repeat(Fox, units));
        var strip = pilot.BattleScreen.Inventory;

        pilot.ClickText(TextId.AutoPlace);
        // Checked straight after the click: one unit is placed at once and leaves the button
        // usable, while thirty keep it blocked for a while.
        Assert.Equal(takesTime, !strip.SellButton.Interactable);
        pilot.Wait(2);

        Assert.True(strip.SellButton.Interactable);
        Assert.Equal(units, pilot.Stage.FriendCharacterList.Count);
    }

    [Fact]
    public void Gold_egg_hatches_a_unit_into_the_strip_and_costs_more_each_time()
    {
        pilot.JumpToStage(1, 1);
        int price = GameData.GetCoinGachaPrice();
        // Exactly one egg's price, so the first purchase leaves 0 gold and the second has to fail.
        GameData.coin = price;

        pilot.ClickIcon(Icons.BasicEgg);
        var reveal = pilot.Find<PopupUINewCharacter>();
        pilot.Wait(2.5f);
        Assert.False(reveal.isButtonShown);
        pilot.ClickText(TextId.Ok);

        Assert.Equal((0, false), (GameData.coin, reveal.Visible));
        Assert.Contains(Formats.Price(price + GameData.PRICE_BASICEGG_INCREASE_GOLD), pilot.Texts);
        Assert.Single(pilot.StripCards);
        pilot.ClickIcon(Icons.BasicEgg);
        Assert.True(pilot.Sees(TextId.NotEnoughGold));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Strip_and_board_agree_after_any_sequence_of_drags(int seed)
    {
        // Moves below pick one of cards 0 to 4, so the army has to be large enough to keep at
        // least five cards in the strip at every move.
        OpenStripWith([.. EveryFamily(tier: 3), .. EveryFamily(tier: 3), .. Enumerable.Repeat(Fox, 12)]);
        var random = new Random(seed);
        for (int move = 0; move < 80; move++)
        {
            var friends = pilot.Stage.FriendCharacterList;
            // Next excludes its upper bound, so tiles run from 1 to 100. Case 1 needs a friend to
            // aim at and falls through to a random tile while the board is empty.
            var somewhere = random.Next(4) switch
            {
                0 => new Vector2(random.Next(Screen.Width), random.Next(200, Screen.Height)),
                1 when friends.Count > 0 => OverAFriend(),
                _ => pilot.OverTile(random.Next(1, 101)),
            };
            // Holds for moves 24, 49 and 74, so the 80 moves include three recalls, each followed
            // by further drags.
            if (move % 25 == 24)
                pilot.ClickText(TextId.Recall);
            else if (friends.Count > 0 && random.Next(3) == 0)
                pilot.Drag(OverAFriend(), somewhere);
            else
                pilot.DragCard(pilot.StripCards[random.Next(5)], somewhere);

            // Checked after each move and not just at the end, so a failure points to the move
            // that caused it; the fixed seed repeats the same choices.
            AssertStripAndBoardShareTheArmy();

            // Needs at least one friend, since an empty list has no index 0; both callers test the
            // count first.
            Vector2 OverAFriend() => pilot.OverTile(friends[random.Next(friends.Count)].OnTileObject!.Index);
        }
    }

    /// <summary>
    /// Takes the first match in strip order when several cards show the same character, and throws
    /// when there is none.
    /// </summary>
    private ArmyUIUnit CardOf(int character) => pilot.StripCards.First(card => card.Armydata?.characterIndex == character);

    private void OpenStripWith(params IEnumerable<int> characters)
    {
        pilot.Recruit(characters);
        pilot.JumpToStage(1, 1);
        pilot.OpenStrip();
    }

    /// <summary>
    /// Compares army indexes, which tell apart two units of the same character. The board must
    /// match the current deck, and cards plus placed units must give the whole army. With army 1,
    /// 2, 3 and unit 2 placed, the cards must be 1 and 3; a unit in both places or in neither
    /// fails.
    /// </summary>
    private void AssertStripAndBoardShareTheArmy()
    {
        int[] placed = [.. pilot.Stage.FriendCharacterList.Select(unit => unit.CharacterArmyData.armyIndex).Order()];
        Assert.Equal(Board.CurrentDeck.deckDatas.Select(entry => entry.armyIndex).Order(), placed);
        Assert.Equal(
            GameData.myArmy.armyDatas.Select(unit => unit.armyIndex).Order(),
            pilot.StripCards.Select(card => card.Armydata!.armyIndex).Concat(placed).Order());
    }
}

/*
 * Throws 200 random moves at the board and checks after each one that tiles, line-up and strip
 * still agree. MakeMove picks the action, while AnyTarget and OnAnyUnit pick the places. All draws
 * come from one seeded generator, so a failing seed can be replayed.
 */
using Kelvanor.Game.Data;
using static Kelvanor.Game.Tests.Support.SampleTables;

namespace Kelvanor.Game.Tests.Battle;

public sealed class RandomDragTests : BattleTest
{
    /// <summary>
    /// Repeats act as weights: Fox1 is drawn 3 times in 13, which makes pairs that can merge
    /// common.
    /// </summary>
    private static readonly int[] Kinds =
        [Fox1, Fox1, Fox1, Fox2, Fox3, Crab1, Crab1, Crab2, Crab3, Dragon1, Dragon1, Dragon2, Dragon3];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void After_any_sequence_of_drags_tiles_lineup_and_strip_agree(int seed)
    {
        var random = new Random(seed);
        int recruited = Recruit(random.GetItems(Kinds, 40)).Length;
        EnterStage(Monster(Post, 5));
        Hud.OpenInventory();
        Wait(2);

        for (int move = 0; move < 200; move++)
        {
            MakeMove(random);
            AssertBoardShowsItsLineUp();
            // A unit belongs either in the current deck or in the strip. Sorting ignores the
            // cards' order but still reveals missing and doubled ones.
            Assert.Equal(
                GameData.myArmy.armyDatas.Where(unit => Board.CurrentDeck.GetCharacter(unit.armyIndex) is null)
                    .Select(unit => unit.armyIndex).Order(),
                Hud.ArmyController.ArmyUIList.Select(card => card.Armydata?.armyIndex ?? Army.NoUnit).Order());
        }

        Assert.True(GameData.myArmy.armyDatas.Length < recruited, "The drags never merged anything.");
    }

    private static void MakeMove(Random random)
    {
        var cards = Hud.ArmyController.ArmyUIList;
        switch (random.Next(40))
        {
            case 0:
                Board.ResetDeck();
                break;
            case 1:
                Hud.AutoPickTile();
                // Placement runs over several steps, so the move ends only when it has finished.
                StepUntil(() => !Board.CheckAutoDeckProgress);
                break;
            case 2 or 3:
                Hud.OnClickDeckSlot(random.Next(3));
                break;
            case 4:
                Board.MergeAll();
                break;
            // Draws 5 to 21 take a card, 17 in 40. With an empty strip they fall through to
            // dragging a unit.
            case < 22 when cards.Count > 0:
                Hud.Inventory.InventoryScroll.Offset = 0;
                Step();
                Press(cards[random.Next(Math.Min(5, cards.Count))].Root.ScreenPosition);
                // The card must be held for a while before it lifts off the strip.
                Wait(0.6f);
                Assert.NotNull(Board.PutObject);
                MoveTo(AnyTarget(random));
                Release();
                break;
            default:
                Drag(OnAnyUnit(random), AnyTarget(random));
                break;
        }
    }

    /// <summary>
    /// Of five draws, one aims low on the screen, one may miss it entirely, one takes any tile and
    /// two aim at a unit, where merges and swaps can happen.
    /// </summary>
    private static Vector2 AnyTarget(Random random) => random.Next(5) switch
    {
        0 => new Vector2(random.Next(Screen.Width), 200),
        1 => new Vector2(random.Next(-200, Screen.Width + 200), random.Next(800, Screen.Height + 200)),
        2 => Over(random.Next(1, 101)),
        _ => OnAnyUnit(random),
    };

    /// <summary>
    /// With no units on the board the lookup gives null and tile 55 is used.
    /// </summary>
    private static Vector2 OnAnyUnit(Random random) =>
        Over(Friends.ElementAtOrDefault(random.Next(Friends.Count))?.OnTileObject?.Index ?? 55, random.NextSingle());
}

/*
 * Composes the nine pictures of the help pages as calls on an Easel. GuideStep goes through All
 * once for each language and runs the Paint delegates in parallel, each with an easel of its own,
 * so pages may share only values that do not change. A page lays out the board first, then the
 * buttons or the strip of cards, and only then asks PlaceOf where things stand, to hang icons,
 * trails and the hand on them. The gestures that several pages need are at the end.
 */
namespace Kelvanor.Baker.Guide;

/// <summary>What each page of the picture guide shows. The sentences under the pictures are in the string tables.</summary>
internal static class GuidePages
{
    /// <summary>How far down the picture the board's middle tile is, with the inventory closed and open.</summary>
    private const float Centered = 400, AboveStrip = 230;

    /// <summary>
    /// Family is the name of the model source that Props opens, so it has to match a file there.
    /// IsEnemy, set for the two below, moves the search to the monsters' folder.
    /// </summary>
    private static readonly Creature Fox =
        new("Fennik"), Beetle = new("Mossbug"), Salamander = new("Gillip"), Acorn = new("Pipnut");
    private static readonly Creature Slime = new("Gloop", IsEnemy: true), Rat = new("Nibbrat", IsEnemy: true);
    /// <summary>
    /// Y grows downwards, so this is 120 above a piece's place. Merged stretches it to 156.
    /// </summary>
    private static readonly Vector2 Overhead = new(0, -120);

    /// <summary>
    /// Topic and Number become part of the picture's file name, so no pair may occur twice, or two
    /// pages would write the same picture.
    /// </summary>
    public static IEnumerable<(int Topic, int Number, Action<Easel> Paint)> All =>
    [
        (1, 1, Arrange), (1, 2, DropOnTwin), (1, 3, Merged),
        (2, 1, OpenInventory), (2, 2, PlaceCard), (2, 3, DropCardOnTwin),
        (3, 1, Recall), (3, 2, MergeAll), (3, 3, AllMerged),
    ];

    private static void Arrange(Easel easel)
    {
        Piece tank = new(Beetle, 0, 1) { Turn = 150 }, shooter = new(Salamander, -1, 0) { Turn = 150 };
        var carried = new Piece(Fox, 1.05f, -0.1f, Lift: 0.1f);
        easel.Board(originY: 460, tank, shooter, carried, new(Slime, -1.2f, 2.5f) { Turn = 160 }, new(Rat, 1.3f, 2.5f));
        easel.BottomButtons();
        easel.Icon("Icon/Shield", easel.PlaceOf(tank) + new Vector2(-100, -60), 90);
        easel.Icon("Icon/Ranged", easel.PlaceOf(shooter) + new Vector2(-124, 50), 90);
        // The first piece is never put on the board. It only turns the tile position (-0.3, -0.75)
        // into the point of the picture where the trail starts.
        easel.Trail(easel.PlaceOf(new Piece(Fox, -0.3f, -0.75f)), easel.PlaceOf(carried) + new Vector2(-90, 30), bow: -50);
        easel.Hand(easel.PlaceOf(carried) + new Vector2(70, 20));
    }

    private static void DropOnTwin(Easel easel)
    {
        Piece carried = new(Fox, -1, 0, Lift: 0.3f) { Turn = 150 }, twin = new(Fox, 1, 0);
        easel.Board(Centered, carried, twin);
        easel.BottomButtons();
        easel.Stars(1, easel.PlaceOf(carried) + Overhead);
        easel.Stars(1, easel.PlaceOf(twin) + Overhead);
        easel.Trail(easel.PlaceOf(carried) + new Vector2(90, -20), easel.PlaceOf(twin) + new Vector2(-96, -20), bow: 80);
        easel.Hand(easel.PlaceOf(carried) + new Vector2(0, 40));
    }

    private static void Merged(Easel easel)
    {
        // The copy leaves the shared Fox at tier 1, as other pages may be using it at the same
        // moment.
        var grown = new Piece(Fox with { Tier = 2 }, 0, 0);
        easel.Board(Centered, grown);
        easel.BottomButtons();
        easel.Sparkles(easel.PlaceOf(grown));
        easel.Stars(2, easel.PlaceOf(grown) + Overhead * 1.3f);
        easel.Icon("Icon/ArrowUp", easel.PlaceOf(grown) + new Vector2(170, -90), 120);
        easel.HandFromAbove(Easel.BattleButton + new Vector2(-130, -40));
    }

    private static void OpenInventory(Easel easel)
    {
        easel.Board(Centered, new(Beetle, -1, 0) { Turn = 160 }, new(Fox, 0, 0), new(Acorn, 1, 1));
        easel.BottomButtons();
        easel.HandFromAbove(Easel.InventoryButton + new Vector2(84, -40));
    }

    private static void PlaceCard(Easel easel)
    {
        var carried = new Piece(Salamander, 1, -0.2f, Lift: 0.2f);
        easel.Board(AboveStrip, carried, new(Beetle, -1, 0) { Turn = 160 });
        easel.Strip(Fox, Acorn, Salamander, Beetle);
        // Slots count from 0, so slot 2 is the Salamander, the same creature as the carried piece.
        // If the strip's order changes, the slot has to follow.
        DragFromStrip(easel, slot: 2, easel.PlaceOf(carried));
    }

    private static void DropCardOnTwin(Easel easel)
    {
        var twin = new Piece(Fox, 1, 0);
        easel.Board(AboveStrip, twin, new(Beetle, -1, 0) { Turn = 160 });
        // Fox stands third, so that slot 2 below holds the same creature as the twin on the board.
        easel.Strip(Acorn, Salamander, Fox, Beetle);
        easel.Sparkles(easel.PlaceOf(twin));
        DragFromStrip(easel, slot: 2, easel.PlaceOf(twin));
    }

    private static void Recall(Easel easel)
    {
        Piece[] placed = [new(Fox, 0, 0), new(Beetle, 1, 0)];
        easel.Board(AboveStrip, placed);
        easel.Strip(Fox, Beetle);
        // The two cards take up slots 0 and 1, so the trails end at the slots after them: the
        // Fox's at 2, the Beetle's at 3.
        foreach (var (index, piece) in placed.Index())
            easel.Trail(easel.PlaceOf(piece) + new Vector2(30, 90), Easel.PlaceOfCard(2 + index) - new Vector2(0, 30), bow: 40);

        Press(easel, Command.Recall);
    }

    private static void MergeAll(Easel easel)
    {
        easel.Board(AboveStrip);
        easel.Strip(Fox, Fox, Beetle, Beetle);
        // Each number is the left slot of a pair: 0 stands for slots 0 and 1, 2 for slots 2 and 3.
        // The merge icon keeps the X of the pair's midpoint but has a fixed height.
        foreach (int pair in new[] { 0, 2 })
        {
            var between = (Easel.PlaceOfCard(pair) + Easel.PlaceOfCard(pair + 1)) / 2;
            easel.Icon("Icon/Plus", between, 76);
            easel.Icon("Icon/Merge", between with { Y = 170 }, 190);
        }

        Press(easel, Command.MergeAll);
    }

    private static void AllMerged(Easel easel)
    {
        Piece[] grown = [new(Fox with { Tier = 2 }, 0, 0) { Turn = 160 }, new(Beetle with { Tier = 2 }, 1, 0)];
        easel.Board(AboveStrip, grown);
        // The cards are taken from the pieces on the board, so both show the same creatures at
        // tier 2.
        easel.Strip([.. grown.Select(piece => piece.Creature)]);
        foreach (var piece in grown)
            easel.Sparkles(easel.PlaceOf(piece));

        easel.Trail(Easel.PlaceOfCard(2) - new Vector2(70, 0), Easel.PlaceOfCard(2) + new Vector2(20, -190), bow: -110);

        Press(easel, Command.AutoPlace);
    }

    private static void DragFromStrip(Easel easel, int slot, Vector2 goal)
    {
        // Callers pass the goal's own place: the trail's end is moved 86 to the left and 40 down
        // from it here, and the hand stays at the card where the drag begins.
        easel.Trail(Easel.PlaceOfCard(slot) - new Vector2(30, 90), goal + new Vector2(-86, 40), bow: 70);
        easel.Hand(Easel.PlaceOfCard(slot) + new Vector2(46, 10));
    }

    private static void Press(Easel easel, Command command) => easel.HandFromAbove(Easel.PlaceOf(command) - new Vector2(20, 26));
}

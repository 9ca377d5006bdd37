/*
 * Plays the player's ten by ten grid: how tiles are numbered, which tiles a unit covers, and what
 * dragging, merging, loading and auto-placement do to them. Most tests line up units, enter the
 * stage, act through the pointer at points given by Over, and then compare tiles, owned characters
 * and sent requests. A unit is known by its anchor tile, from which its footprint reaches to the
 * right and to the back. The back row, tiles 1 to 10, is the one nearest the camera, so a body
 * hides tiles with higher numbers.
 */
using Kelvanor.Game.Battle;
using Kelvanor.Game.Battle.TileObject;
using Kelvanor.Game.Data;
using static Kelvanor.Game.Tests.Support.SampleTables;

namespace Kelvanor.Game.Tests.Battle;

public sealed class BoardTests : BattleTest
{
    /// <summary>
    /// Heights on a unit's body above its tile. On the screen such a point lies over ground further
    /// away, so a press or drop there has to go by the body and not by the tile seen behind it.
    /// </summary>
    private const float Chest = 0.5f;
    private const float Head = 0.85f;

    /// <summary>
    /// The index is (9 - posY) * 10 + posX + 1, so column 4 in row 2 is 70 + 5 = 75.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 9)]
    [InlineData(10, 9, 9)]
    [InlineData(91, 0, 0)]
    [InlineData(100, 9, 0)]
    [InlineData(75, 4, 2)]
    public void Tiles_count_from_the_back_left_and_cells_from_the_front_left(int tile, int posX, int posY)
    {
        Assert.Equal((posX, posY), (TileMapManager.CalcTileIndexToPosX(tile), TileMapManager.CalcTileIndexToPosY(tile)));
        Assert.Equal(tile, TileMapManager.CalcTilePosToIndex(posX, posY));
        // A row below the grid counts as row 0, the front one.
        Assert.Equal(TileMapManager.CalcTilePosToIndex(posX, 0), TileMapManager.CalcTilePosToIndex(posX, -3));
    }

    /// <summary>
    /// An empty board has (11 - width) * (11 - depth) anchors for a footprint: two by three tiles
    /// give 9 * 8 = 72, three by three give 8 * 8 = 64.
    /// </summary>
    [Theory]
    [InlineData(Fox1, new[] { 55 }, 100)]
    [InlineData(Fox3, new[] { 45, 55 }, 90)]
    [InlineData(Crab2, new[] { 55, 56 }, 90)]
    [InlineData(Fox2, new[] { 45, 46, 55, 56 }, 81)]
    [InlineData(Crab3, new[] { 35, 45, 55 }, 80)]
    [InlineData(Dragon2, new[] { 35, 36, 45, 46, 55, 56 }, 72)]
    [InlineData(Dragon3, new[] { 35, 36, 37, 45, 46, 47, 55, 56, 57 }, 64)]
    public void Footprint_grows_to_the_right_and_the_back_and_never_over_an_edge(int character, int[] tiles, int places)
    {
        LineUp(0, (character, 55));
        EnterStage();
        Assert.Equal(tiles, TilesOf(Friends[0]));
        // The last digit of a sample character's number is its tier, which also names the sprite
        // of its tiles.
        Assert.All(tiles, tile => Assert.EndsWith($"_T{character % 10}", TileAt(tile).TexturePath));
        AssertBoardShowsItsLineUp();

        // Death has to give the tiles back, or the count below would miss the anchors around 55.
        Friends[0].ChangeStatus(CharacterStatus.Dead);

        Assert.Equal(places, Tiles.Count(Board.CheckCharSizeToTile));
        Assert.All(Tiles, tile => Assert.EndsWith("_default", tile.TexturePath));
    }

    [Theory]
    [InlineData(3, "UITexture/Ingame/Ingame_Tile_T3")]
    [InlineData(9, "UITexture/Ingame/Ingame_Tile_default")]
    public void Tiles_take_the_sprite_of_their_units_tier_or_the_default_for_a_tier_without_one(int tier, string sprite)
    {
        // Changed before the scene loads, so that the unit is already created with this tier.
        GameData.characterData.GetCharacter(Crab2)!.tier = tier;
        LineUp(0, (Crab2, 55));
        EnterStage();

        Assert.All(new[] { 55, 56 }, tile => Assert.Equal(
            (sprite, Resources.Load<Sprite>(sprite)?.Texture),
            (TileAt(tile).TexturePath, TileAt(tile).Owner.GetInChildren<MeshRenderer>()?.Material?.MainTexture)));
    }

    /// <summary>
    /// The crab covers its anchor and the tile to the right of it. At 40 it would need a tile past
    /// the edge, and at 74 it would reach onto the fox at 75. A drop 0.7 beside the grid still
    /// counts as its outermost tile, one 1.6 beside it does not.
    /// </summary>
    [Theory]
    [InlineData(33, 0f, 33, 2)] // a free place
    [InlineData(85, 0f, 85, 2)] // the tile that another unit's body hides
    [InlineData(56, 0f, 56, 2)] // half on its own old tiles
    [InlineData(31, -0.7f, 31, 2)] // just beside the grid
    [InlineData(40, 0f, 55, 0)] // sticking out over the edge
    [InlineData(74, 0f, 55, 0)] // into a neighbour
    [InlineData(75, 0f, 55, 0)] // onto a unit of another kind
    [InlineData(91, -1.6f, 55, 0)] // off the board
    public void Dropped_unit_moves_where_it_fits_and_otherwise_snaps_back(int tile, float right, int anchor, int uploads)
    {
        LineUp(0, (Crab2, 55), (Fox1, 75));
        EnterStage();
        var crab = Friends[0];

        // Half a tile to the right of 55 is the middle of the crab, between its two tiles.
        Drag(Over(55, Chest, right: 0.5f), Over(tile, right: right));

        Assert.Equal([anchor, anchor + 1], TilesOf(crab));
        Assert.Equal(Enumerable.Repeat(DeckUpload, uploads), SentPaths());
        AssertBoardShowsItsLineUp();
    }

    /// <summary>
    /// The same drop at the foot, the chest and the head of the twin: each must find the unit at
    /// 76, though the higher points lie over tiles beyond it.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(Chest)]
    [InlineData(Head)]
    public void Unit_dropped_on_its_twin_merges_where_the_twin_stood(float height)
    {
        LineUp(0, (Fox1, 52), (Fox1, 76));
        EnterStage();

        Drag(Over(52, Chest), Over(76, height));

        Assert.Equal([Fox2], OwnedCharacters());
        // The merged unit is two by two and keeps the twin's anchor, so from 76 it grows right to
        // 77 and back to 66 and 67.
        Assert.Equal([66, 67, 76, 77], TilesOf(Assert.Single(Friends)));
        AssertBoardShowsItsLineUp();
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(Chest)]
    [InlineData(Head)]
    public void Unit_dropped_on_another_character_leaves_both_as_they_were(float height)
    {
        LineUp(0, (Fox1, 52), (Crab1, 76));
        EnterStage();

        Drag(Over(52, Chest), Over(76, height));

        // In the order of the line-up, which shows that the dragged unit was not placed anew.
        Assert.Equal([52, 76], Friends.SelectMany(TilesOf));
        Assert.Empty(Sent());
    }

    [Fact]
    public void Strip_that_is_sliding_away_takes_no_click()
    {
        LineUp(0, (Fox1, 95));
        EnterStage(Monster(Post, 55));
        Hud.OpenInventory();
        Wait(2);
        Stage.StartStage();
        // Few enough steps that the strip is still on its way out. The range check below makes
        // sure the button can still be seen, as a press outside the screen would prove nothing.
        Step(8);

        var button = Hud.Inventory.DecksButton[1];
        Assert.InRange(button.ScreenPosition.Y, 0, Screen.Height);
        Press(button.ScreenPosition);
        MoveTo(button.ScreenPosition);
        Release();

        // Deck 0 is still selected and its unit still stands, so the button of deck 1 did not
        // react.
        Assert.Equal((0, 1), (Board.CurrentSelectDeck, Friends.Count));
    }

    /// <summary>
    /// The tiles behind, to the left of and in front of the twin at 76.
    /// </summary>
    [Theory]
    [InlineData(66)]
    [InlineData(75)]
    [InlineData(86)]
    public void Unit_dropped_next_to_its_twin_does_not_merge(int tile)
    {
        LineUp(0, (Fox1, 52), (Fox1, 76));
        EnterStage();

        Drag(Over(52, Chest), Over(tile));

        // The moved unit now comes last among the friends, because it was taken off and placed
        // again.
        Assert.Equal([76, tile], Friends.SelectMany(TilesOf));
    }

    [Fact]
    public void Merged_unit_that_does_not_fit_leaves_its_neighbours_their_tiles()
    {
        // A merged Fox2 at 76 would need 66, 67 and 77 as well, and two of these are taken.
        LineUp(0, (Fox1, 52), (Fox1, 76), (Crab1, 77), (Dragon1, 66));
        EnterStage();

        Drag(Over(52, Chest), Over(76, Chest));

        // The merge itself still happens: the army holds a Fox2, but it gets no place on the
        // board.
        Assert.Equal([Crab1, Dragon1, Fox2], OwnedCharacters());
        Assert.Equal([77, 66], Friends.SelectMany(TilesOf));
        AssertBoardShowsItsLineUp();
    }

    [Fact]
    public void Loaded_unit_that_does_not_fit_leaves_its_neighbours_their_tiles()
    {
        LineUp(0, (Crab1, 77));
        EnterStage();

        // Bypasses the pointer and loads the entry straight onto the board. Cell (5, 2) is tile
        // 76, and the footprint would run into the crab on 77.
        Board.LoadCreateCharacter(new DeckData(99, Fox2, 5, 2), 76);

        AssertBoardShowsItsLineUp();
    }

    [Fact]
    public void Press_on_the_open_strip_never_picks_up_the_unit_behind_it()
    {
        LineUp(0, (Fox1, 5));
        EnterStage(Monster(Post, 55));
        HoldBackRowBehindTheOpenStrip();

        Press(Over(5, Chest));
        Assert.Null(Board.PutObject);
        MoveTo(Over(55));
        Release();

        Assert.Equal([5], TilesOf(Assert.Single(Friends)));
    }

    [Fact]
    public void Card_dropped_over_the_open_strip_never_merges_even_with_a_twin_behind_it()
    {
        LineUp(0, (Fox1, 5));
        // Owned but not lined up, so this second fox appears as a card in the strip.
        Recruit(Fox1);
        EnterStage(Monster(Post, 55));
        HoldBackRowBehindTheOpenStrip();

        Press(Hud.ArmyController.ArmyUIList[0].Root.ScreenPosition);
        // The card is held still before it is moved; ChallengeTests places a card on the board
        // with the same gesture.
        Wait(0.6f);
        MoveTo(Over(5, Chest));
        Release();

        Assert.Equal([Fox1, Fox1], OwnedCharacters());
        Assert.Equal([5], TilesOf(Assert.Single(Friends)));
        Assert.Single(Hud.ArmyController.ArmyUIList);
    }

    [Fact]
    public void Removed_unit_frees_only_the_tiles_that_it_still_holds()
    {
        LineUp(0, (Fox1, 56), (Crab2, 77));
        EnterStage();
        var (fox, crab) = (Friends[0], Friends[1]);
        // Builds a state in which two units lay claim to one tile: the crab is anchored on 55 and
        // is two tiles wide, while 56 belongs to the fox. The crab's death may then free 55 only.
        Board.Vacate(crab);
        Board.SetTileInObject(TileAt(55), crab, Tile.TileType.Player);
        Board.SetTileInObject(TileAt(56), fox, Tile.TileType.Player);

        crab.ChangeStatus(CharacterStatus.Dead);

        Assert.Equal([56], Tiles.Where(tile => tile.IsOnUnit).Select(tile => tile.Index));
        Assert.Same(fox, TileAt(56).OnTileCharacterObject);
    }

    [Fact]
    public void In_a_packed_block_a_press_picks_the_unit_it_is_on_and_a_tap_moves_none()
    {
        // Three by three tiles without a gap, so that bodies hide the tiles and parts of the units
        // beyond them.
        int[] block = [64, 65, 66, 74, 75, 76, 84, 85, 86];
        LineUp(0, [.. block.Select(tile => (Crab1, tile))]);
        EnterStage();

        foreach (var (tile, height) in block.SelectMany(tile => new[] { (tile, Chest), (tile, Head) }))
        {
            var unit = TileAt(tile).OnTileCharacterObject;
            Press(Over(tile, height));
            Assert.Same(unit, Board.PutObject);
            Release();
            Assert.Same(unit, TileAt(tile).OnTileCharacterObject);
        }

        // A press and release on the spot counts as no move, so no line-up is uploaded.
        Assert.Empty(Sent());
    }

    [Fact]
    public void Press_on_something_of_the_screen_never_reaches_the_unit_behind_it()
    {
        LineUp(0, (Fox1, 55));
        EnterStage();
        // Covers the unit with something that takes the pointer, on a high layer.
        new Canvas("Popup", layer: 99).Containing(new Element().Blocking());

        Drag(Over(55, Chest), Over(33));

        Assert.Equal([55], TilesOf(Friends[0]));
    }

    [Fact]
    public void Auto_placement_fills_the_board_from_the_front_right_with_the_strongest_living_units()
    {
        // 112 units for 100 tiles. The dragon takes nine and leaves 91 for foxes, which makes 92
        // units. The Fox2 would come before them but is marked as dead.
        int[] units = Recruit([Dragon3, Fox2, .. Enumerable.Repeat(Fox1, 110)]);
        GameData.myArmy.GetCharacter(units[1])?.IsDead = true;
        EnterStage();
        int finishes = 0;

        Board.AutoPickTile(() => finishes++);
        // The first unit is placed during the call itself, before any step. Its anchor 98 lets
        // three columns end at tile 100, the front right corner.
        Assert.Equal(98, Assert.Single(Friends).OnTileObject?.Index);
        Wait(6);

        Assert.Equal((1, 92, true), (finishes, Friends.Count, Board.AllTileCheck()));
        Assert.DoesNotContain(Friends, unit => unit.CharacterIndex == Fox2);
        AssertBoardShowsItsLineUp();
    }

    /// <summary>
    /// A locAuto of 0 leaves the place to the cell: column 3 gives x = 3.5, and rows 0 and 9 give z
    /// = 19.5 and 10.5. The 150 lies past the last tile and ends on that one, 100.
    /// </summary>
    [Theory]
    [InlineData(150, 0, 0, 9.5f, 19.5f)]
    [InlineData(0, 3, 0, 3.5f, 19.5f)]
    [InlineData(0, 3, 9, 3.5f, 10.5f)]
    public void Monster_stands_on_the_tile_of_its_row(int locAuto, int posX, int posY, float x, float z)
    {
        // The second monster has a number that no row carries, so it must be left out without
        // stopping the first.
        EnterStage(new NPCData { monsterIndex = Post, locAuto = locAuto, posX = posX, posY = posY }, Monster(404, 1));

        Assert.Equal(new Vector3(x, 0.1f, z), Assert.Single(Enemies).Position);
    }

    [Fact]
    public void Arena_opponent_stands_turned_by_half_without_entries_that_make_no_sense()
    {
        // Cell (0, 0) turns to x = 9.5, z = 10.5 and (9, 9) to x = 0.5, z = 19.5. The other three
        // have an unknown character, a column past the edge and a negative row.
        EnterArena(new(1, Fox1, 0, 0), new(2, Crab1, 9, 9), new(3, 404, 4, 4), new(4, Fox1, 10, 4), new(5, Fox1, 4, -1));

        Assert.Equal([new(9.5f, 0.1f, 10.5f), new(0.5f, 0.1f, 19.5f)], Enemies.Select(unit => unit.Position));
    }

    // Held at the view of the closed strip, the camera puts the back row behind the open strip.
    private static void HoldBackRowBehindTheOpenStrip()
    {
        var camera = Scenes.Find<IngameCamera>()!;
        // Taken before the strip opens, because opening it tilts the camera.
        var closedStripView = camera.Owner.Rotation;
        Hud.OpenInventory();
        Wait(2);
        (camera.Enabled, camera.Owner.Rotation) = (false, closedStripView);
        // Confirms that the unit on tile 5 really lies behind the strip, without which the tests
        // that use this would pass for nothing.
        Assert.InRange(Over(5, Chest).Y, 0, IngameInventoryUI.Height);
    }
}

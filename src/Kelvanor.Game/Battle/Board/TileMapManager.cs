using Kelvanor.Game.Battle.TileObject;
using Kelvanor.Game.Data;

namespace Kelvanor.Game.Battle;

/// <summary>
/// The battle board: two grids of ten by ten tiles, the units put on them, and the player's arranging of the line-up.
/// Tiles are numbered from 1, row by row, from the left of the row nearest to the viewer.
/// </summary>
public sealed partial class TileMapManager : Component
{
    /// <summary>The distance between two tiles, in multiples of a tile's scale.</summary>
    public const float Tileinterval = 12;

    // A tile is a cell of a line-up on either side, since an arena opponent's line-up fills the enemy grid.
    private const int PlayerTileVerticalCount = Deck.MAXDECKLENGTH;
    private const int PlayerTileHorizontalCount = Deck.MAXDECKLENGTH;
    private const int EnemyTileVerticalCount = PlayerTileVerticalCount;
    private const int EnemyTileHorizontalCount = PlayerTileHorizontalCount;

    private const int TileCount = PlayerTileVerticalCount * PlayerTileHorizontalCount;
    private const int FrontRow = PlayerTileVerticalCount - 1;
    private const float EnemyGridOffset = 10;

    private readonly List<Tile> PlayerTileMap = [];
    private readonly List<Tile> EnemyTileMap = [];

    /// <summary>The footprint that the fit test and the freeing of tiles work with.</summary>
    public Character.CharacterSizeType charsize { get; set; } = Character.CharacterSizeType.NonType;

    /// <summary>The grids exist.</summary>
    public bool SetTile => PlayerTileMap.Count > 0;

    public static int TileIndexCheck(int Index) => Math.Clamp(Index, 1, TileCount);

    /// <summary>The tile of a line-up's cell, whose rows count from the front.</summary>
    public static int CalcTilePosToIndex(int PosX, int PosY) =>
        (FrontRow - Math.Max(PosY, 0)) * PlayerTileHorizontalCount + PosX + 1;

    public static int CalcTileIndexToPosX(int TileIndex) => (TileIndex - 1) % PlayerTileHorizontalCount;

    public static int CalcTileIndexToPosY(int TileIndex) => FrontRow - (TileIndex - 1) / PlayerTileHorizontalCount;

    public void SetTileMap()
    {
        if (SetTile)
            return;

        BuildGrid(PlayerTileMap, Tile.TileType.Player, PlayerTileVerticalCount, PlayerTileHorizontalCount);
        BuildGrid(EnemyTileMap, Tile.TileType.Enemy, EnemyTileVerticalCount, EnemyTileHorizontalCount);
        EnemyTileMap.ForEach(tile => tile.Owner.Active = false);
    }

    public Tile? GetTileObject(Tile.TileType tileType, int iIndex) => tileType switch
    {
        Tile.TileType.Player => PlayerTileMap.ElementAtOrDefault(iIndex - 1).OrNull(),
        Tile.TileType.Enemy => EnemyTileMap.ElementAtOrDefault(iIndex - 1).OrNull(),
        _ => null,
    };

    public Vector3 GetTilePosition(Tile.TileType tileType, int iIndex) =>
        GetTileObject(tileType, iIndex)?.GetTilePosition() ?? default;

    /// <summary>The middle of the edge of the player's grid nearest to the viewer; none while the grid is not built.</summary>
    public Vector3? NearEdge()
    {
        if (GetTileObject(Tile.TileType.Player, 1) is not { } first
            || GetTileObject(Tile.TileType.Player, PlayerTileHorizontalCount) is not { } last
            || GetTileObject(Tile.TileType.Player, PlayerTileHorizontalCount + 1) is not { } behind)
            return null;

        var (left, right, next) = (first.GetTilePosition(), last.GetTilePosition(), behind.GetTilePosition());
        return (left + right - (next - left)) / 2;
    }

    /// <summary>Whether a unit of <see cref="charsize"/> fits with its anchor on the tile.</summary>
    public bool CheckCharSizeToTile(Tile? PickingTile) =>
        PickingTile is not null && Footprint.Of((int)charsize) is var (width, depth)
        && TilesUnder(PickingTile, PickingTile.tiletype).Count(tile => !tile.IsOnUnit) == width * depth;

    /// <summary>Stands a unit on its footprint, whether it fits or not.</summary>
    public void SetTileInObject(Tile? PickingTile, Character? charobj, Tile.TileType TileType)
    {
        if (PickingTile is null || charobj is null)
            return;

        charsize = charobj.CharcterSizeType;
        if (TilesUnder(PickingTile, TileType) is not [.., var farCorner] tiles)
            return;

        tiles.ForEach(tile => tile.SetOnTile(charobj));
        charobj.OnTileObject = PickingTile;
        PickUnitSetPos(PickingTile, charobj, farCorner);
    }

    /// <summary>Stands a unit midway between two corners of its footprint, or on the first when it covers one tile.</summary>
    public void PickUnitSetPos(Tile firstTile, Character? CharObj, Tile? SecondTile)
    {
        var farCorner = charsize == Character.CharacterSizeType.OneByOne ? firstTile : SecondTile;
        if (CharObj is null || farCorner is null)
            return;

        CharObj.Position = CharObj.OriginTilePos = (firstTile.GetTilePosition() + farCorner.GetTilePosition()) / 2;
        CharObj.IsSolid = true;
    }

    /// <summary>Frees the footprint of <see cref="charsize"/> that is anchored on the tile.</summary>
    public void SetTileDeleteObject(Tile? PickingTile)
    {
        if (PickingTile is not null)
            TilesUnder(PickingTile, PickingTile.tiletype).ForEach(tile => tile.ResetTile());
    }

    /// <summary>Takes a unit off the tiles that it holds, and no others.</summary>
    public void Vacate(Character unit)
    {
        if (unit.OnTileObject is { } anchor)
        {
            charsize = unit.CharcterSizeType;
            foreach (var tile in TilesUnder(anchor, anchor.tiletype).Where(tile => tile.OnTileCharacterObject == unit))
                tile.ResetTile();
        }

        unit.OnTileObject = null;
    }

    /// <summary>Whether every tile of the player's grid is taken.</summary>
    public bool AllTileCheck() => PlayerTileMap.TrueForAll(tile => tile.IsOnUnit);

    public void FriendTileVisible(bool Visible) => PlayerTileMap.ForEach(tile => tile.Owner.Active = Visible);

    public void TileAllVisible(bool Visible)
    {
        FriendTileVisible(Visible);
        EnemyTileMap.ForEach(tile => tile.Owner.Active = Visible);
    }

    public void DestroyTile()
    {
        foreach (var tile in PlayerTileMap.Concat(EnemyTileMap))
            tile.Owner.Destroy();

        PlayerTileMap.Clear();
        EnemyTileMap.Clear();
    }

    private static void BuildGrid(List<Tile> grid, Tile.TileType type, int rows, int columns)
    {
        var corner = new Vector3(0, WorldList.GroundLevel, type == Tile.TileType.Enemy ? EnemyGridOffset : 0);
        for (int i = 0; i < rows * columns; i++)
        {
            if (ResourceManager.GetInstance.CreateFromPath(Tile.TemplatePath)?.Require<Tile>() is not { } tile)
                return;

            var (row, column) = Math.DivRem(i, columns);
            tile.Owner.Position = corner + tile.Owner.LocalScale * Tileinterval * new Vector3(column + 0.5f, 0, row + 0.5f);
            (tile.Index, tile.tiletype) = (i + 1, type);
            grid.Add(tile);
        }
    }

    private static bool IsOnGrid(int posX, int posY) =>
        posX is >= 0 and < PlayerTileHorizontalCount && posY is >= 0 and < PlayerTileVerticalCount;

    /// <summary>The tiles of a footprint of <see cref="charsize"/> as far as it lies on the grid, the anchor first.</summary>
    private List<Tile> TilesUnder(Tile anchor, Tile.TileType grid)
    {
        var cells = Footprint.Of((int)charsize)?.CellsFrom(CalcTileIndexToPosX(anchor.Index), CalcTileIndexToPosY(anchor.Index));
        return cells?.Where(cell => IsOnGrid(cell.X, cell.Y))
            .Select(cell => GetTileObject(grid, CalcTilePosToIndex(cell.X, cell.Y)))
            .OfType<Tile>()
            .ToList() ?? [];
    }
}

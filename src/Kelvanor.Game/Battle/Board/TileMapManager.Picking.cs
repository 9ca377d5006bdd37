using Kelvanor.Game.Battle.TileObject;
using Kelvanor.Game.Data;

namespace Kelvanor.Game.Battle;

public sealed partial class TileMapManager
{
    /// <summary>A pointer beside the grid still means a tile this near.</summary>
    private const float TileReach = 1;

    /// <summary>How far beyond its tiles a unit catches a drop; less than the way to the middle of the next tile.</summary>
    private const float CatchReach = 0.38f;

    private static readonly Vector3 NoHit = new(999);
    private static readonly Color FitsColor = Color.Hex(0x5BE85B);
    private static readonly Color MergesColor = Color.Hex(0xFFC81F);
    private static readonly Color BlockedColor = Color.Hex(0xFF4F4F);

    /// <summary>Where the ray through the pointer meets something.</summary>
    public Vector3 RayHitPoint() => CastPointerRay()?.Point ?? NoHit;

    public bool CollRayToTile() => PointedAt(Tile.Tag) is not null;

    /// <summary>The player's unit under the pointer.</summary>
    public Character? CollRayToCharacterObject() => CheckAutoDeckProgress ? null : PointedAt(PlayerTag)?.Get<Character>();

    /// <summary>The tile under the pointer, or one that it just misses. A unit's body is no tile, however near one is.</summary>
    public Tile? CheckPickingTileObject()
    {
        if (CastPointerRay() is not var (collider, point) || collider.Owner.Tag == PlayerTag)
            return null;

        return collider.Owner.Get<Tile>()
            ?? PlayerTileMap.Find(tile => Vector3.Distance(tile.GetTilePosition(), point) <= TileReach);
    }

    /// <summary>Marks the tiles on which the unit in hand would land.</summary>
    protected override void Draw(DrawList list)
    {
        if (PutObject is not { } held || !hasLeftPress || Resources.Load<Sprite>("UITexture/Effect/DropMark") is not { } mark)
            return;

        var (tile, occupant) = DropTarget();
        if (occupant is not null)
            Mark(TilesOf(occupant), CanMerge(held, occupant) ? MergesColor : BlockedColor);
        else if (tile is not null)
            Mark(TilesUnder(tile, Tile.TileType.Player), CheckCharSizeToTile(tile) ? FitsColor : BlockedColor);

        void Mark(List<Tile> tiles, Color color) =>
            tiles.ForEach(covered => list.World.AddGroundQuad(mark.Texture, covered.GetTilePosition(), Vector2.One, 0, color));
    }

    private static bool CanMerge(Character held, Character other) =>
        held.CharacterIndex == other.CharacterIndex && GameData.characterData.GetNextTierCharacterIndex(held.CharacterIndex) >= 0;

    /// <summary>The tile and the unit on which a drop would come down now. The open strip covers both.</summary>
    private (Tile? Tile, Character? Occupant) DropTarget()
    {
        if (PtInScrollRect)
            return default;

        var tile = CheckPickingTileObject();
        return (tile, tile is null ? CollRayToCharacterObject() : tile.OnTileCharacterObject);
    }

    private List<Tile> TilesOf(Character unit) => PlayerTileMap.FindAll(tile => tile.OnTileCharacterObject == unit);

    private SceneObject? PointedAt(string tag) => CastPointerRay()?.Collider.Owner is { } hit && hit.Tag == tag ? hit : null;

    // A tall body would put the tiles behind it out of reach, so with a unit in hand it stops the ray only near its own tiles.
    private RaycastHit? CastPointerRay()
    {
        if (Camera.Main?.ScreenPointToRay(Input.PointerPosition) is not { } ray)
            return null;

        if (PutObject is null)
            return Physics.Raycast(ray, collider => collider.Owner.Tag != EnemyTag);

        var ground = ray.At((WorldList.GroundLevel - ray.Origin.Y) / ray.Direction.Y);
        return Physics.Raycast(ray, collider => collider.Owner.Get<Character>() is not { } unit || CatchesDrop(unit));

        bool CatchesDrop(Character unit) =>
            TilesOf(unit).Exists(tile => Vector3.Distance(tile.GetTilePosition(), ground) <= 0.5f + CatchReach);
    }
}

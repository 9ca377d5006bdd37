using Kelvanor.Game.Data;

namespace Kelvanor.Game.Battle.TileObject;

/// <summary>One square of the board, which takes the colour of the tier of the unit that covers it.</summary>
public sealed class Tile : Component
{
    public const string TemplatePath = "Model_temp/MapTile/Tile";
    public const string MaterialPath = "Model_temp/Material/TileMaterial";
    public const string Tag = "Tile";

    /// <summary>Followed by a tier, the sprite of a tile on which such a unit stands.</summary>
    public const string TierTexture = "UITexture/Ingame/Ingame_Tile_T";

    public const string DefaultTexture = "UITexture/Ingame/Ingame_Tile_default";

    /// <summary>Just enough to rise above the ground, before scaling.</summary>
    private const float Thickness = 0.05f;

    private Material? myMaterial;
    private int PreOnCharacterTier;
    private int CurrentOnCharacterTier;

    /// <summary>The grid to which a tile belongs.</summary>
    public enum TileType { NonType = -1, Player, Enemy, End }

    /// <summary>The tile's number in its grid, counted from 1.</summary>
    public int Index { get; set; }

    public TileType tiletype { get; set; } = TileType.NonType;

    public Character? OnTileCharacterObject { get; private set; }

    public bool IsOnUnit => OnTileCharacterObject is not null;

    public string TexturePath { get; private set; } = "";

    /// <summary>A tile that the board's spacing makes one unit wide.</summary>
    public static SceneObject Build() => new SceneObject { Tag = Tag }.Scaled(1 / TileMapManager.Tileinterval).With(
        MeshRenderer.Square(TileMapManager.Tileinterval),
        new BoxCollider { Size = new Vector3(TileMapManager.Tileinterval, Thickness, TileMapManager.Tileinterval) },
        new Tile());

    public Vector3 GetTilePosition() => Owner.Position;

    public Tile GetTileObject() => this;

    public void SetOnTile(Character? OnTileObj)
    {
        OnTileCharacterObject = OnTileObj;
        ChangeTileTier();
    }

    public void ResetTile() => SetOnTile(null);

    public void ChangeTileTier()
    {
        CurrentOnCharacterTier = OnTileCharacterObject is { } unit
            ? GameData.characterData.GetCharacter(unit.CharacterIndex)?.tier ?? CurrentOnCharacterTier
            : 0;
        if (CurrentOnCharacterTier == PreOnCharacterTier)
            return;

        Show(IsOnUnit ? TierTexture + CurrentOnCharacterTier : DefaultTexture);
        PreOnCharacterTier = CurrentOnCharacterTier;
    }

    protected override void Awake()
    {
        myMaterial = Resources.Load<Material>(MaterialPath)?.Copy();
        if (myMaterial is not null)
            Owner.GetInChildren<MeshRenderer>()?.Material = myMaterial;

        Show(DefaultTexture);
    }

    /// <summary>Shows a tile sprite, or the default one for a tier that has none.</summary>
    private void Show(string path)
    {
        var sprite = Resources.Load<Sprite>(path);
        TexturePath = sprite is null ? DefaultTexture : path;
        myMaterial?.MainTexture = (sprite ?? Resources.Load<Sprite>(DefaultTexture))?.Texture;
    }
}

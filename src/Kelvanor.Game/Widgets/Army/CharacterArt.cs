using Kelvanor.Game.Data;

namespace Kelvanor.Game.Widgets;

/// <summary>The sprites that show a character: its portraits, and the frames of its rarity.</summary>
public static class CharacterArt
{
    public const string Star = "UITexture/Ingame/Battle_Icon_star";
    public const string PortraitFolder = "UITexture/Character/";

    /// <summary>The <see cref="CharacterData.attackType"/> of a character that shoots.</summary>
    private const int RangedAttack = 2;

    private static readonly RarityLook[] Rarities =
    [
        new("G", "Img_Classic", Color.Hex(0x9BEA5A)),
        new("Y", "Img_Epic", Color.Hex(0xFFD84A)),
        new("P", "Img_Myth", Color.Hex(0xD08CFF)),
        new("R", "Img_Anepic02", Color.Hex(0xFF7A66)),
    ];

    /// <summary>The slate look of a character that the player has never owned.</summary>
    public static RarityLook Unknown { get; } = new("I", "Img_Classic", Color.White);

    extension(CharacterData character)
    {
        public string Name => LocalManager.GetStr(character.stringIndex);

        public string Portrait => PortraitFolder + character.thumbnail;

        public string LargePortrait => LargePortraitOf(character.thumbnail);

        public string Silhouette => character.Portrait + "_Dark";

        public bool IsRanged => character.attackType == RangedAttack;

        /// <summary>Null for a rarity that has no look.</summary>
        public RarityLook? Look => Rarities.ElementAtOrDefault(character.rarity - 1);
    }

    /// <param name="thumbnail">A family and a tier, such as "Fennik1".</param>
    public static string LargePortraitOf(string? thumbnail) => $"{PortraitFolder}{thumbnail}400";

    /// <summary>The mark of a ranged character: a bow on a disc, so that it reads on any ground.</summary>
    public static Picture RangedMark(float size) => View.Icon(Icons.RangedBadge, size);

    /// <summary>Fills a row with one star for each tier.</summary>
    public static void ShowStars(this Flow row, int tier, float size)
    {
        row.DestroyChildren();
        row.Containing(Enumerable.Range(0, tier).Select(_ => View.Icon(Star, size)));
    }
}

/// <summary>The sprites and the light of one rarity.</summary>
public sealed class RarityLook(string letter, string badge, Color light)
{
    public string Frame { get; } = "UITexture/Ingame/Slot_Vorn_" + letter;

    public string Plate { get; } = "UITexture/Ingame/Slot_Img_" + letter;

    public string Badge { get; } = "UITexture/public/" + badge;

    public Color Light => light;
}

/*
 * Checks that the names in the design tables and in the game's code lead to packaged resources,
 * and that those resources are fit for use. Names are gathered from table rows, from constants or
 * from the strings in the game's assembly, completed to a path where needed, and then loaded as
 * the type that the game expects. Further checks look inside what was loaded: the keys of the
 * tables' JSON, the movement in a model's clips and the border of a portrait. A new table, clip or
 * kind of portrait has to be added to the lists here, or it goes unchecked.
 */
using System.Text.Json.Nodes;
using Kelvanor.Game.Battle;
using Kelvanor.Game.Battle.TileObject;
using Kelvanor.Game.Data;
using Kelvanor.Game.Services;

namespace Kelvanor.Game.Tests.Content;

public sealed class ResourceTests : ContentCheck
{
    private const string Portraits = "UITexture/Character/";

    [Fact]
    public void Every_key_in_the_tables_is_one_that_the_game_reads()
    {
        // Each key is the resource's name under json/, and each value is the object that was
        // filled from it.
        Dictionary<string, object> tables = new()
        {
            ["characters"] = GameData.characterData,
            ["monsters"] = GameData.monsterData,
            ["gacha"] = GameData.gachaBoxData,
            ["stages"] = GameData.stageData,
            ["waves"] = GameData.waveData,
            ["stagerewards"] = GameData.stageRewardData,
            ["waverewards"] = GameData.waveRewardData,
            ["missions"] = GameData.missionData,
            ["items"] = GameData.itemData,
            ["shopItems"] = GameData.shopData,
            ["seasonreward"] = GameData.seasonRewardData,
        };

        // The reader skips a key that it does not know, so a misspelt one would silently leave its field at 0.
        foreach (var (name, table) in tables)
        {
            // Writing the loaded table out again gives the names that its types know, while the
            // packaged text is parsed without those types and so still has the keys that the
            // reader dropped. Both go through Keys, so they compare as the same dotted names.
            var read = Keys(JsonNode.Parse(Json.Write(table))).ToHashSet();
            var written = Keys(JsonNode.Parse(EncryptAES.Decrypt256(Resources.Load<byte[]>($"json/{name}") ?? [])));
            Require(written, read.Contains, $"A key of {name} is a field of its row");
        }
    }

    [Fact]
    public void Every_fighter_has_a_model_with_the_three_clips()
    {
        string[] clips = ["Idle", "Move", "Attack"];

        // Loading the path as a Template and loading it as a Model are separate matters, so each
        // has its own check.
        Require(Fighters.Select(row => row.model), Exists<Template>, "The model can be created");
        // Except leaves the required names that the model lacks, so extra clips do no harm but one
        // missing clip fails the model.
        Require(
            Fighters.Select(row => row.model),
            path => Resources.Load<Model>(path) is { } model && !clips.Except(model.Clips.Select(clip => clip.Name)).Any(),
            "The model idles, moves and attacks");
    }

    [Fact]
    public void Every_clip_moves_many_parts_and_only_the_attack_ends()
    {
        // Several rows may share a model, so each path is examined once.
        var models = Fighters.Select(row => row.model).Distinct().Select(path => (path, Model: Resources.Load<Model>(path)!));
        var clips = models.SelectMany(model => model.Model.Clips.Select(clip => (model.path, clip)));

        // Clips with other names are free to loop or not, though the check on moving parts below
        // still applies to them.
        Require(
            clips.Where(entry => entry.clip.Name is ClipName.Idle or ClipName.Move or ClipName.Attack),
            entry => entry.clip.Loops == (entry.clip.Name != ClipName.Attack),
            "Idle and Move loop, and Attack holds its last pose");
        Require(
            clips.Select(entry => (entry.path, entry.clip.Name, Moving: MovingBones(entry.clip))),
            entry => entry.Moving >= LeastMovingParts,
            $"A clip moves at least {LeastMovingParts} parts, say the body, the head and a limb or tail");
    }

    /// <summary>
    /// A thumbnail named X needs X, X400 and X_Dark.
    /// </summary>
    [Fact]
    public void Every_character_has_its_three_portraits() =>
        Require(
            Characters.SelectMany(row => new[] { "", "400", "_Dark" }.Select(look => Portraits + row.thumbnail + look)),
            Exists<Sprite>,
            "The portrait exists");

    /// <summary>
    /// A portrait that fails to load breaks this rule too, since the pattern needs its texture.
    /// </summary>
    [Fact]
    public void No_portrait_is_cut_off_at_its_edge() =>
        Require(
            Characters.SelectMany(row => new[] { "", "400", "_Dark" }.Select(look => Portraits + row.thumbnail + look)).Distinct(),
            path => Resources.Load<Sprite>(path) is { Texture: var picture } && HasClearEdge(picture),
            "Every pixel on the portrait's edge is clear");

    /// <summary>
    /// The tile's path ends in the tier's number, so a new tier in the character table calls for a
    /// new sprite. The default tile is added because no row names it.
    /// </summary>
    [Fact]
    public void Every_tier_has_its_tile() =>
        Require(
            Characters.Select(row => Tile.TierTexture + row.tier).Distinct().Append(Tile.DefaultTexture),
            Exists<Sprite>,
            "The tile's sprite exists");

    [Fact]
    public void Every_ranged_fighter_has_a_shot() =>
        Require(Fighters.Where(row => row.attackType == Ranged).Select(row => row.bullet), Exists<Template>, "The shot exists");

    [Fact]
    public void Every_battle_has_a_scenery() => Require(Sceneries, Exists<Template>, "The scenery can be created");

    /// <summary>
    /// Wave maps are numbered from 1 in their pictures' names but from 0 in the table, hence the
    /// position + 1: the first row needs Challenge_Img_Map1.
    /// </summary>
    [Fact]
    public void Every_gold_pack_and_wave_map_has_a_picture() =>
        Require<string>(
            [
                .. GameData.shopData.GetShopItemsCategory(ShopCategory.GoldPacks)
                    .Select(row => "UITexture/shop/" + row.thumbnail),
                .. GameData.waveData.waveDatas.Select((_, position) => $"UITexture/Lobby/Challenge_Img_Map{position + 1}"),
            ],
            Exists<Sprite>,
            "The picture exists");

    [Fact]
    public void Every_effect_that_the_code_names_exists() =>
        Require(
            StringsInCode().Where(text => text.StartsWith("FX_", StringComparison.Ordinal)).Select(key => "Model_temp/FX/" + key),
            Exists<Template>,
            "The effect exists");

    /// <summary>
    /// Hits is a collection, which ConstantsOf passes over because it keeps only single strings, so
    /// its names are added by hand.
    /// </summary>
    [Fact]
    public void Every_sound_that_the_code_names_exists() =>
        Require(
            ConstantsOf(typeof(SoundName)).Concat(SoundName.Hits),
            name => Exists<AudioClip>(SoundPath(name)),
            "The sound exists");

    [Fact]
    public void Every_path_that_the_code_names_leads_to_a_resource()
    {
        string[] roots = ["UITexture/", "Model_temp/", "prefab/", "Sounds/", "json/"];
        // The paths are copied once because the search below goes through them again for each
        // string.
        string[] paths = [.. Resources.Paths];

        // The code completes many paths with a name or a number, so the start of a path is enough.
        Require(
            StringsInCode().Where(text => roots.Any(root => text.StartsWith(root, StringComparison.OrdinalIgnoreCase))),
            start => paths.Any(path => path.StartsWith(start, StringComparison.OrdinalIgnoreCase)),
            "A resource's path starts like this");
    }

    /// <summary>
    /// Counted in tracks of the clip, as MovingBones does.
    /// </summary>
    private const int LeastMovingParts = 3;

    private static bool HasClearEdge(Texture picture)
    {
        byte[] pixels = picture.ReadPixels();
        var (width, height) = (picture.Width, picture.Height);
        // A pixel takes four bytes, the last of them its alpha, and rows follow one another: in a
        // picture 10 wide, the alpha of (3, 2) is byte 4 * 23 + 3 = 95.
        bool IsClear(int x, int y) => pixels[4 * (y * width + x) + 3] == 0;
        return Enumerable.Range(0, width).All(x => IsClear(x, 0) && IsClear(x, height - 1))
            && Enumerable.Range(0, height).All(y => IsClear(0, y) && IsClear(width - 1, y));
    }

    /// <summary>The bones that turn by 4 degrees or more, shift by 0.03 or grow by 4 % at some moment of the clip.</summary>
    private static int MovingBones(AnimationClip clip) => clip.Tracks.Count(track =>
    {
        // Movement is measured from the track's first pose, not from one pose to the next, so a
        // slow drift adds up and counts.
        var start = track[0];
        // The dot product of two unit quaternions is the cosine of half the angle between them,
        // hence the doubling; 4 degrees is a dot of about 0.9994. Abs is there because q and -q
        // are the same rotation, and Min because rounding can push the dot above 1, where Acos
        // gives NaN.
        return track.Any(pose =>
            2 * MathF.Acos(Math.Min(1, Math.Abs(Quaternion.Dot(pose.Rotation, start.Rotation)))) >= float.DegreesToRadians(4)
            || Vector3.Distance(pose.Offset, start.Offset) >= 0.03f
            || Vector3.Distance(pose.Scale, start.Scale) >= 0.04f);
    });

    private static bool Exists<T>(string path) where T : class => Resources.Load<T>(path) is not null;

    /// <summary>
    /// Names each key by its way down from the root, without positions in arrays, so all rows of a
    /// list share their names. {"a":[{"b":1}]} gives a.b and a; a plain value or null gives
    /// nothing.
    /// </summary>
    private static IEnumerable<string> Keys(JsonNode? node) => node switch
    {
        JsonObject row => row.SelectMany(field => Keys(field.Value).Select(inner => $"{field.Key}.{inner}").Append(field.Key)),
        JsonArray rows => rows.SelectMany(Keys),
        _ => [],
    };
}

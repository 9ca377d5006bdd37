/*
 * Checks the English and Korean text tables against each other and against the ids that the code
 * and the design tables use. Texts loads one language as a dictionary and refuses repeated keys,
 * and IdsInUse collects the ids from constants, numbered maps and table rows. The remaining checks
 * read single texts: how many values they take, whether a gold pack states its amount, and whether
 * the nickname texts name what the rule allows.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Kelvanor.Game.Data;

namespace Kelvanor.Game.Tests.Content;

public sealed partial class TextTableTests : ContentCheck
{
    [Theory]
    [InlineData(LocalManager.English)]
    [InlineData(LocalManager.Korean)]
    public void Every_id_in_use_has_a_text(string language)
    {
        var texts = Texts(language);

        // An id that is missing gives null here rather than an exception, so missing and blank
        // texts are listed together.
        Require(IdsInUse(), id => !string.IsNullOrWhiteSpace(texts.GetValueOrDefault(id)), "The id has a text");
    }

    [Fact]
    public void Languages_agree_on_ids_and_placeholders()
    {
        var (english, korean) = (Texts(LocalManager.English), Texts(LocalManager.Korean));

        Require(
            english.Keys.Union(korean.Keys),
            id => english.ContainsKey(id) && korean.ContainsKey(id),
            "The id is in both tables");
        // This has to follow the check on the ids, since korean[id] would throw for an id that
        // only the English table has.
        Require(
            english.Keys,
            id => Placeholders(english[id]).SequenceEqual(Placeholders(korean[id])),
            "The placeholders are the same");
        // Parse throws on a malformed format, such as a brace that is never closed, which the
        // comparison of placeholders would not notice if both languages had it.
        Assert.All(english.Values.Concat(korean.Values), text => CompositeFormat.Parse(text));
    }

    /// <summary>
    /// The count is the highest index plus one, so "{0} and {0}" takes one value and "{1}" alone
    /// takes two. English is enough here, because the languages are checked for equal placeholders
    /// above.
    /// </summary>
    [Theory]
    [InlineData(TextId.AdBalloonOffer, 1)]
    [InlineData(TextId.AdCountdown, 1)]
    [InlineData(TextId.ArmyFull, 1)]
    [InlineData(TextId.DealConfirm, 2)]
    [InlineData(TextId.FreeGoldTitle, 1)]
    [InlineData(TextId.MissionRefreshConfirm, 1)]
    [InlineData(TextId.NicknameConfirm, 1)]
    [InlineData(TextId.NicknamePrice, 1)]
    [InlineData(TextId.PaidAutoClearDetails, 2)]
    [InlineData(TextId.SellConfirm, 2)]
    public void Text_takes_as_many_values_as_its_screen_gives(string id, int valueCount) =>
        Assert.Equal(valueCount, CompositeFormat.Parse(Texts(LocalManager.English)[id]).MinimumArgumentCount);

    /// <summary>
    /// Two constants with the same string would make one id occur twice in the list.
    /// </summary>
    [Fact]
    public void No_id_has_two_names() => RequireUnique(ConstantsOf(typeof(TextId)), "An id has one constant");

    [Theory]
    [InlineData(LocalManager.English)]
    [InlineData(LocalManager.Korean)]
    public void Gold_packs_name_states_its_size(string language)
    {
        var texts = Texts(language);

        // The amount must appear with commas in both languages: an addGold of 12000 is looked for
        // as "12,000", so "12000" or "12 000" fails.
        Require(
            GameData.shopData.GetShopItemsCategory(ShopCategory.GoldPacks),
            pack => GameData.itemData.GetItem(pack.itemCode) is { } item
                && texts[pack.stringIndex].Contains(item.addGold.ToString("N0", CultureInfo.InvariantCulture)),
            "The name holds the item's addGold, which the shop shows nowhere else");
    }

    // The nickname rule takes letters, digits, Hangul syllables, the space and ^; a player who is never told of the last two
    // cannot guess them.
    [Theory]
    [InlineData(LocalManager.English, "space")]
    [InlineData(LocalManager.Korean, "공백")]
    public void Nickname_rules_and_refusal_name_the_space_and_the_caret(string language, string space)
    {
        var texts = Texts(language);

        // The second value is the word for a space in the language under test, so each table is
        // searched for its own word.
        Require(
            [TextId.NicknameRules, TextId.NicknameBadCharacter],
            id => texts[id].Contains('^') && texts[id].Contains(space, StringComparison.Ordinal),
            "The text names the space and ^");
    }

    /// <summary>
    /// Maps count from 1, and the table's count says how many ids there are, so adding a map calls
    /// for its texts as well. An id may turn up several times, which is harmless as it is only
    /// looked up.
    /// </summary>
    private static IEnumerable<string> IdsInUse() =>
    [
        .. ConstantsOf(typeof(TextId)),
        .. Enumerable.Range(1, GameData.stageData.GetMapCount()).Select(TextId.MapName),
        .. Enumerable.Range(1, GameData.waveData.GetWaveMapCount()).Select(TextId.WaveMapName),
        .. Enumerable.Range(1, GameData.waveData.GetWaveMapCount()).Select(TextId.WaveMapLevel),
        .. Characters.Select(row => TextId.Rarity(row.rarity)),
        .. Fighters.Select(row => row.stringIndex),
        .. GameData.itemData.items.Select(row => row.stringIndex),
        .. GameData.shopData.shopItems.Select(row => row.stringIndex),
        .. GameData.missionData.missions.Select(row => row.stringIndex),
    ];

    /// <summary>
    /// The check on the keys comes before ToDictionary, which would stop at the first repeat
    /// without listing the others. A table that loads as null becomes an empty list, and
    /// RequireUnique then fails because there is nothing to check.
    /// </summary>
    private static Dictionary<string, string> Texts(string language)
    {
        var items = JsonParser.LoadJsonFileResourceAES<LocalizationData>($"json/Localization_{language}")?.items ?? [];
        RequireUnique(items.Select(item => item.key), "A key occurs once");
        return items.ToDictionary(item => item.key, item => item.value);
    }

    /// <summary>
    /// Sorted, since word order differs between languages: "{0} of {1}" agrees with "{1}: {0}".
    /// Repeats count, and so does the format inside the braces, so {0} does not match {0:N0}.
    /// </summary>
    private static IEnumerable<string> Placeholders(string text) =>
        Placeholder().Matches(text).Select(match => match.Value).Order();

    /// <summary>
    /// Takes everything from an opening brace to the next closing one, so the format after a colon
    /// is part of the match.
    /// </summary>
    [GeneratedRegex(@"\{[^}]*\}")]
    private static partial Regex Placeholder();
}

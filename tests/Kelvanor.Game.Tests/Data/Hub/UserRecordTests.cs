/*
 * Logs a player in against a prepared server answer and checks what reaches the static GameData,
 * or that a refused login sends nothing beyond the request for the record. TryLogIn takes the
 * answer as text, so a test either writes the JSON out or alters a record from NewRecord and
 * serializes it. Sent and SentPaths then give back the requests in order. The nickname and text
 * decoding tests call GameData directly and need no login.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Services;
using Kelvanor.Game.Tests.Support;

namespace Kelvanor.Game.Tests.Data;

public sealed class UserRecordTests : HubTest
{
    [Fact]
    public void Login_takes_over_the_record_and_reports_the_combat_power()
    {
        // DQ in the two nested texts stands for a quotation mark. "own" is also wrapped in a pair
        // of real quotes while "deck" is not, and both forms must be read. The gold exceeds the
        // range of an int.
        Assert.True(TryLogIn("""
            [{"nickname":null,"gold":5000000000,"cash":12,"cleared_map":2,"cleared_stage":1,"gold_chest":3,"mail_count":4,
              "is_changed_nick":1,"stageAutoCount":5,"waveAutoCount":6,"cleared_easy_wave":7,"cleared_normal_wave":8,
              "chest_collect_time":"2025-03-30T23:30:00Z","chest_free_time":"2025-03-01 08:00:00",
              "own":"\"{DQarmyDatasDQ:[{DQarmyIndexDQ:4,DQcharacterIndexDQ:12}]}\"",
              "deck":"{DQallDecksDQ:[{DQdeckDatasDQ:[{DQarmyIndexDQ:4,DQcharacterIndexDQ:12,DQposXDQ:2,DQposYDQ:3}]}]}"}]
            """));

        Assert.Equal(
            ("U0077", 5_000_000_000, 12, true),
            (GameData.UserNick, GameData.coin, GameData.cash, GameData.is_changed_nick));
        Assert.Equal((2, 1, 3, 4), (GameData.clearedMap, GameData.clearedStage, GameData.goldChestCount, GameData.mailCount));
        Assert.Equal(
            (5, 6, 7, 8),
            (GameData.stageAutoCount, GameData.waveAutoCount, GameData.clearedWaveEasy, GameData.clearedWaveNormal));
        // The time marked Z is converted to the game's local time, nine hours ahead: 23:30 on the
        // 30th becomes 08:30 on the 31st, 90 minutes before Monday at 10:00. The time without a
        // zone is taken as it stands.
        Assert.Equal(
            (Monday.AddMinutes(-90), new DateTime(2025, 3, 1, 8, 0, 0)),
            (GameData.chestCollectTime, GameData.chestFreeTime));
        // Character 12 covers two by two cells from (2, 3). The corner cell holds the army index
        // 4, and the others, such as (3, 4), hold only the occupied mark.
        Assert.Equal((4, Deck.DECKOCCUPIED), (GameData.myDecks.Main.GetCell(2, 3), GameData.myDecks.Main.GetCell(3, 4)));
        Assert.True(GameData.myArmy.GetCharacter(4)?.GetIsDeck(0));
        // The record lists a single lineup, yet four exist after login, numbered by position.
        Assert.Equal([0, 1, 2, 3], GameData.myDecks.allDecks.Select(deck => deck.DeckIndex));
        // The power upload follows the record, since it is computed from the units and lineups
        // just loaded.
        Assert.Equal(["GET users/getuser/77", """PUT users/update/mmr/77 {"mmr":"21"}"""], Sent());
        Assert.Equal(new GameUserData(2, "77", "", ""), Platform.Sdk.UserData);
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("\"\"", "\"")]
    public void Player_without_army_or_lineups_starts_on_the_first_map_with_empty_texts(string own, string deck)
    {
        // The second case stores nothing but quotation marks, which decode to the same empty text
        // as the first.
        var record = NewRecord();
        (record.own, record.deck, record.cleared_map, record.cleared_stage) = (own, deck, 0, 0);

        Assert.True(TryLogIn(Json.Write(new[] { record })));

        // Map 0 is raised to 1, while stage 0 is kept.
        Assert.Equal((1, 0), (GameData.clearedMap, GameData.clearedStage));
        Assert.Equal("""{"armyDatas":[],"collectionDatas":[]}""", Json.Write(GameData.myArmy));
        Assert.Equal(
            """{"allDecks":[{"deckDatas":[]},{"deckDatas":[]},{"deckDatas":[]},{"deckDatas":[]}]}""",
            Json.Write(GameData.myDecks));
        // With no unit in the main lineup, the login sends no power upload.
        Assert.Equal(["users/getuser/77"], SentPaths());
    }

    [Theory]
    [InlineData(null, "57", "U0057")]
    [InlineData("", "57", "U0057")]
    [InlineData("Vexa", "57", "Vexa")]
    public void Player_without_a_nickname_is_named_by_their_number(string? nickname, string usn, string name) =>
        Assert.Equal((name, name), (GameData.GetNickName(nickname, usn), GameData.GetNickName(nickname, int.Parse(usn))));

    /// <summary>
    /// The rows break the record in turn: cut-off army text, a missing unit list, a repeated index,
    /// a negative index, lineup text that is not JSON, a null lineup entry, an unreadable date and
    /// an empty date.
    /// </summary>
    [Theory]
    [InlineData("{DQarmyDatasDQ:[", "", "2025-01-01", "2025-01-01")]
    [InlineData("{}", "", "2025-01-01", "2025-01-01")]
    [InlineData("{DQarmyDatasDQ:[{DQarmyIndexDQ:1},{DQarmyIndexDQ:1}]}", "", "2025-01-01", "2025-01-01")]
    [InlineData("{DQarmyDatasDQ:[{DQarmyIndexDQ:-2}]}", "", "2025-01-01", "2025-01-01")]
    [InlineData("", "nonsense", "2025-01-01", "2025-01-01")]
    [InlineData("", "{DQallDecksDQ:[{DQdeckDatasDQ:[null]}]}", "2025-01-01", "2025-01-01")]
    [InlineData("", "{DQallDecksDQ:[]}", "yesterday", "2025-01-01")]
    [InlineData("", "", "2025-01-01", "")]
    public void Record_that_cannot_be_read_refuses_the_login_and_uploads_nothing(
        string own, string deck, string collectTime, string freeTime)
    {
        var record = NewRecord();
        (record.own, record.deck, record.chest_collect_time, record.chest_free_time) = (own, deck, collectTime, freeTime);

        Assert.False(TryLogIn(Json.Write(new[] { record })));
        Assert.Equal(["users/getuser/77"], SentPaths());
        Assert.Equal(0, GameData.coin);
    }

    /// <summary>
    /// The answer is an array even for one player. A second record makes it unusable; the first is
    /// not simply picked.
    /// </summary>
    [Fact]
    public void Answer_with_two_records_refuses_the_login() =>
        Assert.False(TryLogIn(Json.Write(new[] { NewRecord(), NewRecord() })));

    /// <summary>
    /// Decoding strips the outer quotes, turns DQ into a quotation mark and drops a backslash
    /// before it. A lone quote ends up as empty text.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("\"", "")]
    [InlineData("\"{DQaDQ:1}\"", "{\"a\":1}")]
    [InlineData("{\\DQa\\DQ:1}", "{\"a\":1}")]
    public void Server_text_is_decoded(string stored, string json) => Assert.Equal(json, GameData.ReplaceServerJson(stored));
}

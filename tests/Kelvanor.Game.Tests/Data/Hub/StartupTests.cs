/*
 * Follows the game from start through login into the lobby: loading tables, reading or creating
 * save files, choosing the language, registering for push and scheduling notifications. Restart
 * simulates a new run of the program on the same data folder, so whatever is found after it and a
 * login came from the files. Tests log in themselves, since many must first change a table, a file
 * or the system language. The last ones damage the save files or change the player, to show which
 * state is replaced and which comes back.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Services;
using Kelvanor.Game.Tests.Support;
using static Kelvanor.Game.Tests.Support.SampleTables;

namespace Kelvanor.Game.Tests.Data;

public sealed class StartupTests : HubTest
{
    [Fact]
    public void First_start_writes_three_files_and_registers_for_push_once()
    {
        LogIn();
        Assert.Equal(
            ["77project79Config", "77unitySetting69", "77userSetting99"],
            Directory.GetFiles(App.DataFolder).Select(Path.GetFileName).Order());
        Assert.Equal([new PushConfiguration(true, true, false, false, "pushicon")], Platform.Sdk.PushRegistrations);

        // The second run finds the saved settings, so it does not register again.
        Restart();
        LogIn();
        Assert.Empty(Platform.Sdk.PushRegistrations);
    }

    [Fact]
    public void Only_the_first_entry_into_the_lobby_schedules_notifications()
    {
        LogIn();
        int id = Assert.Single(Platform.Scheduled).Key;

        Assert.True(GameData.InitData());
        // The same id shows that the second call left the notification in place and did not cancel
        // it and schedule a new one.
        Assert.Equal(id, Assert.Single(Platform.Scheduled).Key);
    }

    [Fact]
    public void Broken_table_is_reported_every_time_while_the_others_load()
    {
        Resources.Register("json/gacha", new byte[] { 1, 2, 3 });
        LogIn();

        Assert.False(GameData.InitData());
        // The second call must fail too: a first failure may not mark the tables as loaded.
        Assert.False(GameData.InitData());
        Assert.NotNull(GameData.itemData.GetItem(Fox1));
    }

    /// <summary>
    /// Shared by the characters and monsters rows, which hold the same kind of table.
    /// </summary>
    private static readonly CharacterData[] TwoFives = [new() { characterIndex = 5 }, new() { characterIndex = 5 }];

    /// <summary>
    /// Each row gives the table's name under json/, a table with key 5 twice, and the field name
    /// the fault message must contain.
    /// </summary>
    public static TheoryData<string, object, string> TablesWithAKeyTwice => new()
    {
        { "characters", new CharacterDatas { characters = TwoFives }, "characterIndex" },
        { "monsters", new CharacterDatas { characters = TwoFives }, "characterIndex" },
        { "items", new ItemDatas { items = [new() { itemIndex = 5 }, new() { itemIndex = 5 }] }, "itemIndex" },
        { "shopItems", new ShopItemData { shopItems = [new() { shopIndex = 5 }, new() { shopIndex = 5 }] }, "shopIndex" },
        { "gacha", new GachaBoxDatas { gachaBox = [new() { pkgCode = 5 }, new() { pkgCode = 5 }] }, "pkgCode" },
    };

    [Theory]
    [MemberData(nameof(TablesWithAKeyTwice))]
    public void Table_with_a_key_twice_is_reported_by_name_and_key_and_counts_as_missing(string name, object table, string key)
    {
        Add(name, table);
        LogIn();

        Assert.False(GameData.InitData());
        Assert.Equal([$"json/{name}: The {key} 5 occurs more than once."], GameData.TableFaults);
        // The whole table is dropped, not just the second row, so even key 5 is not found. The
        // stage count shows that an unaffected table still loads.
        Assert.All(
            new object?[]
            {
                GameData.characterData.GetCharacter(5), GameData.monsterData.GetCharacter(5), GameData.itemData.GetItem(5),
                GameData.shopData.GetShopItem(5), GameData.gachaBoxData.GetGachaBoxData(5),
            },
            Assert.Null);
        Assert.Equal(2, GameData.stageData.GetStageCount(1));
    }

    [Fact]
    public void Stored_language_overrides_the_systems()
    {
        LogIn();
        GameData.mySettingData.SetLanguage(LanguageSetting.LanguageKorean);
        Assert.Equal("kr20001", LocalManager.GetStr("20001"));

        Restart();
        // Before login no player's settings are read, so the system language applies; the stored
        // choice takes over only at the login below.
        Assert.Equal("en20001", LocalManager.GetStr("20001"));
        LogIn();
        Assert.Equal(("kr20001", "ko"), (LocalManager.GetStr("20001"), Platform.Sdk.LanguageCode));
    }

    [Fact]
    public void New_player_on_a_korean_system_stays_korean_after_a_restart()
    {
        Restart(systemLanguage: "ko");
        Assert.Equal("kr20001", LocalManager.GetStr("20001"));
        // This first login must store Korean as the player's language, or the second one would
        // read back another default.
        LogIn();
        Restart(systemLanguage: "ko");
        LogIn();

        Assert.Equal(("kr20001", true), (LocalManager.GetStr("20001"), LocalManager.IsKorean));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(14, false)]
    public void Shop_file_is_rewritten_only_when_its_deals_are_renewed(int hours, bool isKept)
    {
        LogIn();
        string path = GameData.GetLocalFilePath(LocalFilePath.myShopData);
        // The added spaces do not change the meaning of the JSON, but the game never writes them
        // itself. If they are still there after a login, the file was not rewritten; 14 hours
        // later the deals are renewed and the spaces are gone.
        string spaced = Json.Write(GameData.myShopData).Replace(",", ", ");
        File.WriteAllBytes(path, EncryptAES.Encrypt256(spaced));

        Pass(TimeSpan.FromHours(hours));
        Restart();
        LogIn();

        Assert.Equal(isKept, SavedText(LocalFilePath.myShopData) == spaced);
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("empty")]
    [InlineData("garbage")]
    [InlineData("not JSON")]
    [InlineData("impossible times")]
    [InlineData("null rows")]
    public void Damaged_save_files_give_the_default_records(string damage)
    {
        LogIn();
        // Each record is moved away from its default first, otherwise reading the damaged file and
        // falling back could not be told apart.
        GameData.mySettingData.SetBGM(false);
        GameData.SpendCoin(50);
        GameData.EarnItem(GameData.CHESTBOX_NORMAL, 1, null);
        GameData.myShopData.SetFreeEggTime(Clock.Now);
        GameData.SaveMyShopDataLocal();
        foreach (string path in Enum.GetValues<LocalFilePath>().Select(GameData.GetLocalFilePath))
        {
            // The kinds fail at different steps: cut, empty and garbage bytes at decryption,
            // "hello" at parsing, the last two only when the values are used. Sixteen bytes are
            // one AES block, and 9000000000000000000 fits a long but exceeds the largest tick
            // count of a DateTime. The same JSON goes into all the files, and each record picks
            // out its own keys.
            File.WriteAllBytes(path, damage switch
            {
                "cut short" => File.ReadAllBytes(path)[..^16],
                "empty" => [],
                "garbage" => [.. Enumerable.Range(0, 64).Select(i => (byte)(i * 37))],
                "not JSON" => EncryptAES.Encrypt256("hello"),
                "impossible times" => EncryptAES.Encrypt256(
                    """{"rewardChests":[{"slotTimeLong":-1}],"LastRenewFileTime":-1,"freeEggTimeLong":9000000000000000000}"""),
                _ => EncryptAES.Encrypt256(
                    """{"userSettingDatas":[null],"rewardChests":[null],"listMissionDaily":[null],"dailyDeals":[]}"""),
            });
        }

        Restart();
        LogIn();

        Assert.True(GameData.mySettingData.GetBGM());
        Assert.Equal(0, Mission(SpendGoldMission).currentProgress);
        Assert.Empty(GameData.myRewardChest.rewardChests);
        Assert.Equal(0, GameData.myShopData.freeEggTimeLong);
        // The stored list was empty or unreadable, so new deals must have filled the slots.
        Assert.All(GameData.myShopData.dailyDeals, Assert.NotNull);
    }

    [Fact]
    public void Second_player_inherits_nothing_and_the_first_finds_their_records_again()
    {
        LogIn();
        Place(Recruit(Fox1)[0], 0, 0);
        GameData.mySettingData.SetLanguage(LanguageSetting.LanguageKorean);
        GameData.EarnItem(GameData.CHESTBOX_NORMAL, 2, null);
        GameData.SpendCoin(50);
        (GameData.mailList, GameData.myAttendance, GameData.myModePlayCount) = (new(), new(), new());
        (GameData.pvpList, GameData.myRankGamebasePvP, GameData.PvPModePlayCount) = (new(), new(), 7);

        LogIn(userNumber: 78);

        Assert.Empty(GameData.myDecks.Main.deckDatas);
        Assert.Empty(GameData.myRewardChest.rewardChests);
        Assert.Equal(0, Mission(SpendGoldMission).currentProgress);
        Assert.Equal("en20001", LocalManager.GetStr("20001"));
        // -1 means that the count is not known yet, unlike 0 plays.
        Assert.Equal(-1, GameData.PvPModePlayCount);
        Assert.All<object?>(
            [GameData.mailList, GameData.myAttendance, GameData.myModePlayCount, GameData.pvpList, GameData.myRankGamebasePvP],
            Assert.Null);
        // The first player's nest notification is gone too; only the new player's idle chest is
        // announced.
        Assert.Equal(PushManager.CHANNELID_IDLECHEST, Assert.Single(Platform.Scheduled).Value.Channel);

        // Back as the first player, whose files were left untouched by the second because the user
        // number is part of their names.
        LogIn();

        Assert.Equal(2, GameData.myRewardChest.GetRewardChest(GameData.CHESTBOX_NORMAL)?.count);
        Assert.Equal(50, Mission(SpendGoldMission).currentProgress);
    }
}

/*
 * Checks how the player's records are stored: the name of each file, its encrypted content, and
 * what happens when writing fails. Saving goes through a .tmp file next to the target, so the last
 * good file survives a failed write. The final test concerns the language setting and the texts it
 * selects. Login is left to the single tests, because one sets the user number itself and another
 * must add a table first.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Tests.Support;

namespace Kelvanor.Game.Tests.Data;

public sealed class SaveFileTests : HubTest
{
    /// <summary>
    /// Values without a suffix of their own, such as 0 and 5, give the bare user number, and a null
    /// user leaves only the suffix.
    /// </summary>
    [Theory]
    [InlineData("77", LocalFilePath.myShopData, "/77unitySetting69")]
    [InlineData("77", LocalFilePath.myMission, "/77project79Config")]
    [InlineData("77", (LocalFilePath)0, "/77")]
    [InlineData("77", (LocalFilePath)5, "/77")]
    [InlineData(null, LocalFilePath.mySetting, "/userSetting99")]
    public void Save_file_is_named_by_the_user_number_and_its_suffix(string? user, LocalFilePath file, string name)
    {
        GameData.userId = user;

        Assert.Equal(App.DataFolder + name, GameData.GetLocalFilePath(file));
    }

    [Fact]
    public void Saving_a_shorter_record_leaves_exactly_its_bytes()
    {
        LogIn();
        long longer = new FileInfo(GameData.GetLocalFilePath(LocalFilePath.myShopData)).Length;
        // Empty slots make the JSON shorter than the saved one. Bytes left over from the longer
        // file would make it differ from the expected ciphertext.
        GameData.myShopData.dailyDeals = new ShopDailyDeal?[UserShopData.DealCount];
        GameData.SaveMyShopDataLocal();

        byte[] expected = EncryptAES.Encrypt256(JsonParser.ObjectToJson(GameData.myShopData));
        Assert.True(expected.Length < longer);
        Assert.Equal(expected, File.ReadAllBytes(GameData.GetLocalFilePath(LocalFilePath.myShopData)));
        Assert.Equal([], Directory.GetFiles(App.DataFolder, "*.tmp"));
    }

    [Fact]
    public void Failed_save_keeps_the_last_good_file_says_so_and_the_game_goes_on()
    {
        LogIn();
        string before = SavedText(LocalFilePath.mySetting);

        // A folder where the new file would be written makes the write fail as a full or read-only disk would.
        Directory.CreateDirectory(GameData.GetLocalFilePath(LocalFilePath.mySetting) + ".tmp");
        // Console.Error is shared by the whole process, so it must be put back even when the save
        // throws.
        var (original, errors) = (Console.Error, new StringWriter());
        Console.SetError(errors);
        try
        {
            GameData.mySettingData.SetBGM(!GameData.mySettingData.GetBGM());
        }
        finally
        {
            Console.SetError(original);
        }

        Assert.Equal(before, SavedText(LocalFilePath.mySetting));
        Assert.Contains(GameData.GetLocalFilePath(LocalFilePath.mySetting), errors.ToString());
        // The setting did change in memory; only the file stayed behind.
        Assert.NotEqual(before, JsonParser.ObjectToJson(GameData.mySettingData));
    }

    [Fact]
    public void Text_that_only_the_other_language_has_is_none_and_a_change_of_language_shows_at_once()
    {
        // The table goes in before the login that loads it. It has no 20002, so after the switch
        // that key gives "None" and does not fall back to English.
        SampleTables.Add("Localization_kr", new LocalizationData
        {
            items = [new LocalizationItem { key = "20001", value = "확인" }, new LocalizationItem { key = "99999", value = "한국어만" }],
        });
        LogIn();
        Assert.Equal(("en20001", "None"), (LocalManager.GetStr("20001"), LocalManager.GetStr("99999")));

        GameData.mySettingData.SetLanguage(LanguageSetting.LanguageKorean);
        Assert.Equal(("확인", "None"), (LocalManager.GetStr("20001"), LocalManager.GetStr("20002")));
    }
}

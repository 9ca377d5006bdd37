/*
 * Checks the settings record, which keeps names and values as text and turns them into flags, a
 * language and a list of notification ids on request. Most tests use the shared record in GameData
 * after a login; others build or parse one of their own. Ids are joined by commas in one slot,
 * which a stored record may lack.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Tests.Support;
using static Kelvanor.Game.Data.UserSetting;

namespace Kelvanor.Game.Tests.Data;

public sealed class SettingTests : HubTest
{
    /// <summary>
    /// This record has no LOCALPUSH slot. Its values cover the ways a switch can be stored: "0" and
    /// the empty text read as off, "1" as on.
    /// </summary>
    private const string FourSettings =
        """{"userSettingDatas":[{"settingName":"BGM","settingValue":"0"},{"settingName":"EFFECT","settingValue":"1"},"""
        + """{"settingName":"NOTIFY","settingValue":""},{"settingName":"LANGUAGE","settingValue":"kr"}]}""";

    public SettingTests() => LogIn();

    private static UserSetting Settings => GameData.mySettingData;

    [Fact]
    public void New_record_plays_everything_notifies_and_speaks_english()
    {
        var fresh = new UserSetting();

        Assert.Equal(
            (true, true, true, LanguageSetting.LanguageEnglish, "en"),
            (fresh.GetBGM(), fresh.GetEffect(), fresh.GetNotify(), fresh.GetLanguage(), fresh.GetLanguageStr()));
        Assert.Empty(fresh.GetLocalPushList());
    }

    /// <summary>
    /// The comparison is exact, and any other text tried here, even the empty one, falls back to
    /// English.
    /// </summary>
    [Theory]
    [InlineData("kr", LanguageSetting.LanguageKorean)]
    [InlineData("KR", LanguageSetting.LanguageEnglish)]
    [InlineData("en", LanguageSetting.LanguageEnglish)]
    [InlineData("", LanguageSetting.LanguageEnglish)]
    public void Only_lower_case_kr_is_korean(string stored, LanguageSetting language)
    {
        Settings.SetValue(SETTING_LANGUAGE, stored);

        Assert.Equal(language, Settings.GetLanguage());
    }

    [Fact]
    public void Notification_ids_are_kept_as_one_text_and_saved_at_once()
    {
        // The reset clears the list without writing the file; the two additions below save by
        // themselves.
        Settings.ResetLocalPushList(isSaveToFile: false);
        Settings.AddLocalPushList(5);
        Settings.AddLocalPushList(7);

        Assert.Equal("5,7", Settings.GetValue(SETTING_PUSHLIST));
        Assert.Equal([5, 7], Settings.GetLocalPushList());
        Assert.Contains("""{"settingName":"LOCALPUSH","settingValue":"5,7"}""", SavedText(LocalFilePath.mySetting));

        Settings.ResetLocalPushList(isSaveToFile: false);

        // After a reset the value is null, yet the list is read as empty, so callers need no null
        // check.
        Assert.Null(Settings.GetValue(SETTING_PUSHLIST));
        Assert.Empty(Settings.GetLocalPushList());
        // The file still holds the old ids, because this reset was told not to save.
        Assert.Contains("5,7", SavedText(LocalFilePath.mySetting));
    }

    [Fact]
    public void Record_without_the_id_slot_is_repaired_by_the_first_id()
    {
        var stored = Json.Read<UserSetting>(FourSettings);
        Assert.NotNull(stored);
        Assert.Equal((false, true, false, LanguageSetting.LanguageKorean), (
            stored.GetBGM(), stored.GetEffect(), stored.GetNotify(), stored.GetLanguage()));
        // A missing slot reads as no ids and does not make the record unreadable.
        Assert.Empty(stored.GetLocalPushList());

        // The first id creates the missing slot at the end and leaves the other four in their
        // order.
        stored.AddLocalPushList(3);

        Assert.Equal(
            [SETTING_BGM, SETTING_EFFECT, SETTING_NOTIFY, SETTING_LANGUAGE, SETTING_PUSHLIST],
            stored.userSettingDatas.Select(entry => entry.settingName));
        Assert.Equal([3], stored.GetLocalPushList());
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("12,40", true)]
    [InlineData("12,x", false)]
    public void Stored_ids_must_be_numbers(string ids, bool isReadable)
    {
        // The closing "]}" occurs once in the text, so the replacement adds a fifth entry at the
        // end of the list.
        string text = FourSettings.Replace("]}", $$""",{"settingName":"LOCALPUSH","settingValue":"{{ids}}"}]}""");

        // One id that is not a number makes the whole record unreadable: Read gives null and does
        // not skip the bad id. Empty text is a valid list.
        Assert.Equal(isReadable, Json.Read<UserSetting>(text) is not null);
    }
}

/*
 * Checks which language's text table LocalManager reads after a restart and after a change of the
 * setting in play. The sample texts begin with the code of their language, as en20001 does, so a
 * result shows the table that it came from.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Tests.Support;

namespace Kelvanor.Game.Tests.Data;

public sealed class LocalManagerTests : HubTest
{
    /// <summary>
    /// The stored code is matched by letter case: "KR" gives English even on a Korean system.
    /// </summary>
    [Theory]
    [InlineData("en", "ko", "en20001")]
    [InlineData("kr", "en", "kr20001")]
    [InlineData("KR", "ko", "en20001")]
    [InlineData(null, "ko", "kr20001")]
    [InlineData(null, "en", "en20001")]
    public void Table_follows_the_stored_language_and_else_the_systems(string? stored, string system, string text)
    {
        if (stored is not null)
        {
            LogIn();
            GameData.mySettingData.SetValue(UserSetting.SETTING_LANGUAGE, stored);
            GameData.SaveMySettingDataLocal();
        }

        Restart(system);
        if (stored is not null)
            LogIn();

        Assert.Equal(text, LocalManager.GetStr(TextId.Ok));
    }

    [Fact]
    public void Text_that_only_the_other_language_holds_is_none()
    {
        // This table takes the place of the Korean sample, so the text of Ok is missing there.
        SampleTables.Add("Localization_kr", new LocalizationData { items = [new() { key = "29999", value = "한국어뿐" }] });
        LogIn();
        Assert.Equal(LocalManager.Missing, LocalManager.GetStr("29999"));

        GameData.mySettingData.SetLanguage(LanguageSetting.LanguageKorean);

        Assert.Equal(("한국어뿐", LocalManager.Missing), (LocalManager.GetStr("29999"), LocalManager.GetStr(TextId.Ok)));
    }
}

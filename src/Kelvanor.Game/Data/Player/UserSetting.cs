/*
 * Keeps the settings as rows of name and text, which is the form that gets saved. Reads and writes
 * go through a dictionary over the same row objects, so a changed value shows up in the array too.
 * The scheduled notification ids are one comma-separated row, parsed into a list of numbers.
 * Whoever replaces the array must call IndexingData afterwards, or the dictionary and the id list
 * still describe the old rows.
 */
using System.Text.Json.Serialization;
using Kelvanor.Game.Services;

namespace Kelvanor.Game.Data;

/// <summary>The languages that the game speaks.</summary>
public enum LanguageSetting
{
    LanguageEnglish,
    LanguageKorean,
}

/// <summary>One named value of the settings; the empty text stands for no value.</summary>
public sealed class UserSettingData(string _name, string _value)
{
    public string settingName = _name;
    public string settingValue = _value;

    public UserSettingData() : this("", "") { }
}

/// <summary>The player's settings, saved by every setter, and the ids of the notifications now scheduled.</summary>
public sealed class UserSetting : IJsonOnDeserialized
{
    public const string SETTING_BGM = "BGM";
    public const string SETTING_EFFECT = "EFFECT";
    public const string SETTING_NOTIFY = "NOTIFY";
    public const string SETTING_LANGUAGE = "LANGUAGE";
    public const string SETTING_PUSHLIST = "LOCALPUSH";
    public const string SETTING_ON = "1";
    public const string SETTING_OFF = "0";
    public const string SETTING_LANG_KR = "kr";
    public const string SETTING_LANG_EN = "en";

    private const char IdSeparator = ',';

    public UserSettingData[] userSettingDatas = [];

    private Dictionary<string, UserSettingData> basicList = [];
    private List<int> localPushList = [];

    public UserSetting() => ResetAllData();

    /// <summary>Stands in until a player has logged in: every switch is off and no language is chosen.</summary>
    public static UserSetting Blank()
    {
        // The constructor has already indexed the default rows, so the index must be rebuilt after
        // the initializer empties the array.
        var blank = new UserSetting { userSettingDatas = [] };
        blank.IndexingData();
        return blank;
    }

    public void ResetAllData()
    {
        userSettingDatas =
        [
            new(SETTING_BGM, SETTING_ON),
            new(SETTING_EFFECT, SETTING_ON),
            new(SETTING_NOTIFY, SETTING_ON),
            new(SETTING_LANGUAGE, SETTING_LANG_EN),
            new(SETTING_PUSHLIST, ""),
        ];
        IndexingData();
    }

    /// <summary>
    /// A missing row and an empty value both give null, so callers cannot tell them apart.
    /// </summary>
    public string? GetValue(string _name) => Find(_name)?.settingValue is { Length: > 0 } value ? value : null;

    /// <summary>Changes a setting that the record has, without saving.</summary>
    public void SetValue(string _name, string _value) => Find(_name)?.settingValue = _value;

    public bool GetBGM() => GetValue(SETTING_BGM) == SETTING_ON;

    public bool GetEffect() => GetValue(SETTING_EFFECT) == SETTING_ON;

    public bool GetNotify() => GetValue(SETTING_NOTIFY) == SETTING_ON;

    public string? GetLanguageStr() => GetValue(SETTING_LANGUAGE);

    /// <summary>
    /// Any value but "kr", including none at all, counts as English.
    /// </summary>
    public LanguageSetting GetLanguage() =>
        GetLanguageStr() == SETTING_LANG_KR ? LanguageSetting.LanguageKorean : LanguageSetting.LanguageEnglish;

    public void SetBGM(bool _value) => Store(SETTING_BGM, Switch(_value));

    public void SetEffect(bool _value) => Store(SETTING_EFFECT, Switch(_value));

    public void SetLanguage(LanguageSetting _value)
    {
        // The new language is in place before the texts are reloaded.
        SetValue(SETTING_LANGUAGE, _value == LanguageSetting.LanguageKorean ? SETTING_LANG_KR : SETTING_LANG_EN);
        LocalManager.LoadLocalizedText(isForceReload: true);
        GameData.SaveMySettingDataLocal();
    }

    public void SetNotify(bool _value)
    {
        SetValue(SETTING_NOTIFY, Switch(_value));
        PushManager.RegisterPush(_value, adAgreement: true, adAgreementNight: false, callback: null);
        if (_value)
            PushManager.RenewLocalPush();
        else
            PushManager.DeleteAllLocalPush();
        // Saving last also covers anything that the push calls change in this record.
        GameData.SaveMySettingDataLocal();
    }

    public List<int> GetLocalPushList()
    {
        // Null means that the row is missing or empty. The reset then makes sure that the row
        // exists, which AddLocalPushList relies on, because SetValue ignores unknown names.
        if (GetValue(SETTING_PUSHLIST) is null)
            ResetLocalPushList(isSaveToFile: false);
        // A copy, so a caller can walk it while ids are added or cleared.
        return [.. localPushList];
    }

    public void AddLocalPushList(int pushId)
    {
        // With 3 and 7 scheduled, adding 9 stores "3,7,9".
        localPushList = [.. GetLocalPushList(), pushId];
        Store(SETTING_PUSHLIST, string.Join(IdSeparator, localPushList));
    }

    /// <summary>Empties the list of ids, and gives a record that lacks the entry a new one.</summary>
    public void ResetLocalPushList(bool isSaveToFile)
    {
        // The old row is filtered out before the new one is appended, since a repeated name would
        // make the dictionary throw.
        userSettingDatas = [.. userSettingDatas.Where(entry => entry.settingName != SETTING_PUSHLIST), new(SETTING_PUSHLIST, "")];
        IndexingData();
        if (isSaveToFile)
            GameData.SaveMySettingDataLocal();
    }

    void IJsonOnDeserialized.OnDeserialized()
    {
        // Checked before indexing, so that a repeated name is reported as a JSON error and not as
        // the dictionary's own exception.
        RecordCheck.RequireUnique(userSettingDatas, entry => entry.settingName, nameof(UserSettingData.settingName));
        IndexingData();
    }

    private void IndexingData()
    {
        basicList = userSettingDatas.ToDictionary(entry => entry.settingName);
        // GetValue turns the empty text into null and so into no ids; splitting it directly would
        // give one empty id, which fails the number check.
        string[] ids = GetValue(SETTING_PUSHLIST)?.Split(IdSeparator) ?? [];
        RecordCheck.Require(ids.All(id => int.TryParse(id, out _)), "A notification id is not a number.");
        localPushList = [.. ids.Select(int.Parse)];
    }

    private static string Switch(bool isOn) => isOn ? SETTING_ON : SETTING_OFF;

    private UserSettingData? Find(string name) => basicList.GetValueOrDefault(name);

    /// <summary>
    /// For a name without a row nothing changes, but the file is still saved.
    /// </summary>
    private void Store(string name, string value)
    {
        SetValue(name, value);
        GameData.SaveMySettingDataLocal();
    }
}

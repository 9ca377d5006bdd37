namespace Kelvanor.Game.Data;

/// <summary>Looks up the game's texts in the string table of the player's language.</summary>
public static class LocalManager
{
    public const string Korean = UserSetting.SETTING_LANG_KR;
    public const string English = UserSetting.SETTING_LANG_EN;

    /// <summary>What a lookup gives for an id that the table lacks.</summary>
    public const string Missing = "None";

    public static bool isReady;

    private static Dictionary<string, string> localizedText = [];
    private static string loadedLanguage = English;

    /// <summary>The language of the texts on screen, which pictures with lettering have to match.</summary>
    public static string Language => isReady ? loadedLanguage : ChosenLanguage;

    /// <summary>The player's choice or, before there is one, the system's language.</summary>
    private static string ChosenLanguage =>
        GameData.mySettingData.GetLanguageStr() ?? (App.IsSystemLanguageKorean ? Korean : English);

    public static bool IsKorean => Language == Korean;

    public static bool GetIsReady() => isReady;

    public static void LoadLocalizedText(bool isForceReload)
    {
        if (isReady && !isForceReload)
            return;

        loadedLanguage = ChosenLanguage;
        string path = IsKorean ? "json/Localization_kr" : "json/Localization_en";
        var table = JsonParser.LoadJsonFileResourceAES<LocalizationData>(path);
        localizedText = [];
        foreach (var item in table?.items ?? [])
            localizedText[item.key] = item.value;

        isReady = true;
    }

    public static string GetStr(string? key)
    {
        LoadLocalizedText(isForceReload: false);
        return key is not null && localizedText.TryGetValue(key, out string? text) ? text : Missing;
    }

    /// <summary>The text with its placeholders filled.</summary>
    public static string Format(string key, params ReadOnlySpan<object?> values) => string.Format(GetStr(key), values);

    internal static void Reset() => isReady = false;
}

/*
 * Brings the design tables and the player's local records into memory and tells whether the tables
 * are complete. InitData is the way in: it has the tables loaded first, once, and then the records
 * if they belong to another player than the current one. A table that fails is replaced by an
 * empty one and listed in TableFaults, so loading runs to its end but InitData returns false. The
 * reset methods put empty objects in place and clear the flags, so that loading can happen again.
 */
using Kelvanor.Game.Services;

namespace Kelvanor.Game.Data;

public static partial class GameData
{
    private static readonly List<string> tableFaults = [];

    /// <summary>
    /// Says that the tables were tried, not that they are good; areTablesComplete says that. After
    /// a failure, further calls therefore return false without reading the tables again until
    /// ResetTables.
    /// </summary>
    private static bool isLoadJsonLoaded;
    private static bool isInitialized;
    private static bool areTablesComplete;

    /// <summary>The player whose local records are loaded; null while none are.</summary>
    private static string? localRecordsOwner;

    /// <summary>Each design table that could not be loaded, by its resource path, with the reason.</summary>
    public static IReadOnlyList<string> TableFaults => tableFaults;

    /// <summary>Makes sure that tables and local records are loaded; false when a table is missing.</summary>
    public static bool InitData()
    {
        // Once loaded, later calls stop here without looking at userId, so the records of another
        // player load only after ResetLocalRecords.
        if (isInitialized)
            return true;

        // LoadLocalRecords clears isInitialized on its way, so the flag is set from the result,
        // after the loading.
        isInitialized = LoadLocalJsons();
        PushManager.RenewLocalPush();
        return isInitialized;
    }

    /// <summary>Loads the tables once for the process, and the local records once for each player who takes over.</summary>
    private static bool LoadLocalJsons()
    {
        if (!isLoadJsonLoaded)
        {
            LoadTables();
            isLoadJsonLoaded = true;
        }
        // A null userId is compared as an empty one, which keeps a player without an id apart from
        // the null owner that means nothing is loaded; otherwise that player's records would not
        // load.
        if (localRecordsOwner != (userId ?? ""))
            LoadLocalRecords();
        return areTablesComplete;
    }

    private static void LoadTables()
    {
        // Has to come before the loads, since LoadTable only ever turns it to false.
        areTablesComplete = true;
        characterData = LoadTable<CharacterDatas>("json/characters");
        monsterData = LoadTable<CharacterDatas>("json/monsters");
        gachaBoxData = LoadTable<GachaBoxDatas>("json/gacha");
        stageData = LoadTable<StageDatas>("json/stages");
        waveData = LoadTable<WaveDatas>("json/waves");
        stageRewardData = LoadTable<StageRewardDatas>("json/stagerewards");
        waveRewardData = LoadTable<StageRewardDatas>("json/waverewards");
        missionData = LoadTable<MissionDatas>("json/missions");
        itemData = LoadTable<ItemDatas>("json/items");
        shopData = LoadTable<ShopItemData>("json/shopItems");
        seasonRewardData = LoadTable<SeasonRewardData>("json/seasonreward");
        if (areTablesComplete)
            (monsterData.cType, characterData.cType) = (CharacterDataType.cTypeMonster, CharacterDataType.cTypeCharacter);
    }

    /// <summary>A broken table counts as missing, like a broken save file, and is reported to whoever mends it.</summary>
    private static T LoadTable<T>(string resourcePath) where T : class, new()
    {
        if (JsonParser.LoadJsonFileResourceAES<T>(resourcePath, out string? fault) is { } table)
            return table;

        areTablesComplete = false;
        tableFaults.Add($"{resourcePath}: {fault}");
        Console.Error.WriteLine($"The table {resourcePath} is broken: {fault}");
        // An empty table rather than null lets the remaining code use the field without a null
        // check.
        return new T();
    }

    private static void LoadLocalRecords()
    {
        // Asked before ResetLocalRecords, which sets the owner to null.
        bool isTakingOver = localRecordsOwner is not null;
        // The reset comes before the loads, so that a missing file falls back to an empty record
        // and not to the previous player's.
        ResetLocalRecords();
        localRecordsOwner = userId ?? "";
        // Done before LoadSettings, which copies LocalManager.Language into the new settings when
        // the player has none stored.
        if (isTakingOver)
            LocalManager.LoadLocalizedText(isForceReload: true);

        myRewardChest = LoadLocalFile<UserRewardChest>(LocalFilePath.myRewardChest) ?? myRewardChest;
        myMissions = LoadLocalFile<UserMissions>(LocalFilePath.myMission) ?? myMissions;
        myMissions.InitLastRenewTime();
        LoadSettings();
        LoadShopState();
        UpdateUserMissions();
    }

    private static void LoadSettings()
    {
        if (LoadLocalFile<UserSetting>(LocalFilePath.mySetting) is { } stored)
        {
            mySettingData = stored;
            LocalManager.LoadLocalizedText(isForceReload: true);
            bool isKorean = stored.GetLanguage() == LanguageSetting.LanguageKorean;
            PlatformServices.Sdk.SetDisplayLanguageCode(isKorean ? DisplayLanguage.Korean : DisplayLanguage.English);
        }
        else
        {
            // The language that greeted the player stays theirs, rather than turning to English at the next start.
            mySettingData = new UserSetting();
            mySettingData.SetValue(UserSetting.SETTING_LANGUAGE, LocalManager.Language);
            // Saved at once, so the next start finds stored settings and neither picks the
            // language nor registers for pushes again.
            SaveMySettingDataLocal();
            PushManager.RegisterPush(pushEnabled: true, adAgreement: true, adAgreementNight: false, callback: null);
        }
    }

    private static void LoadShopState()
    {
        if (LoadLocalFile<UserShopData>(LocalFilePath.myShopData) is { } stored)
        {
            myShopData = stored;
            // An unchanged shop record is not written again.
            if (stored.RenewDailyDeals())
                SaveMyShopDataLocal();
        }
        else
        {
            myShopData.ResetDailyDeals();
            SaveMyShopDataLocal();
        }
    }

    private static void UpdateUserMissions()
    {
        myMissions.ReNewAllMissions();
        SaveMyMissionDataLocal();
    }

    /// <summary>
    /// Clearing these flags does not reach isInitialized, so InitData loads the tables again only
    /// when ResetLocalRecords has run too.
    /// </summary>
    private static void ResetTables()
    {
        isLoadJsonLoaded = areTablesComplete = false;
        tableFaults.Clear();
        (characterData, monsterData, gachaBoxData, itemData, shopData) = (new(), new(), new(), new(), new());
        (stageData, waveData, stageRewardData, waveRewardData) = (new(), new(), new(), new());
        (missionData, seasonRewardData) = (new(), new());
    }

    /// <summary>
    /// Empties the records in memory only; the saved files stay and are read at the next load.
    /// </summary>
    private static void ResetLocalRecords()
    {
        (isInitialized, localRecordsOwner) = (false, null);
        (myMissions, myRewardChest, mySettingData, myShopData) = (new(), new(), UserSetting.Blank(), new());
    }
}

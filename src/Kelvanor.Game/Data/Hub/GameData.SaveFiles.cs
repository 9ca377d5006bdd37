/*
 * Stores the player's mission, chest, settings and shop records as JSON files through JsonParser's
 * AES methods. The path holds the current userId, so each player has a separate set, and userId
 * has to be in place before anything is saved or loaded.
 */
namespace Kelvanor.Game.Data;

/// <summary>The four records that each player keeps on the device.</summary>
public enum LocalFilePath
{
    myMission = 1,
    myRewardChest = 2,
    mySetting = 3,
    myShopData = 4,
}

public static partial class GameData
{
    /// <summary>
    /// These names are part of the paths of files already saved; after a change the old file is no
    /// longer found and that record starts afresh.
    /// </summary>
    public const string MYMISSION_LOCALFILENAME = "project79Config";
    public const string MYREWARDCHEST_LOCALFILENAME = "projectSetting89";
    public const string MYSETTING_LOCALFILENAME = "userSetting99";
    public const string MYSHOPDATA_LOCALFILENAME = "unitySetting69";

    /// <summary>
    /// The switch picks only the ending, which follows the id directly: id 42 with mySetting ends
    /// in "/42userSetting99". A null id adds nothing.
    /// </summary>
    public static string GetLocalFilePath(LocalFilePath pathType) => $"{App.DataFolder}/{userId}" + pathType switch
    {
        LocalFilePath.myMission => MYMISSION_LOCALFILENAME,
        LocalFilePath.myRewardChest => MYREWARDCHEST_LOCALFILENAME,
        LocalFilePath.mySetting => MYSETTING_LOCALFILENAME,
        LocalFilePath.myShopData => MYSHOPDATA_LOCALFILENAME,
        _ => "",
    };

    public static void SaveMyMissionDataLocal() => SaveLocalFile(LocalFilePath.myMission, myMissions);

    public static void SaveMyRewardDataLocal() => SaveLocalFile(LocalFilePath.myRewardChest, myRewardChest);

    public static void SaveMySettingDataLocal() => SaveLocalFile(LocalFilePath.mySetting, mySettingData);

    public static void SaveMyShopDataLocal() => SaveLocalFile(LocalFilePath.myShopData, myShopData);

    private static void SaveLocalFile(LocalFilePath file, object record) =>
        JsonParser.CreateJsonFileAES(GetLocalFilePath(file), JsonParser.ObjectToJson(record));

    private static T? LoadLocalFile<T>(LocalFilePath file) where T : class =>
        File.Exists(GetLocalFilePath(file)) ? JsonParser.LoadJsonFilePathAES<T>(GetLocalFilePath(file)) : null;
}

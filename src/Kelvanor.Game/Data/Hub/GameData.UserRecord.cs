using System.Globalization;
using Kelvanor.Game.Net;
using Kelvanor.Game.Services;

namespace Kelvanor.Game.Data;

public static partial class GameData
{
    /// <summary>Stands for each double quote of the army and line-up texts that the server keeps.</summary>
    public const string DBCHAR4REPLACE = "DQ";

    private const string Quote = "\"";
    private const int FirstMap = 1;

    /// <summary>Takes over the record of the player who has just logged in.</summary>
    /// <returns>False, with nothing changed, when a part cannot be read: playing on would overwrite the stored army.</returns>
    public static bool LoadUserInfoFromServer(UserInfo user)
    {
        string armyText = ReplaceServerJson(user.own);
        string deckText = ReplaceServerJson(user.deck);
        var army = armyText == "" ? new Army() : JsonParser.JsonToOject<Army>(armyText);
        var decks = deckText == "" ? new AllDecks() : JsonParser.JsonToOject<AllDecks>(deckText);
        if (army is null || decks is null
            || ReadServerTime(user.chest_collect_time) is not { } collectTime
            || ReadServerTime(user.chest_free_time) is not { } freeTime)
            return false;

        // The daily deals are drawn before the record is copied, and must not see the previous player's progress.
        clearedMap = 0;
        bool hasTables = LoadLocalJsons();
        ForgetServerRecords();
        CopyUserRecord(user, collectTime, freeTime);
        if (clearedMap == 0)
            clearedMap = FirstMap;

        (myArmy, myDecks) = (army, decks);
        myDecks.InitDeckPos();
        myDecks.InitDeckArmy();
        if (deckText != "" && hasTables)
            UpdateUserCombatPower(null);
        GameAnalytic.SendGamebaseLevel();
        return true;
    }

    /// <summary>Turns a text that the server keeps back into JSON.</summary>
    public static string ReplaceServerJson(string? target)
    {
        string text = target ?? "";
        if (text.StartsWith('"'))
            text = text[1..];
        if (text.EndsWith('"'))
            text = text[..^1];
        return text.Replace(DBCHAR4REPLACE, Quote).Replace("\\", "");
    }

    /// <summary>The text in which the server keeps an army or the line-ups.</summary>
    public static string ToServerJson(object record) => JsonParser.ObjectToJson(record).Replace(Quote, DBCHAR4REPLACE);

    private static void CopyUserRecord(UserInfo user, DateTime collectTime, DateTime freeTime)
    {
        (coin, cash) = (user.gold, user.cash);
        (userNick, is_changed_nick) = (user.nickname, user.is_changed_nick == 1);
        (clearedMap, clearedStage) = (user.cleared_map, user.cleared_stage);
        (clearedWaveEasy, clearedWaveNormal) = (user.cleared_easy_wave, user.cleared_normal_wave);
        (stageAutoCount, waveAutoCount) = (user.stageAutoCount, user.waveAutoCount);
        (chestCollectTime, chestFreeTime) = (collectTime, freeTime);
        goldChestCount = user.gold_chest;
        mailCount = user.mail_count;
    }

    // A text that names no time zone is a time of the local clock.
    private static DateTime? ReadServerTime(string? text)
    {
        if (!DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var time))
            return null;

        return time.Kind == DateTimeKind.Utc ? Clock.ToLocal(time) : time;
    }
}

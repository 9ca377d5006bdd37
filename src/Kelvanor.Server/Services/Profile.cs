using Kelvanor.Server.Design;
using Kelvanor.Server.Http;
using Kelvanor.Server.Limits;
using Kelvanor.Server.Storage;

namespace Kelvanor.Server.Services;

/// <summary>The player's record as a whole, the nickname, the army and the line-ups.</summary>
internal static class Profile
{
    private const int RenamePrice = 500;
    private const int ShortestNickname = 4;
    private const int LongestNickname = 8;

    public static object Read(Call call, Player player)
    {
        var (army, lineups) = call.Database.ForcesOf(player.Usn);
        var record = new
        {
            user_id = player.Usn,
            usn = player.Usn,
            nickname = player.Name,
            gold = player.Gold,
            cash = player.Cash,
            cleared_stage = player.ClearedStage,
            cleared_map = player.ClearedMap,
            deck = lineups,
            own = army,
            gold_chest = player.GoldEggs,
            chest_collect_time = player.ChestCollected,
            chest_free_time = player.ChestCollected,
            connect_ip = "",
            last_login_date = player.LastLogin,
            mail_count = call.Database.CountMails(player.Usn),
            is_changed_nick = player.Nickname.Length > 0 ? 1 : 0,
            stageAutoCount = player.StageAutoClears,
            waveAutoCount = player.WaveAutoClears,
            cleared_easy_wave = player.BestEasyWave,
            cleared_normal_wave = player.BestNormalWave,
        };
        return new[] { record };
    }

    /// <summary>
    /// Takes a name as the game's settings check it, and keeps it without the spaces at its ends, which would otherwise let
    /// "Alice " stand beside "Alice" and a name of spaces alone stand on the boards. What is kept must still be a name.
    /// </summary>
    public static object Rename(Call call, Player player)
    {
        string nickname = call.Json.Text("newNick", LongestNickname).Trim(' ');
        if (nickname.Length < ShortestNickname || !nickname.All(IsNicknameCharacter))
            throw Refusal.Invalid("newNick");

        // The client takes the price it names from its own balance, so any other would set the two apart.
        int price = call.Json.Int("cash", RenamePrice, RenamePrice);
        if (Player.IsDefaultName(nickname) || call.Database.IsNicknameTaken(nickname))
            return Router.No;
        player.Credit(0, -price);
        MissionLimit.CountSpend(call, player, 0, price);
        player.Nickname = nickname;
        return Router.Yes;
    }

    // Armies and line-ups are stored as the server writes them, so nothing unchecked ever reaches a client.
    public static void StoreArmy(Call call, Player player)
    {
        var army = DqText.Read<Army>(call.Json.Text("deckDatas"), "the army");
        if (!army.IsValid())
            throw Refusal.Invalid("the army");
        long gold = call.Json.Int("gold"), cash = call.Json.Int("cash");
        ArmyLimit.Judge(call, player, army, gold, cash);
        player.Credit(gold, cash);
        MissionLimit.CountSpend(call, player, -gold, -cash);
        call.Database.SaveArmy(player.Usn, DqText.Write(army));
    }

    public static void StoreLineups(Call call, Player player) => StoreLineups(call, player, ReadLineups(call));

    /// <summary>The rating that the client sends after login, of the line-ups that it has from the server.</summary>
    public static void StorePower(Call call, Player player)
    {
        int power = call.Json.Int("mmr", min: 0);
        var stored = call.Database.ForcesOf(player.Usn).Lineups;
        PowerLimit.Judge(stored.Length > 0 ? DqText.Read<Lineups>(stored, "the stored line-ups") : null, power);
        player.Power = power;
    }

    public static void StoreLineupsAndPower(Call call, Player player)
    {
        var lineups = ReadLineups(call);
        int power = call.Json.Int("mmr", min: 0);
        PowerLimit.Judge(lineups, power);
        StoreLineups(call, player, lineups);
        player.Power = power;
    }

    private static Lineups ReadLineups(Call call)
    {
        var lineups = DqText.Read<Lineups>(call.Json.Text("deckDatas"), "a line-up");
        return lineups.IsValid() ? lineups : throw Refusal.Invalid("a line-up");
    }

    private static void StoreLineups(Call call, Player player, Lineups lineups)
    {
        LineupLimit.Judge(call, player, lineups);
        call.Database.SaveLineups(player.Usn, DqText.Write(lineups), lineups.CanFight());
    }

    private static bool IsNicknameCharacter(char c) => char.IsAsciiLetterOrDigit(c) || c is ' ' or '^' or (>= '가' and <= '힣');
}

using System.Text.Json.Serialization;
using Kelvanor.Game.Data;

namespace Kelvanor.Game.Net;

/// <summary>The opponents that the arena offers, and their entries on the weekly leaderboards.</summary>
public sealed class PvPList : IJsonOnDeserialized
{
    public PvPUser[] userList = [];

    /// <summary>The wave leaderboard's entries, then the arena's; fetched after the list itself.</summary>
    public GameRankFactorGamebase[] userGamebaseRank = [];

    public List<int> GetUSNs() => [.. userList.Select(user => user.usn)];

    /// <summary>Entry i belongs to opponent i; empty while the entries have not arrived.</summary>
    public RankingGamebase[] GetRankingGamebase(GamebaseRankType type)
    {
        bool isWave = type is GamebaseRankType.WaveCurrent or GamebaseRankType.WavePast;
        return userGamebaseRank.ElementAtOrDefault(isWave ? 0 : 1)?.userInfos ?? [];
    }

    /// <summary>Strongest first, by an exchange sort whose swaps also settle the order of equals.</summary>
    public void SortUserList()
    {
        for (int i = 0; i < userList.Length; i++)
        {
            for (int j = i + 1; j < userList.Length; j++)
            {
                if (userList[i].mmr < userList[j].mmr)
                    (userList[i], userList[j]) = (userList[j], userList[i]);
            }
        }
    }

    void IJsonOnDeserialized.OnDeserialized() => RecordCheck.RequireRows(userList);
}

/// <summary>An arena opponent, with the line-ups they last uploaded.</summary>
public sealed class PvPUser
{
    public int usn;

    /// <summary>The opponent's combat power.</summary>
    public int mmr;

    public string? nickname;
    public string? deck;

    private Deck? targetDeck;

    /// <summary>The opponent's main line-up, as entries without a grid; null when there is none that can be read.</summary>
    public Deck? GetTargetDeck() => targetDeck ??= JsonParser.JsonToOject<AllDecks>(GameData.ReplaceServerJson(deck))?.Main;
}

using System.Text.Json.Serialization;
using Kelvanor.Game.Data;

namespace Kelvanor.Game.Net;

/// <summary>The game server's all-time ranking.</summary>
public sealed class GameRank : RankPage<Ranking>
{
    public Ranking[]? all;
    public Ranking[]? user;

    protected override Ranking[]? Rows => all;

    public Ranking? GetMyRank() => user?.FirstOrDefault();
}

/// <summary>One row of the all-time ranking.</summary>
public sealed class Ranking
{
    public int user_ranking;
    public int usn;
    public string? nickname;
    public int totalRankPoint;
    public string? stagePoint;
    public int easyPoint;
    public int normalPoint;
}

/// <summary>The listed rows of a ranking, of which screens get a copy to work on.</summary>
public abstract class RankPage<TRow> : IJsonOnDeserialized
{
    private List<TRow>? list;

    protected abstract TRow[]? Rows { get; }

    public List<TRow> GetAllRanks() => list ?? IndexingList();

    public List<TRow> GetAllRanksForceReloadLocal() => IndexingList();

    public List<TRow> IndexingList() => list = [.. Rows ?? []];

    void IJsonOnDeserialized.OnDeserialized() => RecordCheck.RequireRows(Rows ?? []);
}

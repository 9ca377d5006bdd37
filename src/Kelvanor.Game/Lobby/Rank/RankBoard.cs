/*
 * Fills the board with a ranking in two steps. A Prepare method comes first: it picks the
 * headings, empties the list, hides the notices and the own row, and sets rewardSeason. The Show
 * methods then spawn a row for each entry and fill the player's own row, and for challenge entries
 * Fill reads rewardSeason to choose between rewards and the previous rank.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Net;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

/// <summary>
/// A ranking as the rank popup and the arena show it: headings, a list that scrolls, and the player's own row apart.
/// </summary>
public sealed partial class RankBoard : View
{
    /// <summary>
    /// Null except after PrepareLastSeason; rows then show the rewards of this season.
    /// </summary>
    private SeasonType? rewardSeason;

    public IEnumerable<RankUIUnit> Rows => ListParent.Children.Select(row => row.Require<RankUIUnit>());

    public void PrepareAllTime(float listHeight) => Prepare(TopUIAll, listHeight, null);

    public void PrepareWeek(float listHeight) => Prepare(TopUIGamebase, listHeight, null);

    public void PrepareLastSeason(float listHeight, SeasonType season) => Prepare(TopUIGamebaseReward, listHeight, season);

    public void ShowAllTime(IEnumerable<Ranking> rankings, Ranking? own)
    {
        // Adds to the list without emptying it, so PrepareAllTime has to run before each call.
        foreach (var ranking in rankings)
            Fill(Spawn<RankUIUnit>(ListParent), ranking, GameData.GetNickName(ranking.nickname, ranking.usn));

        MyRankUnit.Visible = own is not null;
        if (own is not null)
            Fill(MyRankUnit, own, GameData.GetNickName(own.nickname, GameData.userId));
    }

    public void ShowEntries(IReadOnlyList<RankingGamebase> entries)
    {
        // Empties the list itself, so new entries can replace old ones without another Prepare.
        ListParent.DestroyChildren();
        NoRankDataText.Active = entries.Count == 0;
        foreach (var entry in entries)
            Fill(Spawn<RankUIUnit>(ListParent), entry);
    }

    public void ShowOwnEntry(RankingGamebase? entry)
    {
        // A rank of 0 counts as unranked, just like a missing entry, and brings up the notice
        // instead.
        MyRankUnit.Visible = entry is { rank: > 0 };
        MyRankNoRankData.Active = !MyRankUnit.Visible;
        if (entry is { rank: > 0 })
            Fill(MyRankUnit, entry);
    }

    private void Prepare(Element headings, float listHeight, SeasonType? season)
    {
        rewardSeason = season;
        foreach (var each in (Element[])[TopUIAll, TopUIGamebase, TopUIGamebaseReward])
            each.Active = each == headings;

        ListParent.DestroyChildren();
        // The offset goes back to 0 so that a new ranking opens at its top.
        ScrollView.Size(ListWidth, listHeight).Offset = 0;
        NoRankDataText.Active = MyRankNoRankData.Active = MyRankUnit.Visible = false;
        RewardButtonCanvas.Visible = season is not null;
    }

    private void Fill(RankUIUnit row, Ranking ranking, string name) =>
        row.InitRankUIUnit(
            ranking.user_ranking, name, ranking.easyPoint, ranking.normalPoint, ranking.totalRankPoint, row == MyRankUnit);

    private void Fill(RankUIUnit row, RankingGamebase entry)
    {
        if (rewardSeason is { } season)
            row.InitRankUIUnitGamebaseReward(entry.rank, entry.extra, (int)entry.score, season, row == MyRankUnit);
        else
            row.InitRankUIUnitGamebase(entry.rank, entry.extra, (int)entry.score, entry.preRank, row == MyRankUnit);
    }
}

/*
 * Fills a ranking row in one of three modes. Each Init method first calls Show, which activates
 * that mode's detail group and sets the rank, name, total, colours, plate and medal, and then
 * writes the details of its own group. Because Show sets all of these anew on each call, a row can
 * be filled again with another player or in another mode.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

/// <summary>One row of a ranking: all-time, of this week, or of the last season with its reward.</summary>
[ViewTemplate("prefab/LobbyUI/UIUnit/RankUIUnit")]
public sealed partial class RankUIUnit : View
{
    private const float RewardScale = 0.43010753f;

    private static readonly Color OwnColor = Color.Hex(0xFFC000);
    private static readonly Color RiseColor = new(1, 0, 0);
    private static readonly Color FallColor = new(0, 0, 1);
    /// <summary>
    /// Indexed by rank minus one: rank 1 takes gold, 2 silver and 3 bronze. A rank outside 1 to 3,
    /// 0 included, finds no entry and falls back to the blue card.
    /// </summary>
    private static readonly string[] MedalPlates = [Theme.CardGold, Theme.CardSilver, Theme.CardBronze];

    public void InitRankUIUnit(
        int RankNumber, string? UserName, int UserChalengeEasyPoint, int UserChalengeNormalPoint, int Total, bool isMyRank)
    {
        Show(allRank, RankNumber, UserName, Total, isMyRank);
        ChalengeEasyPointText.Text = Formats.Number(UserChalengeEasyPoint);
        ChalengeNormalPointText.Text = Formats.Number(UserChalengeNormalPoint);
    }

    public void InitRankUIUnitGamebase(int RankNumber, string? UserName, int Total, int lastRank, bool isMyRank)
    {
        Show(gamebaseRank, RankNumber, UserName, Total, isMyRank);
        // A last rank of 0 counts as no rank: it shows as Formats.Nothing and forces the change to
        // 0. Otherwise a smaller number is the better rank, so going from 8 to 5 gives 3 and a red
        // ▲3, and from 5 to 8 gives -3 and a blue ▼3.
        LastRankGamebase.Text = lastRank == 0 ? Formats.Nothing : Formats.Number(lastRank);
        (RankChangeGamebase.Text, RankChangeGamebase.Color) = (lastRank == 0 ? 0 : lastRank - RankNumber) switch
        {
            > 0 and var risen => ($"▲{Formats.Number(risen)}", RiseColor),
            < 0 and var fallen => ($"▼{Formats.Number(-fallen)}", FallColor),
            _ => ("", Color.White),
        };
        // The text is empty when the rank is unchanged or there was none before, and the chip then
        // turns fully transparent while staying active.
        changeChip.Opacity = RankChangeGamebase.Text.Length > 0 ? 1 : 0;
    }

    public void InitRankUIUnitGamebaseReward(int RankNumber, string? UserName, int Total, SeasonType seasonType, bool isMyRank)
    {
        Show(gamebaseRankReward, RankNumber, UserName, Total, isMyRank);
        // The loop below only adds units, so without this a second call would pile new rewards on
        // the old ones. A rank without a reward leaves the canvas empty.
        RewardCanvas.DestroyChildren();
        foreach (var item in GameData.seasonRewardData.GetReward(RankNumber, seasonType) ?? [])
            Spawn<StageRewardUIUnit>(RewardCanvas).InitUI(item, RewardScale);
    }

    private void Show(Element group, int rank, string? name, int total, bool isMyRank)
    {
        foreach (var each in (Element[])[allRank, gamebaseRank, gamebaseRankReward])
            each.Active = each == group;

        // RankChangeGamebase is left out because its colour tells rise from fall, also in the
        // player's own row.
        Label[] texts =
            [RankNumderText, UserNameText, TotalText, ChalengeEasyPointText, ChalengeNormalPointText, LastRankGamebase];
        foreach (var label in texts)
            label.Color = isMyRank ? OwnColor : Color.White;

        (RankNumderText.Text, UserNameText.Text, TotalText.Text) = (Formats.Number(rank), name ?? "", Formats.Number(total));
        ButtonLine.Active = !isMyRank;
        // The player's own row takes the bar even at ranks 1 to 3; its medal is chosen separately
        // below.
        plate.Show(isMyRank ? Theme.Bar : MedalPlates.ElementAtOrDefault(rank - 1) ?? Theme.CardBlue);

        string? medal = Icons.MedalOf(rank);
        (medalImage.Active, RankNumderText.Active) = (medal is not null, medal is null);
        if (medal is not null)
            medalImage.Show(medal);
    }
}

/*
 * Holds one opponent's data and turns presses into callbacks. InitUI stores the data, clears the
 * selection and fills the texts; afterwards a press on the row reports only the stored index,
 * while the details button hands over the opponent with both rankings. A press does not mark the
 * row by itself, as that is left to SetSelected.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Net;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

/// <summary>An opponent on offer, with the points that a win and a loss would bring.</summary>
[ViewTemplate("prefab/LobbyUI/UIUnit/PvPUserUIUnit")]
public sealed partial class PvPUserUIUnit : View
{
    private int index;
    private PvPUser? user;
    private RankingGamebase? rankingPvP, rankingWave;
    private Action<PvPUser, RankingGamebase?, RankingGamebase?>? detailBtnCallback;
    private Action<int>? UIClickCallback;

    public void InitUI(
        int _index,
        PvPUser? _user,
        RankingGamebase? _rankingPvP,
        RankingGamebase? _rankingWave,
        Action<PvPUser, RankingGamebase?, RankingGamebase?>? detailCallback,
        Action<int>? clickCallback)
    {
        (index, user, rankingPvP, rankingWave) = (_index, _user, _rankingPvP, _rankingWave);
        (detailBtnCallback, UIClickCallback) = (detailCallback, clickCallback);
        SetSelected(false);
        // Index and callbacks are stored by now, so a row without an opponent still reports its
        // press, while DetailBtnClicked does nothing.
        if (user is null)
            return;

        avatarImage.Show(user.Avatar);
        (NicknameText.Text, CombatPowerText.Text, RankPointText.Text) = (user.NameText, user.PowerText, rankingPvP.ScoreText);
        // A positive number is formatted without a sign, so the plus is added here: 12 points read
        // "+12".
        WinPointText.Text =
            rankingPvP is null ? Formats.Nothing : $"+{GameData.GetPvPRankPoint(user, rankingPvP, PvPResult.Win)}";
        // Shown with whatever sign GetPvPRankPoint returns.
        LosePointText.Text =
            rankingPvP is null ? Formats.Nothing : $"{GameData.GetPvPRankPoint(user, rankingPvP, PvPResult.Lose)}";
    }

    public void SetSelected(bool isSelected) => selectedBackground.Active = selectedMark.Active = isSelected;

    public void OnUIUnitClick() => UIClickCallback?.Invoke(index);

    public void DetailBtnClicked()
    {
        if (user is not null)
            detailBtnCallback?.Invoke(user, rankingPvP, rankingWave);
    }
}

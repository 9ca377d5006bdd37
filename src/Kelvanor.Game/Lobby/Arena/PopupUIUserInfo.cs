/*
 * Fills an opponent's popup from what InitUI is given: the texts first, then the strip of unit
 * cards, whose final count decides whether the notice about missing units shows. InitUI leaves the
 * visibility alone, so showing the popup is up to its caller. ClosePopup only hides it.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Net;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

/// <summary>An opponent's power, ranks and strongest units. It starts hidden.</summary>
public sealed partial class PopupUIUserInfo : View
{
    private const int MostUnits = 5;
    private const float CardScale = 0.6617647f;

    public void InitUI(PvPUser targetUser, RankingGamebase? rankingPvP, RankingGamebase? rankingWave)
    {
        avatarImage.Show(targetUser.Avatar);
        (nickName.Text, combatPower.Text, rankPoint.Text) = (targetUser.NameText, targetUser.PowerText, rankingPvP.ScoreText);
        waveRank.Text = $"{LocalManager.GetStr(TextId.OpponentWaveRank)} : {rankingWave.RankText}";
        PvPRank.Text = $"{LocalManager.GetStr(TextId.OpponentArenaRank)} : {rankingPvP.RankText}";

        // Cards of an earlier opponent have to go first: they would mix with the new ones, and the
        // child count below would not be zero for an opponent without units.
        vornBackground.DestroyChildren();
        foreach (var unit in targetUser.StrongestUnits.Take(MostUnits))
        {
            var card = Spawn<ArmyUIUnit>(vornBackground);
            card.SetArmyUnit(unit, ArmyUIType.LobbyInventory, null);
            card.Shrink(CardScale);
        }

        noUnitsText.Active = vornBackground.Children.Count == 0;
    }

    public void ClosePopup() => Visible = false;
}

/*
 * Lays out a fixed help page in the constructor: a banner with the goal, six tiles in two rows and
 * the topic on rewards. The challenge card's help button spawns a new popup for each press, and
 * closing it destroys it.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

/// <summary>Explains the challenge mode.</summary>
[ViewTemplate("prefab/LobbyUI/popup/ChallengeHelp")]
public sealed class ChallengeHelpPopup : View
{
    public ChallengeHelpPopup() => Layout(
        Popup(Heading().Localized(TextId.ChallengeHelpTitle), OnClosePopup, Column(
            HelpBanner("UITexture/Lobby/Challenge_Img_Map2", TextId.ChallengeGoalTitle, TextId.ChallengeGoal),
            Subheading(Label().Localized(TextId.ChallengeRulesTitle)),
            HelpTiles(
                HelpTile(Icons.Army, TextId.ChallengeTeamTitle, TextId.ChallengeRule1),
                HelpTile(Icons.Clock, TextId.ChallengeBreakTitle, TextId.ChallengeRule2),
                HelpTile(Icons.Health, TextId.ChallengeHealingTitle, TextId.ChallengeRule3)),
            HelpTiles(
                HelpTile(Icons.Wave, TextId.ChallengeAmbushTitle, TextId.ChallengeRule4),
                HelpTile(Icons.Ticket, TextId.DailyPlaysTitle, TextId.ChallengeRule5),
                HelpTile(Icons.Skull, TextId.ChallengeDefeatTitle, TextId.ChallengeDefeat)),
            HelpTopic(Icons.Gift, TextId.ChallengeRewardTitle, TextId.ChallengeReward)).Gap(8)));

    /// <summary>
    /// Destroys the root instead of hiding it, so a popup that has been closed cannot be shown
    /// again and has to be spawned anew.
    /// </summary>
    public void OnClosePopup() => Root.Destroy();
}

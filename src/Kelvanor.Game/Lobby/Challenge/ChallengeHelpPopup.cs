using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

/// <summary>Explains the challenge mode.</summary>
[ViewTemplate("prefab/LobbyUI/popup/ChallengeHelp")]
public sealed class ChallengeHelpPopup : View
{
    public ChallengeHelpPopup() => Layout(
        Popup(Heading().Localized(TextId.ChallengeHelpTitle), OnClosePopup, Column(
            HelpTopic(Icons.Flag, TextId.ChallengeGoalTitle, TextId.ChallengeGoal),
            HelpTopic(Icons.Skull, TextId.ChallengeDefeatTitle, TextId.ChallengeDefeat),
            HelpTopic(Icons.Wave, TextId.ChallengeRulesTitle,
                TextId.ChallengeRule1, TextId.ChallengeRule2, TextId.ChallengeRule3, TextId.ChallengeRule4, TextId.ChallengeRule5),
            HelpTopic(Icons.Gift, TextId.ChallengeRewardTitle, TextId.ChallengeReward)).Gap(14)));

    public void OnClosePopup() => Root.Destroy();
}

using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

/// <summary>Whether the player has taken the last season's reward.</summary>
public enum RankRewardReceivedType
{
    Unknown,
    Received,
    Unreceived,
}

/// <summary>The button that claims the last season's reward of a leaderboard, and what is known about that reward.</summary>
public sealed class SeasonRewardButton : View
{
    private readonly Button RewardButton;
    private readonly Label RewardButtonText;

    public SeasonRewardButton(Action clicked, SoleRequest claim) => Layout(
        Stack(RewardButton = Button(Theme.Positive, clicked, Icon(Icons.Gift, 60), RewardButtonText = Label().FontSize(TextSize.Small))
            .Size(400, 86).Padding(new Insets(24, 4, 24, 16)).Awaits(() => claim.IsWaiting)).Height(86));

    public RankRewardReceivedType isRewardReceived { get; private set; }

    /// <param name="rank">The player's final rank: 0 when they had none, null while even that is not known.</param>
    public void Show(int? rank)
    {
        bool isRanked = rank is not (null or 0);
        RewardButton.Active = rank is not null;
        RewardButton.Interactable = isRanked && isRewardReceived == RankRewardReceivedType.Unreceived;
        RewardButtonText.Text =
            LocalManager.GetStr(isRanked && isRewardReceived == RankRewardReceivedType.Received ? TextId.Claimed : TextId.Claim);
    }

    public void RecordStatus(bool isAnswered, bool isReceived)
    {
        if (isAnswered)
            isRewardReceived = isReceived ? RankRewardReceivedType.Received : RankRewardReceivedType.Unreceived;
    }

    /// <returns>What to tell the player.</returns>
    public string EndClaim(WebRequest request, bool isGranted)
    {
        RecordStatus(isAnswered: isGranted, isReceived: true);
        string message = LocalManager.GetStr(isGranted ? TextId.SeasonRewardSent : TextId.SeasonRewardFailed);
        return request.Failed ? $"{message}\n{request.Error}" : message;
    }
}

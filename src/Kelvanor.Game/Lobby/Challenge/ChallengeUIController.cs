using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

/// <summary>The challenge tab: a card for each wave map, and the day's plays that the cards share.</summary>
public sealed class ChallengeUIController : View
{
    private const string CountFailedText = "Error";

    private readonly Element UnitParent;
    private readonly List<ChallengeUIUnit> challengeMapUIList = [];
    private int countsOutstanding;
    private Action? waitingPlay;

    public ChallengeUIController() => Layout(
        MainLobbyUIController.TabPanel(Column(
            Ribbon(Heading().Localized(TextId.ChallengeTab)).Width(560),
            Scroll(UnitParent = Column().Gap(6).Padding(24, 0)).Grow()).Gap(0).Padding(new Insets(0, 16, 0, 0))));

    public IReadOnlyList<ChallengeUIUnit> ChallengeMapUIList => challengeMapUIList;

    /// <summary>An auto-clear has been paid out, and its play and its price have not all been booked yet.</summary>
    public bool IsAutoClearing { get; set; }

    private static bool HasPlaysLeft => GameData.myModePlayCount is { mode3Count: < GameData.MAX_PLAYCOUNT_WAVEALL };

    public void InitChallengeUI()
    {
        while (challengeMapUIList.Count < GameData.waveData.GetWaveMapCount())
            challengeMapUIList.Add(Spawn<ChallengeUIUnit>(UnitParent));

        // Cards that exist are filled again too, since the language may have changed.
        foreach (var (index, card) in challengeMapUIList.Index())
            card.InitChallangeUIUnit(index + 1);
    }

    public void UpdatePlayCount()
    {
        countsOutstanding++;
        GameData.GetModePlayCountFromServer(PlayCountCallback);
    }

    /// <summary>Does something that uses up a play, as soon as it is certain that one is left.</summary>
    public void WhenPlayIsLeft(Action play)
    {
        if (GameData.myModePlayCount is null && countsOutstanding == 0)
            UpdatePlayCount();

        if (countsOutstanding > 0 || IsAutoClearing)
            waitingPlay = play;
        else if (HasPlaysLeft)
            play();
    }

    protected override void OnDisable() => waitingPlay = null;

    private void PlayCountCallback(WebRequest request, bool isSuccess)
    {
        countsOutstanding--;
        foreach (var card in challengeMapUIList)
        {
            if (isSuccess && GameData.myModePlayCount is { mode3Count: var used })
                card.ShowPlayCount(Formats.PlaysLeft(used, GameData.MAX_PLAYCOUNT_WAVEALL), isUsedUp: !HasPlaysLeft);
            else
                card.ShowPlayCount(CountFailedText, isUsedUp: false);
        }

        var play = waitingPlay;
        waitingPlay = null;
        if (isSuccess && play is not null)
            WhenPlayIsLeft(play);
    }
}

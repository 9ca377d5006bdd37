using Kelvanor.Game.Data;
using Kelvanor.Game.Lobby;
using Kelvanor.Game.Net;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Playtest;

public static partial class Journeys
{
    extension(Pilot pilot)
    {
        public IReadOnlyList<ChallengeUIUnit> OpenChallenges()
        {
            pilot.ClickIcon(Icons.Challenge);
            return pilot.Find<ChallengeUIController>().ChallengeMapUIList;
        }

        public ArenaUIController OpenArena()
        {
            pilot.ClickIcon(Icons.Arena);
            return pilot.Find<ArenaUIController>();
        }

        public PopupUIRank OpenRanking()
        {
            pilot.ClickText(TextId.Ranking);
            return pilot.Find<PopupUIRank>();
        }

        /// <summary>A short cut: the story is cleared just far enough for the arena.</summary>
        public void UnlockArena() => pilot.ClearStory(ArenaUIController.UnlockMap, ArenaUIController.UnlockStage);

        /// <summary>A short cut: the best waves of the two wave maps.</summary>
        public void ReachWaves(int easy, int normal)
        {
            GameData.UpdateWaveStageEasy(null, easy);
            GameData.UpdateWaveStageNormal(null, normal);
            pilot.Settle();
        }

        /// <summary>A short cut: points on both of this week's leaderboards.</summary>
        public void Score(int waves, int arena)
        {
            RequestRunner.DoRoutine(GameNetwork.UpdateMyRankPointGamebase(null, GamebaseRankType.WaveCurrent, waves));
            RequestRunner.DoRoutine(GameNetwork.UpdateMyRankPointGamebase(null, GamebaseRankType.PvPCurrent, arena));
            pilot.Settle();
        }

        /// <summary>Presses a card's auto-clear button, pays if that is asked, and dismisses the result.</summary>
        public void AutoClear(ChallengeUIUnit card)
        {
            pilot.Click(card.AutoClearedStart);
            if (pilot.Sees(TextId.PaidAutoClearIntro))
                pilot.ClickText(TextId.Yes);
            pilot.ClickText(TextId.Ok);
        }
    }
}

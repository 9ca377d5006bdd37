using Kelvanor.Game.Data;
using Kelvanor.Game.Lobby;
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
            // The server's seasons start on Mondays, and day 0 of its count was one.
            var now = pilot.Clock.GetLocalNow();
            int season = DateOnly.FromDateTime(now.DateTime).DayNumber / 7;
            foreach (var (factor, points) in ((int, int)[])[(2, waves), (5, arena)])
            {
                pilot.ChangeServerRecord("""
                    INSERT INTO scores VALUES (@factor, @season, @usn, MAX(@points, 0), @name, @reached)
                    ON CONFLICT DO UPDATE SET score = MAX(score + @points, 0), name = @name, reached = @reached
                    """, new { factor, season, points, name = GameData.UserNick, reached = now.ToString("yyyy-MM-dd'T'HH:mm:sszzz") });
            }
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

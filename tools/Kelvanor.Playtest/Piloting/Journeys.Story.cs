using Kelvanor.Game.Battle;
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Playtest;

public static partial class Journeys
{
    private const float PageTurnSeconds = 0.6f;

    extension(Pilot pilot)
    {
        public void OpenStages()
        {
            pilot.ClickText(TextId.PlayStage);
            pilot.Wait(PageTurnSeconds);
        }

        /// <summary>Swipes that many maps on, or back.</summary>
        public void SwipeMaps(int pages)
        {
            var half = new Vector2(200 * Math.Sign(pages), 0);
            for (int i = 0; i < Math.Abs(pages); i++)
            {
                pilot.Drag(Screen.Bounds.Center + half, Screen.Bounds.Center - half);
                pilot.Wait(PageTurnSeconds);
            }
        }

        public void OpenMail()
        {
            pilot.ClickText(TextId.Mailbox);
            pilot.Step();
        }

        /// <summary>Claims every attachment in the open mailbox, and dismisses whatever hatches from them.</summary>
        public void ClaimAllMail()
        {
            for (pilot.Step(); pilot.Texts.Contains(LocalManager.GetStr(TextId.Claim)); pilot.Step())
            {
                pilot.ClickText(TextId.Claim);
                while (pilot.Shown<PopupUINewCharacter>().Any())
                    pilot.DismissReveal();
            }

            // The badge follows the emptied list a step later.
            pilot.Step();
        }

        /// <summary>Watches a unit hatch and presses OK.</summary>
        public void DismissReveal()
        {
            var ok = pilot.Find<PopupUINewCharacter>().OKButton;
            pilot.WaitUntil(() => Pilot.CanReach(ok));
            pilot.Click(ok);
        }

        /// <summary>A short cut: enters the lobby as after a lost stage.</summary>
        public void ReturnDefeated()
        {
            StageManager.GetInstance.IsPreStageDefeat = true;
            pilot.ReloadLobby();
        }

        /// <summary>A short cut: that many days pass, each with its gift claimed. The gifts stay in the mailbox.</summary>
        public void Attend(int days)
        {
            for (int day = 0; day < days; day++)
            {
                GameData.ReceiveAttendanceRewardFromServer(null);
                pilot.Settle();
                pilot.Clock.Advance(TimeSpan.FromDays(1));
            }

            GameData.GetAttendanceInfoFromServer(null);
            pilot.Settle();
        }
    }
}

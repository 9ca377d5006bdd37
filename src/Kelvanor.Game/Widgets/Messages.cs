using Kelvanor.Game.Data;
using Kelvanor.Game.Services;

namespace Kelvanor.Game.Widgets;

/// <summary>The messages that many screens put into a message box.</summary>
public static class Messages
{
    extension(PopupSimple box)
    {
        /// <summary>A text of the string table, with its placeholders filled, and an OK button.</summary>
        public void Tell(string textId, params ReadOnlySpan<object?> values) =>
            box.ShowMessageBoxOKButton(LocalManager.Format(textId, values));

        /// <summary>A text of the string table, directly followed by what went wrong with the request.</summary>
        public void TellFailure(string textId, WebRequest? request) =>
            box.ShowMessageBoxOKButton(LocalManager.GetStr(textId) + request?.Error);

        public void TellAdFailed(string errorMessage) =>
            box.ShowMessageBoxOKButton($"{LocalManager.GetStr(TextId.AdFailed)}\n(Error:{errorMessage})");

        /// <summary>Shows a rewarded ad, or says that none is ready.</summary>
        /// <param name="offer">One of <see cref="AdOffer"/>.</param>
        public void ShowAd(string offer, Action completed, Action<string> failed)
        {
            if (!AdManager.Instance.ShowVideoAD(completed, failed, offer))
                box.Tell(TextId.AdNotReady);
        }

        /// <summary>Spends crystals and tells the server, or says that there are too few.</summary>
        /// <param name="spendEvent">One of <see cref="SpendEvent"/>.</param>
        /// <param name="redrawnMissions">The mission list that the crystals redraw, if they do.</param>
        public bool PayCrystals(int price, string spendEvent, int redrawnMissions = 0)
        {
            bool isPaid = GameData.SpendCash(price, spendEvent);
            if (isPaid)
                GameData.UpdateSpendCurrency(0, price, redrawnMissions);
            else
                box.Tell(TextId.NotEnoughCrystals);
            return isPaid;
        }

        /// <summary>Whether the army can take that many more units; says so when it cannot.</summary>
        public bool CheckArmyRoom(int units = 1)
        {
            bool hasRoom = GameData.myArmy.IsPossibleAddCharacter(units + GameData.UnitsOnTheirWay);
            if (!hasRoom)
                box.Tell(TextId.ArmyFull, GameData.MAX_ARMY_COUNT);

            return hasRoom;
        }
    }
}

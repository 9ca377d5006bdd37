using Kelvanor.Game;
using Kelvanor.Game.Data;
using Kelvanor.Game.Lobby;
using Kelvanor.Game.Services;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Playtest;

/// <summary>The walks and short cuts with which shots and tests get to where they are going.</summary>
public static partial class Journeys
{
    private const float AdSeconds = 6;

    /// <summary>A stride through the table of characters that meets every row before it meets one again.</summary>
    private const int CharacterStride = 17;

    /// <summary>What the server counts a character as: a unit of tier N took 2^(N-1) of the first tier.</summary>
    private static long WorthOf(int character) => 1L << (GameData.characterData.GetCharacter(character)!.tier - 1);

    extension(Pilot pilot)
    {
        public HomeUIController Home => pilot.Find<MainLobbyUIController>().CenterUIHome;

        /// <summary>Presses the guest button, unless the game logs in by itself, and waits for the lobby to fade in.</summary>
        public void LogIn()
        {
            pilot.Settle();
            pilot.WaitUntil(() => Scenes.Find<Lobby>() is not { guestButton.Interactable: false });
            if (Scenes.Current == SceneName.Login)
                pilot.ClickText(TextId.GuestLogin);

            pilot.AwaitLobby();
        }

        public void AwaitLobby()
        {
            pilot.WaitUntil(() => Scenes.Current == SceneName.MainLobby && !pilot.Shown<FadeOut>().Any());
            pilot.Settle();
        }

        /// <summary>Logs in and leaves the home tab in view, with the attendance reward unclaimed.</summary>
        public void EnterLobby()
        {
            pilot.LogIn();
            pilot.Home.HideAllPopup(isInitHomeUI: false);
            pilot.Step();
        }

        /// <summary>Waits for a message, and fails when it does not come; then presses OK.</summary>
        public void Dismiss(string textId, params object[] values)
        {
            pilot.WaitUntil(() => pilot.Sees(textId, values), seconds: 3, what: $"the message \"{LocalManager.GetStr(textId)}\"");
            pilot.ClickText(TextId.Ok);
        }

        /// <summary>Waits as long as an ad takes to play, or the next one to load.</summary>
        public void WaitOutAd() => pilot.Wait(AdSeconds);

        /// <summary>Waits until an ad has loaded, as a player waits for the balloon.</summary>
        public void AwaitAd() =>
            pilot.WaitUntil(() => PlatformServices.Ads.IsReady(AdManager.Placement), AdSeconds, "an ad to load");

        /// <summary>Loads the lobby anew, as after a battle.</summary>
        public void ReloadLobby()
        {
            Scenes.Load(SceneName.MainLobby);
            pilot.Step();
            pilot.AwaitLobby();
        }

        /// <summary>A short cut: gold and crystals out of thin air, on the client and the server alike.</summary>
        public void Grant(int gold = 0, int crystals = 0)
        {
            pilot.ChangeServerRecord(
                "UPDATE players SET gold = gold + @gold, cash = cash + @crystals WHERE usn = @usn", new { gold, crystals });
            GameData.EarnCoin(gold);
            GameData.EarnCash(crystals);
            GameData.mainUIUpdatecallback?.Invoke(UpdateUIType.TopUI);
            pilot.Settle();
        }

        /// <summary>A short cut: these characters join the army, which the server lets it hold.</summary>
        public void Recruit(params IEnumerable<int> characters)
        {
            int[] recruits = [.. characters];
            pilot.AllowWorth(recruits.Sum(WorthOf));
            foreach (int character in recruits)
                GameData.myArmy.AddNewCharacter(character);

            GameData.UpdateArmyToServer(0, 0);
            pilot.Settle();
        }

        /// <summary>A short cut: a nest, which the server lets the army hatch.</summary>
        public void GiveNest(int pkgCode)
        {
            pilot.AllowWorth(GameData.gachaBoxData.GetGachaBoxData(pkgCode)!.gachaData.Max(entry => WorthOf(entry.itemCode)));
            GameData.EarnItem(pkgCode, 1, null);
        }

        /// <summary>
        /// The server lets the army be worth that many more units of the first tier, as if it had seen them come.
        /// </summary>
        public void AllowWorth(long worth) => pilot.ChangeServerRecord(
            "UPDATE players SET worth_seen = COALESCE(worth_seen, 0) + @worth WHERE usn = @usn", new { worth });

        /// <summary>A short cut: the army grows to its limit, with characters of every family and tier.</summary>
        public void FillArmy()
        {
            var characters = GameData.characterData.characters;
            int room = GameData.MAX_ARMY_COUNT - GameData.myArmy.armyDatas.Length;
            pilot.Recruit(Enumerable.Range(0, room)
                .Select(place => characters[place * CharacterStride % characters.Length].characterIndex));
        }

        /// <summary>A short cut: the story is cleared up to and including that stage.</summary>
        public void ClearStory(int map, int stage)
        {
            pilot.ChangeServerRecord("""
                UPDATE players SET cleared_map = @map, cleared_stage = @stage
                WHERE usn = @usn AND (cleared_map, cleared_stage) < (@map, @stage)
                """, new { map, stage });
            (GameData.clearedMap, GameData.clearedStage) = (map, stage);
            pilot.Settle();
        }
    }
}

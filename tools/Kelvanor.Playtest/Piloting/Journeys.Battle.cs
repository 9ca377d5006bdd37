using Kelvanor.Game;
using Kelvanor.Game.Battle;
using Kelvanor.Game.Battle.TileObject;
using Kelvanor.Game.Data;
using Kelvanor.Game.Net;
using Kelvanor.Game.Widgets;
using static Kelvanor.Game.Battle.StageManager;

namespace Kelvanor.Playtest;

public static partial class Journeys
{
    /// <summary>Time for the strip to slide and the camera to follow.</summary>
    private const float SlideSeconds = 1;

    private const float FadeSeconds = 1.1f;
    private const float VersusSeconds = 4;
    private const float LongestFight = 300;

    private static StageManager Manager => StageManager.GetInstance;

    /// <summary>The character of a family, counted from 1, and a tier.</summary>
    public static int CharacterOf(int family, int tier) =>
        GameData.characterData.characters.Single(row => row.unitGroup == family && row.tier == tier).characterIndex;

    /// <summary>One character of every family, at a tier.</summary>
    public static IEnumerable<int> EveryFamily(int tier) =>
        GameData.characterData.characters.Where(row => row.tier == tier).Select(row => row.characterIndex);

    extension(Pilot pilot)
    {
        public IngameUIController BattleScreen => pilot.Find<IngameUIController>();

        public PlayStage Stage => pilot.Find<PlayStage>();

        public IReadOnlyList<ArmyUIUnit> StripCards => pilot.BattleScreen.ArmyController.ArmyUIList;

        /// <summary>A short cut past the stage selection.</summary>
        public void JumpToStage(int map, int stage)
        {
            Manager.LobbyUIScelectStageData(map, stage);
            pilot.JumpToBattle(StageModeType.Normal);
        }

        /// <summary>A short cut past the challenge tab, to a wave map counted from 1.</summary>
        public void JumpToChallenge(int waveMap)
        {
            Manager.LobbyUISelectWaveMapData(waveMap);
            Manager.CurrentWaveID = 0;
            pilot.JumpToBattle(StageModeType.Challenge);
        }

        /// <summary>A short cut past the arena tab, against the weakest opponent on offer.</summary>
        public void JumpToArena()
        {
            GameData.GetMyRankInfoFromServerGamebase(null, GamebaseRankType.PvPCurrent);
            GameData.RequestGetPvPUserList(null);
            pilot.Settle();
            var opponents = GameData.pvpList ?? throw new InvalidOperationException("The arena offers nobody.");
            GameData.RequestGetRankUsersGamebase(null, opponents.GetUSNs());
            pilot.Settle();
            (Manager.ArenaTargetUserInfo, Manager.ArenaTargetUserRankInfo) =
                opponents.userList.Zip(opponents.GetRankingGamebase(GamebaseRankType.PvPCurrent)).MinBy(pair => pair.First.mmr);
            pilot.JumpToBattle(StageModeType.Arena);
        }

        /// <summary>Waits for the battle scene to fade in.</summary>
        public void AwaitBattle()
        {
            pilot.WaitUntil(() => Scenes.Current == SceneName.PlayStage);
            pilot.Wait(FadeSeconds);
        }

        public void WaitOutVersusIntro() => pilot.WaitUntil(() => !pilot.Shown<ArenaLoading>().Any(), VersusSeconds);

        public void OpenStrip()
        {
            if (pilot.BattleScreen.IsOpenInventory)
                return;

            pilot.ClickText(TextId.Inventory);
            pilot.Wait(SlideSeconds);
        }

        public void CloseStrip()
        {
            pilot.ClickIcon(Icons.Close);
            pilot.Wait(SlideSeconds);
        }

        /// <summary>The screen point of a tile of the player's grid, numbered from the back left.</summary>
        public Vector2 OverTile(int tile) =>
            pilot.Find<Camera>().WorldToScreenPoint(pilot.Find<TileMapManager>().GetTilePosition(Tile.TileType.Player, tile))
                .AsVector2();

        /// <summary>Holds a card of the strip until it comes loose, and drops it on a screen point.</summary>
        public void DragCard(ArmyUIUnit card, Vector2 to)
        {
            pilot.Drag(card.Root.ScreenPosition, to, holdSeconds: IngameUIController.UnitPickDelayTime);
            pilot.Settle();
        }

        /// <summary>Opens the strip and lets the game fill the board.</summary>
        public void AutoPlace()
        {
            pilot.OpenStrip();
            pilot.ClickText(TextId.AutoPlace);
            var strip = pilot.BattleScreen.Inventory;
            pilot.WaitUntil(() => !strip.IsButtonBlocked);
        }

        public void PressPlay() => pilot.ClickText(TextId.PlayStage);

        /// <summary>Waits for the end of a battle; in a challenge run the countdown starts every further wave.</summary>
        public InGamePopupGameResult AwaitResult(float seconds = LongestFight)
        {
            var result = pilot.BattleScreen.IngameResult;
            pilot.WaitUntil(() => result.Visible, seconds);
            pilot.Settle();
            return result;
        }

        /// <summary>Presses Play and waits until the next wave stands ready. False when the run has ended instead.</summary>
        public bool FightWave()
        {
            var result = pilot.BattleScreen.IngameResult;
            pilot.PressPlay();
            pilot.WaitUntil(() => result.Visible || Manager.CurrentChallengestate == ChallengeModeState.BattleWait, LongestFight);
            pilot.Settle();
            return !result.Visible;
        }

        public void LeaveResult()
        {
            pilot.ClickText(TextId.ResultContinue);
            pilot.AwaitLobby();
        }

        private void JumpToBattle(StageModeType mode)
        {
            Manager.ModeType = mode;
            Scenes.Load(SceneName.PlayStage);
            pilot.AwaitBattle();
        }
    }
}

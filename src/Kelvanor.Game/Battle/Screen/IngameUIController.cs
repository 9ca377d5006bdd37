/*
 * Runs the screen over a battle: Build adds it with its ConfirmPopupManager, and Find looks it up
 * by object name. Start fills the counters and parks the strip out of sight. Each Update then
 * handles a held card before it refreshes the score, the result check and the currencies, and
 * LateUpdate moves the strip and the dragged card's image. The message box and the new character
 * box are made on first use and kept. The pause box and the guide share one pause flag, which
 * RestartInGame clears.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Services;
using Kelvanor.Game.Widgets;
using static Kelvanor.Game.Battle.StageManager;

namespace Kelvanor.Game.Battle;

/// <summary>The screen over the battle: the counters, the inventory strip, the banners, the pause box and the result.</summary>
public sealed partial class IngameUIController : Component
{
    public const string ObjectName = "IngameUIController";

    /// <summary>The parent of the two canvases: first the screen's own, then the one for what follows units.</summary>
    public const string CanvasesName = "UI";

    /// <summary>The row of the Play button, which is hidden during a fight.</summary>
    public const string BottomBarName = "ImageBottomUI";

    private const float ScoreBoardRise = 75;

    private readonly PlayStage stage;
    private readonly TileMapManager tilemap;

    private PopupSimple? popup;
    private PopupUINewCharacter? popupNewCharacter;
    /// <summary>
    /// The resting place from which ShowScore works out the position each frame, so that the rise
    /// of 75 does not add up.
    /// </summary>
    private Vector3 OriginScoreBoardPos;
    private bool DebugUISwitch;

    /// <summary>Every unit's health bar, for the key that shows them.</summary>
    public List<HPSlider> CharacterHPSliderList { get; } = [];

    public TileMapManager TileMap => tilemap;

    /// <summary>The screen height of the lower edge of the power panel at the top, below which the field is in sight.</summary>
    public float TopBarBottom => combatPower.ScreenRect.Y;

    private static StageManager Manager => StageManager.GetInstance;

    private PopupSimple MessageBox => popup ??= InitSimplePopup();

    /// <summary>
    /// The check for a running fight covers both patterns. Before the fight a normal stage is free
    /// to leave, a challenge only at wave ID 0, and an arena battle is not.
    /// </summary>
    private bool IsFreeToLeave =>
        !stage.IsStageStart
        && Manager is { ModeType: StageModeType.Normal } or { ModeType: StageModeType.Challenge, CurrentWaveID: 0 };

    public static IngameUIController? Find() => Scenes.Find(ObjectName)?.Get<IngameUIController>();

    /// <summary>Adds the screen to the scene of a battle.</summary>
    public static void Build(PlayStage stage) =>
        new SceneObject(ObjectName).With(new IngameUIController(stage), new ConfirmPopupManager());

    public void ShowSimplePopup(string strMessage) => MessageBox.ShowMessageBoxOKButton(strMessage);

    public void ShowConfrimPopup(string strMessage, Action? callback, Action? callbackRight) =>
        MessageBox.ShowMessageBoxYesNoTwoButton(strMessage, callback, callbackRight);

    public void ShowCombatPower(bool isShown) => combatPower.Active = isShown;

    /// <summary>Shows the power of the line-up on the board, whichever slot is named.</summary>
    public void RefreshDeckUI(int currentSlotIndex)
    {
        myPowerText.Text = Formats.Number(tilemap.CurrentDeck.GetDeckPowerRating());
        CheckDeckSlot();
    }

    /// <summary>
    /// Summed as long, so that large ratings do not overflow an int. A missing character counts as
    /// 0.
    /// </summary>
    public void RefreshEnemyCP() => enemyPowerText.Text = Formats.Number(Opponents().Sum(row => (long)(row?.powerRating ?? 0)));

    /// <summary>
    /// Having exactly the price is enough: with 500 coins and a price of 500, the egg hatches if
    /// the army has room.
    /// </summary>
    public void OpenIngameGoldBox()
    {
        if (GameData.coin < GameData.GetCoinGachaPrice())
            MessageBox.Tell(TextId.NotEnoughGold);
        else if (MessageBox.CheckArmyRoom())
            HatchGoldEgg();
    }

    /// <summary>
    /// The flag only fits the callback that InitUI takes and changes nothing here. The box is
    /// hidden, not destroyed, so that HatchGoldEgg can use it again.
    /// </summary>
    public void HidePopup(bool isInitUI) => popupNewCharacter?.Visible = false;

    /// <summary>Leaves at once while nothing is at stake, and otherwise stops the battle and asks.</summary>
    public void ShowGamePausePopup()
    {
        if (IsFreeToLeave)
        {
            Manager.Result = StageResult.Non;
            IngameOption.MoveLobby();
            return;
        }

        // Yes leaves the battle, and no runs RestartInGame, without which the pause set below
        // would last.
        ShowConfrimPopup(LocalManager.GetStr(TextId.LeaveBattleConfirm), MoveMainLobbyScene, RestartInGame);
        Manager.IsInGamePause = true;
    }

    /// <summary>Opens the picture guide; the battle and the wave countdown wait until it is closed.</summary>
    public void ShowGuide()
    {
        // The guide has to call closed when it goes away, or the battle would stay paused.
        new ArmyGrowthController(closed: RestartInGame).Root.SetParent(popupCanvas);
        Manager.IsInGamePause = true;
    }

    public void MoveMainLobbyScene()
    {
        // Leaving a challenge this way empties its line-up before the scene changes; other modes
        // keep theirs.
        if (Manager.ModeType == StageModeType.Challenge)
            GameData.myDecks.GetDeck(AllDecks.ChallengeDeck)?.DeleteAllArmies();

        IngameOption.MoveLobby();
    }

    public void RestartInGame() => Manager.IsInGamePause = false;

    /// <summary>
    /// Wave IDs count from 0, so ID 0 is announced as wave 1.
    /// </summary>
    public void OpenWaveCount() => WaveCount.Show($"{LocalManager.GetStr(TextId.Wave)} {Manager.CurrentWaveID + 1}");

    public void OpenWaveCleard()
    {
        // A short wave ends before its own banner has gone.
        WaveCount.Visible = false;
        WaveCleard.Show(WaveBanner.Cleared(Manager.CurrentWaveID));
        RefreshEnemyCP();
    }

    public void CreateArenaLoading()
    {
        // Spawned before the opponent is looked up, so without that data the intro appears but is
        // not filled in.
        var intro = View.Spawn<ArenaLoading>(canvas);
        if (Manager is not { ArenaTargetUserInfo: { } opponent, ArenaTargetUserRankInfo: { } ranking })
            return;

        int myScore = (int)(GameData.myRankGamebasePvP?.score ?? 0);
        string opponentName = GameData.GetNickName(opponent.nickname, opponent.usn);
        intro.InitArenaInfo(GameData.UserNick, myScore, opponentName, (int)ranking.score, canvas);
        intro.ShowChampions(GameData.myDecks.Main, opponent.GetTargetDeck());
    }

    public void StartLobbyFadeIn() => MoveScene.Require<FadeIn>().ResetAnim(null, autofadeout: false);

    protected override void Start()
    {
        ShowGoldBoxPrice();
        MoveScene.Require<FadeOut>().ResetAnim(null);
        RefreshEnemyCP();
        RefreshDeckUI(tilemap.CurrentSelectDeck);
        // Filled although the strip is closed, because the hint in ShowScore depends on the number
        // of cards. It also clears IsInvenInit, which saves OpenInventory a refill.
        RefillStrip();
        OriginScoreBoardPos = scoreBoard.LocalPosition;
        // Put there directly, or SlideStrip would slide the strip down in plain view as the battle
        // opens.
        Inventransform.LocalPosition = InvenClosePos;
    }

    protected override void Update()
    {
        UpdateDrag();
        ShowScore();
        UpdateResultCheck();
        ShowCurrencies();
        pauseIcon.Show(IsFreeToLeave ? Icons.Home : Icons.Pause);
        if (Input.KeyPressed(Key.I))
            ToggleHealthBars();
    }

    /// <summary>
    /// Comes after Update, so the pointer image follows what UpdateDrag has picked up or dropped in
    /// the same frame.
    /// </summary>
    protected override void LateUpdate()
    {
        SlideStrip();
        MovePointerImage();
    }

    private PopupSimple InitSimplePopup() => View.Spawn<PopupSimple>(popupCanvas);

    /// <summary>
    /// In the arena these come from the opponent's deck. Otherwise the stage's npcs win, even as an
    /// empty list; only null falls through to the monsters of the current wave, and then to none.
    /// Entries can be null when the tables have no match.
    /// </summary>
    private IEnumerable<CharacterData?> Opponents()
    {
        if (Manager.ModeType == StageModeType.Arena)
        {
            var entries = Manager.ArenaTargetUserInfo?.GetTargetDeck()?.deckDatas ?? [];
            return entries.Select(entry => GameData.characterData.GetCharacter(entry.characterIndex));
        }

        var monsters = stage.CurrentStagedata?.npcs
            ?? stage.CurrentWaveMapData?.GetWaveData(Manager.CurrentWaveID)?.monsters ?? [];
        return monsters.Select(monster => GameData.monsterData.GetCharacter(monster.monsterIndex));
    }

    private void HatchGoldEgg()
    {
        if (GameData.OpenCoinGacha(out bool isNew) is not { } character)
        {
            MessageBox.Tell(TextId.DrawFailed);
            return;
        }

        popupNewCharacter ??= View.Spawn<PopupUINewCharacter>(popupCanvas);
        popupNewCharacter.InitUI(HidePopup, character.characterIndex, isNew);
        popupNewCharacter.Visible = true;
        SoundManager.GetInstance.PlayEffectSound(SoundName.GoldBox);
        // The price and the cards are read afresh after the draw, so that the labels and the strip
        // match the new state.
        ShowGoldBoxPrice();
        RefillStrip();
    }

    /// <summary>
    /// The egg button exists twice, on the bottom bar and on the strip, so both prices are written
    /// together.
    /// </summary>
    private void ShowGoldBoxPrice() => goldBoxPrice.Text = Inventory.EggPrice.Text = Formats.Price(GameData.GetCoinGachaPrice());

    private void ShowScore()
    {
        scoreBoard.LocalPosition = OriginScoreBoardPos + Vector3.UnitY * (stage.IsStageStart ? ScoreBoardRise : 0);
        (friendCount.Text, enemyCount.Text) = ($"{stage.FriendCharacterList.Count}", $"{stage.EnemyCharacterList.Count}");
        // Points at the strip only while the field has no friendly unit, the strip is closed and
        // there are cards in it. Placing the first unit therefore hides it.
        inventoryHint.Active = stage.FriendCharacterList.Count == 0 && !IsOpenInventory && ArmyController.ArmyUIList.Count > 0;
    }

    private void ShowCurrencies()
    {
        // Hidden during a fight and behind the result. The labels are rewritten only while in
        // sight, and in the same frame in which they return.
        currencies.Active = !stage.IsStageStart && !IngameResult.Visible;
        if (currencies.Active)
            (coinText.Text, cashText.Text) = (Formats.Number(GameData.coin), Formats.Number(GameData.cash));
    }

    private void ToggleHealthBars()
    {
        DebugUISwitch = !DebugUISwitch;
        // Switches the bars listed at this moment; those whose object is already gone are skipped.
        foreach (var bar in CharacterHPSliderList.Where(bar => bar.Exists()))
            bar.Visible = DebugUISwitch;
    }
}

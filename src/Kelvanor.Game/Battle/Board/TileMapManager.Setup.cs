/*
 * Populates the battle board at its start: Start builds the tiles, picks scenery and opponents by
 * game mode, then loads the player's line-up. Stage rows, wave rows and an arena opponent's deck
 * reach CreateEnemy, which makes a unit through CreateUnit and enters it in the stage's enemy
 * list. CreateFriend builds player units through CreateUnit too, but enters them in no list. The
 * tiles must exist before a unit is placed, because its position is read from them.
 */
using Kelvanor.Game.Battle.TileObject;
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;
using static Kelvanor.Game.Battle.StageManager;

namespace Kelvanor.Game.Battle;

public sealed partial class TileMapManager
{
    public const string PlayerTag = "Player";
    public const string EnemyTag = "Enemy";

    private const float characterScaleratio = 0.1f;

    /// <summary>The story stage that opens with the lesson on merging.</summary>
    private const int TutorialMap = 1, TutorialStage = 3;

    private IngameUIController? UIController;

    /// <summary>The wave monsters whose time has not come yet. They stay queued from one wave to the next.</summary>
    public List<WaveMonsterData> SpwanTimeMonsterList { get; } = [];

    public PlayStage CurrentStage => field ??= Owner.Require<PlayStage>();

    private static StageManager Manager => StageManager.GetInstance;

    public void LoadCreateEnemy(int mapID, int StageID)
    {
        foreach (var row in GameData.stageData.GetStage(mapID, StageID)?.npcs ?? [])
            CreateSpwanMonster(row);
    }

    public void LoadCreateWaveEnemy(int mapID, int wavaID)
    {
        // A missing wave ends the call here, so the challenge state below changes only when a wave
        // was found.
        if (GameData.waveData.GetWaveMapData(mapID)?.GetWaveData(wavaID) is not { } wave)
            return;

        foreach (var row in wave.monsters)
        {
            // A row with a spawnTime of 5 waits in the list; one with 0 or less is created at
            // once.
            if (row.spawnTime > 0)
                SpwanTimeMonsterList.Add(row);
            else
                CreateSpwanMonster(row);
        }

        Manager.ChangeChallengeModeState(ChallengeModeState.BattleWait);
    }

    /// <summary>Puts a monster on the enemy grid; none when its row or its model is missing.</summary>
    public Character? CreateSpwanMonster(NPCData wavemonsterdata)
    {
        if (CreateEnemy(GameData.monsterData.GetCharacter(wavemonsterdata.monsterIndex)) is not { } monster)
            return null;

        if (TileOf(wavemonsterdata) is { } tile)
            monster.Position = GetTilePosition(Tile.TileType.Enemy, tile);

        // The enemy grid starts at a larger Z than the player's, so looking along -Z faces the
        // player's side.
        monster.Owner.Rotation = Rotations.LookAlong(-Vector3.UnitZ);
        return monster;
    }

    public void LoadCreateArenaTargetUserDeck()
    {
        foreach (var entry in Manager.ArenaTargetUserInfo?.GetTargetDeck()?.deckDatas ?? [])
            LoadCreateArenaUserCharacter(entry);
    }

    /// <summary>Puts a unit of the opponent's line-up on the enemy grid, as if the opponent sat across the board.</summary>
    public void LoadCreateArenaUserCharacter(DeckData TargetUserDeckData)
    {
        if (!IsOnGrid(TargetUserDeckData.posX, TargetUserDeckData.posY))
            return;

        // Counting from the far end turns the line-up by half a turn: on ten by ten tiles the cell
        // (0, 0) is tile 91 and lands on 101 - 91 = 10, in the row next to the player's grid.
        int tile = TileCount + 1 - CalcTilePosToIndex(TargetUserDeckData.posX, TargetUserDeckData.posY);
        CreateEnemy(GameData.characterData.GetCharacter(TargetUserDeckData.characterIndex))?.Position =
            GetTilePosition(Tile.TileType.Enemy, tile);
    }

    protected override void Start()
    {
        // This comes first because GetTilePosition gives the zero vector for a tile that does not
        // exist.
        SetTileMap();
        UIController = IngameUIController.Find();
        switch (Manager.ModeType)
        {
            // A normal stage without data matches no case: no scenery or opponents appear, but the
            // deck below still loads.
            case StageModeType.Normal when CurrentStage.CurrentStagedata is { } stage:
                CreateScenery(stage.sceneData);
                if (stage is { map: TutorialMap, stage: TutorialStage })
                    View.Spawn<MergeTutorialPopup>(parent: null);

                LoadCreateEnemy(stage.map, stage.stage);
                break;
            case StageModeType.Challenge:
                CreateScenery(CurrentStage.CurrentWaveMapData?.sceneData);
                LoadCreateWaveEnemy(Manager.CurrentWaveMapID, 0);
                break;
            case StageModeType.Arena:
                CreateScenery(GameData.stageData.GetStage(1, 1)?.sceneData);
                LoadCreateArenaTargetUserDeck();
                UIController?.CreateArenaLoading();
                break;
        }

        LoadDeck(currentsceletdeck);
    }

    /// <summary>
    /// A positive locAuto wins and is clamped to the grid, and two negative coordinates ask for a
    /// random tile. Otherwise (3, 9) gives (9 - 9) * 10 + 3 + 1 = 4. A single negative coordinate
    /// yields no tile, and the monster then stays where its model was created.
    /// </summary>
    private static int? TileOf(NPCData row) => row switch
    {
        { locAuto: > 0 } => TileIndexCheck(row.locAuto),
        { posX: < 0, posY: < 0 } => Dice.Roll(1, TileCount),
        { posX: >= 0, posY: >= 0 } => CalcTilePosToIndex(row.posX, row.posY),
        _ => null,
    };

    private void CreateScenery(string? path)
    {
        if (path is not null)
            ResourceManager.GetInstance.CreateFromPath(path)?.SetParent(Owner);
    }

    /// <summary>The model of a table row, on no tile and in no list; none when the row or its model is missing.</summary>
    private Character? CreateUnit(CharacterData? row, string tag)
    {
        if (row is null || ResourceManager.GetInstance.CreateFromPath(row.model) is not { } model)
            return null;

        model.Scaled(row.scale * characterScaleratio).Tag = tag;
        if (Footprint.Of(row.size) is { } footprint)
            UnitModel.FitTo(model, footprint);

        var unit = model.Require<Character>();
        unit.CharacterIndex = row.characterIndex;
        // This also sets the board's charsize, which the fit test and the freeing of tiles read,
        // so creating a unit changes the footprint they work with.
        unit.CharcterSizeType = charsize = (Character.CharacterSizeType)row.size;
        return unit;
    }

    private Character? CreateEnemy(CharacterData? row)
    {
        if (CreateUnit(row, EnemyTag) is not { } enemy)
            return null;

        enemy.SetTeamType(TeamType.Enemy);
        UnitModel.WearEnemyLook(enemy.Owner);
        CurrentStage.EnemyCharacterList.Add(enemy);
        return enemy;
    }

    private Character? CreateFriend(ArmyData record) =>
        CreateFriend(GameData.characterData.GetCharacter(record.characterIndex), record);

    /// <summary>
    /// The row decides the model and the size, while the index given to SetCharacter comes from the
    /// record, which is attached beforehand.
    /// </summary>
    private Character? CreateFriend(CharacterData? row, ArmyData record)
    {
        var friend = CreateUnit(row, PlayerTag);
        friend?.CharacterArmyData = record;
        friend?.SetCharacter(record.characterIndex, TeamType.Friend);
        return friend;
    }
}

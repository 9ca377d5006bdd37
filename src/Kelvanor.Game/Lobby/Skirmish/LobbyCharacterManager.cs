/*
 * Keeps two small sides of LobbyCharacter units supplied and aimed while the home tab is in view.
 * Start picks the player's cast, LateUpdate fills up the sides, and Update pauses or resumes the
 * units and gives idle monsters a target. The player's units look for targets themselves, through
 * Nearest. A dying unit takes itself off its side's list, which makes room for the next one.
 */
using Kelvanor.Game.Battle;
using Kelvanor.Game.Data;

namespace Kelvanor.Game.Lobby;

/// <summary>Keeps a harmless fight going behind the home tab, between the player's rarest units and some monsters.</summary>
public sealed class LobbyCharacterManager : Component
{
    /// <summary>
    /// The number of units up to which each side is filled. CastSize instead limits how many of the
    /// player's units can be picked from.
    /// </summary>
    private const int SideSize = 4;
    private const int CastSize = 8;

    /// <summary>The lobby is seen from much closer than the board.</summary>
    private const float CloseUp = 5;

    public float characterScaleratio = 0.1f;
    /// <summary>
    /// Both arrays start empty and need entries before units are made, because CreateModel picks
    /// the spawn point from them.
    /// </summary>
    public Vector3[] PlayerPos = [];
    public Vector3[] EnemyPos = [];
    public bool showPopup;

    private MainLobbyUIController? MainlobbyUI;
    private bool curpauseState;

    public List<LobbyCharacter> LobbyFriendCharacterList { get; } = [];

    public List<LobbyCharacter> LobbyEnemyCharacterList { get; } = [];

    public List<int> FriendCharacterDataList { get; } = [];

    /// <summary>The monsters that may appear: the first tier of eight families.</summary>
    public List<int> EnemyCharacterDataList { get; } = [102001, 102003, 102005, 102009, 102013, 102015, 102017, 102019];

    /// <summary>
    /// While MainlobbyUI is still null the comparison is false, so the skirmish counts as out of
    /// view.
    /// </summary>
    private bool IsInView => MainlobbyUI?.CurrentMenu == CenterMenuType.Home && !showPopup;

    /// <summary>
    /// The nearest living unit of a side that is closer than <paramref name="within"/>; of equals, the later one.
    /// </summary>
    public static LobbyCharacter? Nearest(LobbyCharacter to, List<LobbyCharacter> side, float within)
    {
        // This shortens the caller's own list, so do not call Nearest while looping over that same
        // list. Update loops over the monsters and passes in the player's units.
        side.RemoveAll(static unit => !unit.Exists() || unit.GetStatus() == LobbyCharacterStatus.Dead);
        LobbyCharacter? nearest = null;
        for (int i = side.Count - 1; i >= 0; i--)
        {
            float distance = Vector3.Distance(to.Owner.Position, side[i].Owner.Position);
            // The limit shrinks to the best distance so far. Starting at 5, the distances 4, 6 and
            // 3 first pick the unit at 4, skip the one at 6 and end with the one at 3.
            if (distance < within)
                (nearest, within) = (side[i], distance);
        }

        return nearest;
    }

    public void LobbyCharacterUpdatePause(bool isPause)
    {
        // Update calls this every frame, so without this test the animations would be stopped or
        // started again each time.
        if (isPause == curpauseState)
            return;

        curpauseState = isPause;
        foreach (var unit in LobbyEnemyCharacterList.Concat(LobbyFriendCharacterList))
            unit.LobbyCharacterPause(isPause);
    }

    public void CreateLobbyCharacter(int index)
    {
        // If the row or the model is missing, no unit is added. The side stays short, and
        // LateUpdate picks again in the next frame in view.
        if (GameData.characterData.GetCharacter(index) is not { } row || CreateModel(row, PlayerPos) is not { } model)
            return;

        var unit = CreateUnit(row, LobbyCharacter.LobbyCharacterTeamType.Friend);
        unit.AttackSpeed = row.attackSpeed;
        // Melee units keep the default of 1. The range is compared with a squared distance, so a
        // value of 9 reaches 3 units far.
        if (unit.attackType == LobbyCharacter.LobbyCharacterAttackType.Range)
            unit.AttackRange = row.attackRange;

        LobbyFriendCharacterList.Add(model.Add(unit));
    }

    public void CreateLobbyMonster(int index)
    {
        if (GameData.monsterData.GetCharacter(index) is not { } row || CreateModel(row, EnemyPos) is not { } model)
            return;

        UnitModel.WearEnemyLook(model);
        LobbyEnemyCharacterList.Add(model.Add(CreateUnit(row, LobbyCharacter.LobbyCharacterTeamType.Enemy)));
    }

    /// <summary>Aims one monster at the nearest of the player's units.</summary>
    public void UpdateTarget(LobbyCharacter Target, List<LobbyCharacter> TargetList)
    {
        // Finding a new target takes two calls: the first puts the monster back to waiting, a
        // later one picks the nearest unit at any distance. SetMoveTarget ignores the pick while
        // the monster's target lock is set.
        if (Target.GetStatus() == LobbyCharacterStatus.Moving && Target.GetMoveTarget()?.GetStatus() == LobbyCharacterStatus.Dead)
            Target.ChangeState(LobbyCharacterStatus.Waiting);
        else if (Target.GetStatus() == LobbyCharacterStatus.Waiting && Nearest(Target, TargetList, float.MaxValue) is { } nearest)
            Target.SetMoveTarget(nearest);
    }

    protected override void Start()
    {
        MainlobbyUI = Scenes.Find<MainLobbyUIController>();
        var rarestFirst = GameData.myArmy.GetArmyDeckData(ArmyListType.All, ArmyListSortType.HighRarity, AllDecks.MainDeck);
        // A small army gives fewer than CastSize entries. With none at all, LateUpdate creates no
        // units for the player's side.
        FriendCharacterDataList.AddRange(rarestFirst.Take(CastSize).Select(unit => unit.characterIndex));
    }

    protected override void Update()
    {
        LobbyCharacterUpdatePause(!IsInView);
        for (int i = LobbyEnemyCharacterList.Count - 1; IsInView && i >= 0; i--)
            UpdateTarget(LobbyEnemyCharacterList[i], LobbyFriendCharacterList);
    }

    protected override void LateUpdate()
    {
        if (!IsInView)
            return;

        // Adds at most one unit to each side per frame, so filling an empty side takes at least
        // four frames.
        if (LobbyFriendCharacterList.Count < SideSize && FriendCharacterDataList.Count > 0)
            CreateLobbyCharacter(Dice.Pick(FriendCharacterDataList));

        if (LobbyEnemyCharacterList.Count < SideSize)
            CreateLobbyMonster(Dice.Pick(EnemyCharacterDataList));
    }

    /// <summary>
    /// The attack type is cast by number, so the order of LobbyCharacterAttackType has to match the
    /// numbers in the data.
    /// </summary>
    private LobbyCharacter CreateUnit(CharacterData row, LobbyCharacter.LobbyCharacterTeamType team) =>
        new(this, row.characterIndex, team) { attackType = (LobbyCharacter.LobbyCharacterAttackType)row.attackType };

    private SceneObject? CreateModel(CharacterData row, Vector3[] spawnPoints)
    {
        if (ResourceManager.GetInstance.CreateFromPath(row.model) is not { } model)
            return null;

        // If the model comes with a Character component, it is removed here, and the caller adds a
        // LobbyCharacter to the model instead.
        model.Get<Character>()?.Destroy();
        UnitModel.RefineForCloseUp(model, row);
        // With the default ratio, a row scale of 2 gives 2 * 0.1 * 5 = 1.
        model.Scaled(row.scale * characterScaleratio * CloseUp).Position = Dice.Pick(spawnPoints);

        // A monster with nobody to fight stands as it was made, and should not show the player its back.
        model.Rotation = Rotations.LookAlong(new Vector3(-model.Position.X, 0, -4));
        // Units also find opponents by touching them, through OnContactEnter, which needs the
        // collider switched on.
        model.Require<Collider>().Enabled = true;
        return model;
    }
}

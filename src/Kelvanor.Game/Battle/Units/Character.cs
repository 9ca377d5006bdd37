using Kelvanor.Game.Battle.TileObject;
using Kelvanor.Game.Data;

namespace Kelvanor.Game.Battle;

/// <summary>A fighting unit of either side. It walks at the target that the battle loop gives it, strikes and dies.</summary>
public sealed partial class Character() : UnitStateMachine(BattleRules)
{
    private AttackType attackType;
    private string nameIndex = "";
    private int attack;

    /// <summary>Seconds between two hits.</summary>
    private float attackSpeed;

    private float movement;

    /// <summary>A squared distance.</summary>
    private float attackRange;

    private TeamType teamType;

    /// <summary>The code of a unit's <see cref="Footprint"/> on the board.</summary>
    public enum CharacterSizeType
    {
        NonType = -1, OneByOne = 1, OneByTwo, TwoByOne, TwoByTwo, OneByThree, TwoByThree, ThreeByThree, End,
    }

    /// <summary>The tier of the unit's table row.</summary>
    public int Rank { get; set; }

    public int HP { get; private set; }

    public int maxHP { get; private set; }

    public int CharacterIndex { get; set; }

    /// <summary>The text id under which the battle's statistics count this unit.</summary>
    public string CharacterName { get; set; } = "";

    /// <summary>The unit of the player's army behind this model.</summary>
    public ArmyData CharacterArmyData { get; set; } = new();

    public CharacterSizeType CharcterSizeType { get; set; } = CharacterSizeType.NonType;

    /// <summary>The anchor tile; none while the unit is dragged, and once the tiles are gone.</summary>
    public Tile? OnTileObject { get => field.OrNull(); set; }

    /// <summary>The unit's place on the board, to which it walks back between waves.</summary>
    public Vector3 OriginTilePos { get; set; }

    public Vector3 Position { get => Owner.Position; set => Owner.Position = value; }

    /// <summary>Whether its collider is on, so that the pointer and other bodies meet it.</summary>
    public bool IsSolid { get => Owner.Require<Collider>().Enabled; set => Owner.Require<Collider>().Enabled = value; }

    private static StageManager Manager => StageManager.GetInstance;

    private static bool IsBattleRunning => Manager.GetPlayStage() is { IsStageStart: true };

    private Character? moveTarget { get => field.OrNull(); set; }

    /// <summary>The unit nearest to a point among those that qualify; of equally near ones, the last in the list.</summary>
    public static Character? Nearest(List<Character> units, Vector3 point, float within, Predicate<Character> qualifies)
    {
        Character? nearest = null;
        for (int i = units.Count - 1; i >= 0; i--)
        {
            float distance = Vector3.Distance(point, units[i].Position);
            if (distance < within && units[i].Exists() && qualifies(units[i]))
                (nearest, within) = (units[i], distance);
        }

        return nearest;
    }

    /// <summary>Takes the numbers of a table row. False, with nothing changed, when there is no such row.</summary>
    public bool SetCharacter(int characterNo, TeamType _teamType)
    {
        if (TableOf(_teamType).GetCharacter(characterNo) is not { } row)
            return false;

        var kind = Enum.IsDefined((AttackType)row.attackType) ? (AttackType)row.attackType : AttackType.Unknown;
        CharacterName = row.stringIndex;
        SetCharacter(
            row.tier, row.stringIndex, row.hp, row.attack, row.attackSpeed, row.movement, row.attackRange, kind, _teamType);
        return true;
    }

    public void SetCharacter(Character c, TeamType _teamType) =>
        SetCharacter(c.Rank, c.nameIndex, c.maxHP, c.attack, c.attackSpeed, c.movement, c.attackRange, c.attackType, _teamType);

    public void SetCharacter(
        int _rank, string _nameIndex, int _maxHP, int _attack, float _attackSpeed, float _movement, float _attackRange,
        AttackType _attackType, TeamType _teamType)
    {
        (Rank, nameIndex, maxHP, attack) = (_rank, _nameIndex, _maxHP, _attack);
        (attackSpeed, movement, attackRange, attackType) = (_attackSpeed, _movement, _attackRange, _attackType);
        (teamType, moveTarget) = (_teamType, null);
        ChangeStatus(CharacterStatus.Prepare);
    }

    public int GetRank() => Rank;

    public string GetNameIndex() => nameIndex;

    public int GetMaxHP() => maxHP;

    public int GetHP() => HP;

    public int GetAttack() => attack;

    public float GetAttackSpeed() => attackSpeed;

    public float GetMovement() => movement;

    public float GetAttackRange() => attackRange;

    public AttackType GetAttackType() => attackType;

    public Character? GetMoveTarget() => moveTarget;

    public void SetMoveTarget(Character? target) => moveTarget = target;

    public TeamType GetTeamType() => teamType;

    public void SetTeamType(TeamType team) => teamType = team;

    /// <summary>An arena opponent fields characters; every other enemy is a monster.</summary>
    private static CharacterDatas TableOf(TeamType team) =>
        team == TeamType.Friend || Manager.ModeType == StageManager.StageModeType.Arena
            ? GameData.characterData
            : GameData.monsterData;
}

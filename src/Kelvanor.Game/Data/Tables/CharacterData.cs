namespace Kelvanor.Game.Data;

/// <summary>One tier of one family of player characters or monsters.</summary>
public sealed class CharacterData
{
    public int characterIndex;
    public int unitType;
    public int unitGroup;
    public int tier;
    public int rarity;
    public int hp;
    public int attack;

    /// <summary>0 for a straight shot, 1 for a lobbed one.</summary>
    public int bulletMoveType;

    /// <summary>Seconds between two attacks.</summary>
    public float attackSpeed;

    public float movement;
    public float weight;

    /// <summary>1 for melee, 2 for ranged.</summary>
    public int attackType;

    /// <summary>The reach of an attack, as a squared distance.</summary>
    public float attackRange;

    /// <summary>The code of the unit's <see cref="Footprint"/>.</summary>
    public int size;

    public int skillAvailable;
    public int skillID;
    public string model = "";
    public string bullet = "";
    public string thumbnail = "";
    public string stringIndex = "";

    /// <summary>The gold paid for selling a character or for killing a monster.</summary>
    public int money;

    public float powerRating;
    public bool isBoss;
    public float scale;
}

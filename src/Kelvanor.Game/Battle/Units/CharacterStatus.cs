namespace Kelvanor.Game.Battle;

/// <summary>What a battle unit is doing.</summary>
public enum CharacterStatus { Prepare, Waiting, Moving, MeleeAttacking, RangeAttacking, willDie, Dead, ReturnOriginPos }

/// <summary>The side on which a unit fights.</summary>
public enum TeamType { Friend, Enemy, NPC }

/// <summary>How a unit strikes.</summary>
public enum AttackType { Unknown, Melee, Range }

namespace Kelvanor.Game.Battle;

/// <summary>What the player's units of one name have done in a battle.</summary>
public sealed class CombatResult
{
    public int KillCount { get; private set; }

    public int DamageSum { get; private set; }

    public void Init() => (KillCount, DamageSum) = (0, 0);

    public void AddCount(int kill, int Damage) => (KillCount, DamageSum) = (KillCount + kill, DamageSum + Damage);
}

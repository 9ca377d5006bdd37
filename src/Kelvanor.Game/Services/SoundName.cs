/*
 * Gives the music and sound effects names in code; each string must match its packaged sound
 * exactly, as that is what it is looked up by.
 */
namespace Kelvanor.Game.Services;

/// <summary>The names of the packaged music and effects.</summary>
public static class SoundName
{
    public const string MainMusic = "BGM_Main";
    public const string BattleWaitMusic = "BGM_BattleWait";
    public const string BattleMusic = "BGM_Battle";

    public const string Click = "UIClickSound";
    public const string GoldBox = "UI_Gacha1";
    public const string NewUnit = "UI_Gacha2";
    public const string Victory = "UI_Victory";
    public const string Defeat = "UI_Defeat";
    public const string ShotImpact = "PjojectileDestroy";
    public const string Death = "CharacterDead";

    /// <summary>
    /// One list built at first use of the class and shared by its readers.
    /// </summary>
    public static IReadOnlyList<string> Hits { get; } = ["CharacterHit1", "CharacterHit2", "CharacterHit3"];
}

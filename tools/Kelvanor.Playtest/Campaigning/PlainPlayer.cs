using Kelvanor.Game.Battle;
using Kelvanor.Game.Data;
using Kelvanor.Game.Lobby;

namespace Kelvanor.Playtest.Campaigning;

/// <summary>One attempt at a stage, with the two powers that the screen showed before it.</summary>
public sealed record StoryBattle(DateTimeOffset Time, int Map, int Stage, long Power, float EnemyPower, bool IsWon, float Seconds)
{
    public override string ToString() => $"{(IsWon ? "won" : "lost")} {Map}-{Stage} with {Power} against {EnemyPower}";
}

/// <summary>
/// A player without cunning, who takes what is free, spends everything on eggs, merges all, lets the game place the army and
/// leaves at the first defeat. No ads, no deals, no formations, and no income from the challenge or the arena.
/// </summary>
public sealed partial class PlainPlayer(Pilot pilot)
{
    private static readonly TimeSpan LongestVisit = TimeSpan.FromMinutes(20);

    public static bool HasFinishedStory => GameData.GetNextMap() == GameData.ALLSTAGECLEARED;

    public List<StoryBattle> Battles { get; } = [];

    private static bool HasPair => GameData.myArmy
        .GetArmyDeckData(ArmyListType.OnlyNotAllDeck, ArmyListSortType.DefaultRecent, AllDecks.MainDeck)
        .CountBy(unit => unit.characterIndex)
        .Any(alike => alike.Value > 1
            && GameData.characterData.GetNextTierCharacterIndex(alike.Key) != CharacterDatas.NoCharacter);

    /// <summary>Plays one sitting, from the login screen.</summary>
    public void Visit()
    {
        var end = pilot.Clock.GetUtcNow() + LongestVisit;
        pilot.LogIn();
        TakeGifts();
        do
            Gather();
        while (FightNextStage() && !HasFinishedStory && pilot.Clock.GetUtcNow() < end);

        Gather();
    }

    /// <returns>Whether the stage fell.</returns>
    public bool FightNextStage()
    {
        var (map, stage) = (GameData.GetNextMap(), GameData.GetNextStage());
        pilot.OpenStages();
        pilot.ClickText(TextId.PlayStage);
        pilot.AwaitBattle();
        while (pilot.Shown<MergeTutorialPopup>().Any())
            pilot.Click(Screen.Bounds.Center);

        Muster();
        float enemyPower = pilot.Stage.EnemyCharacterList
            .Sum(enemy => GameData.monsterData.GetCharacter(enemy.CharacterIndex)?.powerRating ?? 0);
        long power = pilot.Find<TileMapManager>().CurrentDeck.GetDeckPowerRating();
        pilot.PressPlay();
        pilot.AwaitResult();
        bool isWon = (GameData.clearedMap, GameData.clearedStage) == (map, stage);
        Battles.Add(new StoryBattle(pilot.Clock.GetUtcNow(), map, stage, power, enemyPower, isWon, pilot.Stage.StagePlayTime));
        LeaveBattle();
        return isWon;
    }

    /// <summary>Plays a wave map, counted from 1, and fills the gaps from the reserve before each wave.</summary>
    /// <returns>Whether every wave fell.</returns>
    public bool RunChallenge(int waveMap)
    {
        pilot.Click(pilot.OpenChallenges()[waveMap - 1].PlayButton);
        pilot.AwaitBattle();
        do
            pilot.AutoPlace();
        while (pilot.FightWave());

        bool isCleared = StageManager.GetInstance.CurrentWaveID == pilot.Stage.CurrentWaveMapData?.GetWaveCount();
        LeaveBattle();
        return isCleared;
    }

    private void Muster()
    {
        // Units on the board are not merged, and one pass merges nothing that it has made.
        pilot.OpenStrip();
        pilot.ClickText(TextId.Recall);
        while (HasPair)
        {
            pilot.ClickText(TextId.MergeAll);
            pilot.ClickText(TextId.Yes);
        }

        pilot.AutoPlace();
    }

    private void LeaveBattle()
    {
        pilot.LeaveResult();
        if (pilot.Shown<GrowthHelpController>().Any())
            pilot.ClickText(TextId.Close);
    }
}

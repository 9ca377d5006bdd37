using Kelvanor.Desktop;
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Playtest.Benching;

/// <summary>
/// Times steps and frames. A frame is one step and its picture, to the last pixel, but not the copy into a window. A fight
/// is the first ten seconds from Play on the first map, between all the kinds of unit that fit on one tile; they are made
/// too tough to fall, so that the crowd never thins.
/// </summary>
internal static class FrameBench
{
    private const int Steps = 10 * Time.StepsPerSecond;
    private const int ToughHitPoints = 9000;
    private const int BluntAttack = 7;

    /// <summary>The steps of a fight that is not drawn, and the mean bytes that the game's thread allocates in one.</summary>
    public static (Timings Timings, long Bytes) FightSteps(int unitsPerSide)
    {
        using var pilot = StartFight(unitsPerSide);
        long before = GC.GetAllocatedBytesForCurrentThread();
        var timings = Timings.Of(Steps, () => pilot.Step());
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        RequireStanding(pilot, unitsPerSide);
        return (timings, bytes / Steps);
    }

    /// <returns>The frames' times, and the median of their draw calls and of their triangles.</returns>
    public static (Timings Timings, FrameCounts Counts) FightFrames(OffscreenRenderer renderer, int unitsPerSide)
    {
        using var pilot = StartFight(unitsPerSide);
        var timings = new Timings();
        var counts = new FrameCounts[Steps];
        Action playFrame = () =>
        {
            pilot.Step();
            renderer.Render();
        };
        for (int i = 0; i < Steps; i++)
        {
            timings.Add(playFrame);
            counts[i] = renderer.LastFrame;
        }

        RequireStanding(pilot, unitsPerSide);
        return (timings, new FrameCounts(Median(counts, frame => frame.Draws), Median(counts, frame => frame.Triangles)));
    }

    /// <summary>The army tab with a full army, scrolled from top to bottom in ten seconds.</summary>
    public static Timings ArmyFrames(OffscreenRenderer renderer)
    {
        using var pilot = new Pilot();
        pilot.EnterLobby();
        pilot.FillArmy();
        pilot.ClickIcon(Icons.Army);
        pilot.ClickText(TextId.MyUnits);
        var list = pilot.Find<ArmyUIController>().lobbyArmyCanvasScroll;
        return Timings.Of(Steps, () =>
        {
            list.Progress += 1f / Steps;
            pilot.Step();
            renderer.Render();
        });
    }

    internal static Pilot StartFight(int unitsPerSide)
    {
        var pilot = new Pilot();
        pilot.EnterLobby();
        pilot.Recruit(Muster(GameData.characterData.characters, unitsPerSide));
        GameData.stageData.stages.Single(row => row is { map: 1, stage: 1 }).npcs =
        [
            .. Muster(GameData.monsterData.characters, unitsPerSide)
                .Select((monster, place) => new NPCData { monsterIndex = monster, locAuto = place + 1 }),
        ];
        pilot.JumpToStage(1, 1);
        pilot.AutoPlace();
        pilot.CloseStrip();
        pilot.PressPlay();
        return pilot;
    }

    private static IEnumerable<int> Muster(CharacterData[] table, int count)
    {
        var kinds = Array.FindAll(table, row => Footprint.Of(row.size) is { Width: 1, Depth: 1 });
        foreach (var kind in kinds)
            (kind.hp, kind.attack) = (ToughHitPoints, BluntAttack);

        return Enumerable.Range(0, count).Select(place => kinds[place * kinds.Length / count].characterIndex);
    }

    private static int Median(FrameCounts[] frames, Func<FrameCounts, int> count) =>
        frames.Select(count).Order().ElementAt(frames.Length / 2);

    private static void RequireStanding(Pilot pilot, int unitsPerSide)
    {
        var stage = pilot.Stage;
        if (!stage.IsStageStart || stage.FriendCharacterList.Count != unitsPerSide
            || stage.EnemyCharacterList.Count != unitsPerSide)
            throw new InvalidOperationException($"The fight was not {unitsPerSide} against {unitsPerSide} to its end.");
    }
}

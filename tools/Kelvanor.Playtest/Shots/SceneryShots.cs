using Kelvanor.Game.Battle;
using Kelvanor.Game.Data;

namespace Kelvanor.Playtest.Shots;

/// <summary>
/// Every scenery with creatures in it: the lobby's, and each place of battle while arranging and while fighting.
/// </summary>
public sealed class SceneryShots : IShotSeries
{
    private const float FightSeconds = 0.5f;

    public IEnumerable<string> Play(Pilot pilot)
    {
        // The sceneries hold no text, so one language is enough.
        if (pilot.Options.Language != "en")
            yield break;

        pilot.EnterLobby();
        pilot.Recruit(Journeys.EveryFamily(tier: 2).Take(10));
        pilot.ReloadLobby();
        yield return "scenery-lobby";

        (string Path, Action Enter)[] places =
        [
            .. GameData.stageData.stages.DistinctBy(row => row.sceneData)
                .Select(row => (row.sceneData, (Action)(() => pilot.JumpToStage(row.map, row.stage)))),
            .. GameData.waveData.waveDatas
                .Select((row, index) => (row.sceneData, (Action)(() => pilot.JumpToChallenge(index + 1)))),
        ];
        foreach (var (path, enter) in places)
        {
            string name = $"scenery-{Path.GetFileName(path).ToLowerInvariant()}";
            enter();
            pilot.AutoPlace();
            pilot.CloseStrip();
            yield return name;

            pilot.PressPlay();
            SkipGlide(pilot.Find<Camera>());
            pilot.Wait(FightSeconds);
            yield return $"{name}-fight";
        }
    }

    // An uneven fight would be over before the camera has arrived.
    private static void SkipGlide(Camera camera)
    {
        camera.FieldOfView = IngameCamera.BattleFieldOfView;
        camera.Owner.Position = IngameCamera.BattlePosition;
        camera.Owner.Rotation = Rotations.LookAlong(PlayStageScene.FightCenter - IngameCamera.BattlePosition);
    }
}

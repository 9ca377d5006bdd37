namespace Kelvanor.Game.Battle;

// Before the fight the camera keeps its start position unless that would hide an enemy behind the top bar, as the steeper
// view of the open strip does even on the first stage. Then it backs away along its line of sight to the near edge of the
// player's grid: that edge stays where the start view shows it, just above the strip, and all the rest draws closer to it.
public sealed partial class IngameCamera
{
    /// <summary>Room kept above the highest enemy below the top bar, in screen points, for a breath or a stretch.</summary>
    private const float SkyMargin = 32;

    /// <summary>
    /// Where the camera stands while the board is arranged, looking along <paramref name="angle"/>: at its start, or as
    /// little behind it as keeps every enemy in sight.
    /// </summary>
    private Vector3 FramedPosition(Quaternion angle)
    {
        float skyLine = ((UIcontroller?.TopBarBottom ?? Screen.Height) - SkyMargin) / Screen.Height * 2 - 1;
        float skySlope = skyLine * MathF.Tan(float.DegreesToRadians(PreparingFieldOfView / 2));
        if (Stage is not { } stage || StageManager.GetInstance.GetTileMap()?.NearEdge() is not { } edge)
            return OriginCameraPos;

        // Slopes are heights above the line of sight over depths along it, as the start view sees them.
        var (forward, up) = (Vector3.Transform(Vector3.UnitZ, angle), Vector3.Transform(Vector3.UnitY, angle));
        var toEdge = edge - OriginCameraPos;
        float edgeSlope = Vector3.Dot(toEdge, up) / Vector3.Dot(toEdge, forward);
        if (skySlope <= edgeSlope)
            return OriginCameraPos;

        float backing = 0;
        foreach (var enemy in stage.EnemyCharacterList)
        {
            if (enemy.Owner.GetInChildren<MeshRenderer>() is not { } renderer)
                continue;

            var (min, max, placement) = (renderer.Model.Mesh.Min, renderer.Model.Mesh.Max, renderer.Owner.LocalToWorld);
            for (int corner = 0; corner < 8; corner++)
            {
                var local = new Vector3(
                    (corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z);
                var offset = Vector3.Transform(local, placement) - OriginCameraPos;

                // How far the corner rises above the top bar's line; each unit of backing lowers it by the difference of slopes.
                float excess = Vector3.Dot(offset, up) - skySlope * Vector3.Dot(offset, forward);
                backing = Math.Max(backing, excess / (skySlope - edgeSlope));
            }
        }

        // Along the ray from the edge through the start the edge keeps its place on the screen.
        return OriginCameraPos - (forward + up * edgeSlope) * backing;
    }
}

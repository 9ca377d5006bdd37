namespace Kelvanor.Engine;

/// <summary>How a bone differs from its rest pose.</summary>
public readonly record struct BonePose(Vector3 Offset, Quaternion Rotation, Vector3 Scale)
{
    public static BonePose Rest => new(Vector3.Zero, Quaternion.Identity, Vector3.One);

    public static BonePose Lerp(BonePose from, BonePose to, float t) => new(
        Vector3.Lerp(from.Offset, to.Offset, t),
        Quaternion.Lerp(from.Rotation, to.Rotation, t),
        Vector3.Lerp(from.Scale, to.Scale, t));

    public Matrix4x4 About(Vector3 pivot)
    {
        var matrix = Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(Rotation);
        matrix.Translation = pivot + Offset - Vector3.TransformNormal(pivot, matrix);
        return matrix;
    }
}

/// <summary>A named movement, sampled at even intervals.</summary>
/// <param name="Tracks">For each bone its poses, the first at the clip's start and the last at its end.</param>
public sealed record AnimationClip(string Name, float Length, bool Loops, BonePose[][] Tracks)
{
    public float FrameRate => (Tracks[0].Length - 1) / Length;

    public BonePose Sample(int bone, float seconds)
    {
        var track = Tracks[bone];
        float frame = (Loops ? seconds % Length : Math.Min(seconds, Length)) * FrameRate;
        int before = Math.Clamp((int)frame, 0, track.Length - 2);
        return BonePose.Lerp(track[before], track[before + 1], frame - before);
    }
}

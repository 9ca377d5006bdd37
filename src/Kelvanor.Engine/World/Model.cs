namespace Kelvanor.Engine;

/// <summary>A joint at <paramref name="Pivot"/> in the rest pose. Its parent comes before it; a root's is -1.</summary>
public readonly record struct Bone(int Parent, Vector3 Pivot);

/// <summary>One mesh with the bones and clips that move it. A still model has neither.</summary>
public sealed record Model(Mesh Mesh, Bone[] Bones, AnimationClip[] Clips)
{
    public const int MaxBones = 16;

    /// <summary>A mesh of about half the triangles on the same bones, for when the model is small on the screen.</summary>
    public Mesh? CrowdMesh { get; init; }
}

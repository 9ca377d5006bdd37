namespace Kelvanor.Engine;

/// <summary>
/// Plays a model's clips by name, beginning with "Idle" or else the first. A step only counts time; the bones are
/// worked out when the model is drawn.
/// </summary>
public sealed class Animator(Model model) : Component
{
    private AnimationClip? fadingClip;
    private float fadingSeconds;
    private float fadeLength;
    private float fadeLeft;

    public IReadOnlyList<AnimationClip> Clips => model.Clips;

    /// <summary>The clip that is playing or fading in; null when the model has none.</summary>
    public AnimationClip? Clip { get; private set; } = Find(model, "Idle") ?? model.Clips.FirstOrDefault();

    public bool IsLooping => Clip is { Loops: true };

    /// <summary>How far the clip has played. One that does not loop stays on its last pose.</summary>
    public float Seconds { get; set; }

    /// <summary>1 plays clips as they were made; 0 freezes the pose.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Starts a clip from its beginning, even the one that is playing. False when there is no such clip.</summary>
    public bool CrossFade(string name, float fadeSeconds)
    {
        if (Find(model, name) is not { } next)
            return false;

        (fadingClip, fadingSeconds) = (Clip, Seconds);
        fadeLength = fadeLeft = fadeSeconds;
        (Clip, Seconds) = (next, 0);
        return true;
    }

    /// <summary>Writes, for each bone, the matrix that takes its vertices from the rest pose into the world.</summary>
    public void Pose(in Matrix4x4 placement, Span<Matrix4x4> matrices)
    {
        for (int i = 0; i < model.Bones.Length; i++)
        {
            var pose = Clip?.Sample(i, Seconds) ?? BonePose.Rest;
            if (fadeLeft > 0 && fadingClip is not null)
                pose = BonePose.Lerp(pose, fadingClip.Sample(i, fadingSeconds), fadeLeft / fadeLength);

            var (parent, pivot) = model.Bones[i];
            matrices[i] = pose.About(pivot) * (parent < 0 ? placement : matrices[parent]);
        }
    }

    protected override void Update()
    {
        float played = Time.Delta * Speed;
        Seconds += played;
        fadingSeconds += played;
        if (Speed != 0)
            fadeLeft = Math.Max(0, fadeLeft - Time.Delta);
    }

    private static AnimationClip? Find(Model model, string name)
    {
        foreach (var clip in model.Clips)
        {
            if (clip.Name == name)
                return clip;
        }

        return null;
    }
}

namespace Kelvanor.Game.Battle;

/// <summary>The clips that every unit model has.</summary>
public static class ClipName
{
    public const string Idle = "Idle";
    public const string Move = "Move";
    public const string Attack = "Attack";
}

/// <summary>Drives a unit model's animation by clip name.</summary>
public sealed class AnimationController(Animator curAnimator) : Component
{
    private readonly Dictionary<string, AnimationClip> AniClips = [];

    /// <summary>The model that is animated.</summary>
    public SceneObject CurrentCh => Owner;

    /// <summary>The clips that the animator can play.</summary>
    public IReadOnlyList<AnimationClip> RunTimeAnimator => curAnimator.Clips;

    public AnimationClip? CurClip { get; private set; }

    public string CurClipName => CurClip?.Name ?? "";

    public float OriAniSpeed { get; set; }

    /// <summary>Multiplies the animator's own speed; 0 freezes the pose.</summary>
    public float CustomAniSpeed { get; set; } = 1;

    public float CurAniSpeed => OriAniSpeed * CustomAniSpeed;

    /// <summary>The seconds that <see cref="SetAttackAni"/> waits.</summary>
    public float AttackSpeed { get; set; }

    public float FrameRate => CurClip?.FrameRate ?? 0;

    public float CurFrame { get; set; }

    public float MaxTime => CurClip?.Length ?? 0;

    public float MaxFrame => MaxTime * FrameRate;

    public bool AnimationEnd => CurFrame >= MaxFrame;

    public bool CheckLoop => curAnimator.IsLooping;

    /// <summary>Always 0: <see cref="CurFrame"/> tells how far a clip has played.</summary>
    public float TimeToFrame() => 0;

    /// <summary>Always 0, like <see cref="TimeToFrame"/>.</summary>
    public float FrameToTime() => 0;

    /// <summary>Starts a clip from its beginning. False when the model has none of that name.</summary>
    public bool SetAnimation(string strSetName, float fFadeTime)
    {
        if (!AniClips.TryGetValue(strSetName, out var clip))
            return false;

        curAnimator.CrossFade(strSetName, fFadeTime);
        (CurClip, CurFrame) = (clip, 0);
        return true;
    }

    /// <summary>Restarts the current clip once, when the next hit is due.</summary>
    public IEnumerator<Wait> SetAttackAni()
    {
        yield return Wait.Seconds(AttackSpeed);
        SetAnimation(CurClipName, 0);
    }

    public void AnimationStop() => CustomAniSpeed = 0;

    public void AnimationPlay() => CustomAniSpeed = 1;

    protected override void Awake()
    {
        foreach (var clip in RunTimeAnimator)
            AniClips.TryAdd(clip.Name, clip);

        CurClip = curAnimator.Clip;
        OriAniSpeed = curAnimator.Speed;
    }

    protected override void Update()
    {
        curAnimator.Speed = CurAniSpeed;
        if (CurClip is null)
            return;

        CurFrame += Time.Delta * FrameRate * CurAniSpeed;
        if (!CheckLoop && AnimationEnd && CurClipName != ClipName.Attack)
        {
            SetAnimation(CurClipName, 0);
            AttackSpeed = 0;
        }
    }
}

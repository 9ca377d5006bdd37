namespace Kelvanor.Engine;

/// <summary>
/// A behaviour of a scene object. It wakes and is enabled when its object is first active (for a scene or a template,
/// once the whole of it is built), starts before its first frame step, and takes steps only while it is running.
/// </summary>
public abstract class Component : Entity
{
    private SceneObject? owner;
    private bool isAwake;

    public SceneObject Owner => owner ?? throw new InvalidOperationException($"{GetType().Name} is not on an object.");

    /// <summary>Lower orders take each kind of step first; equal ones go in the order in which they were added.</summary>
    public int Order { get; init; }

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>Awake, enabled and on an active object.</summary>
    public bool IsRunning { get; private set; }

    internal bool HasStarted { get; private set; }

    /// <summary>Holds back waking while the scene or template that the component belongs to is being built.</summary>
    internal bool IsHeld { get; set; }

    /// <summary>Runs the routine up to its first wait. It goes on in later steps, until this component is destroyed.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Runtime.Current.Routines.Start(this, steps);

    /// <summary>Removes this component alone; <see cref="Owner"/> stays.</summary>
    public sealed override void Destroy()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        Refresh();
        if (isAwake)
            OnDestroy();

        owner?.Forget(this);
    }

    internal void AttachTo(SceneObject target) =>
        owner = owner is null ? target : throw new InvalidOperationException($"{GetType().Name} is already on an object.");

    internal void Refresh()
    {
        if (!isAwake && !IsHeld && !IsDestroyed && owner is { IsActiveInHierarchy: true })
        {
            isAwake = true;
            Awake();
        }

        bool shouldRun = isAwake && Enabled && !IsDestroyed && Owner.IsActiveInHierarchy;
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        if (!shouldRun)
        {
            OnDisable();
            return;
        }

        if (!HasStarted)
            Runtime.Current.Components.Welcome(this);

        OnEnable();
    }

    internal void RunStart()
    {
        HasStarted = true;
        Start();
    }

    internal void RunUpdate() => Update();

    internal void RunLateUpdate() => LateUpdate();

    internal void RunDraw(DrawList list) => Draw(list);

    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    protected virtual void Start() { }

    /// <summary>The frame step.</summary>
    protected virtual void Update() { }

    /// <summary>The late frame step, after every frame step and routine.</summary>
    protected virtual void LateUpdate() { }

    /// <summary>Adds to the picture. Frames may be skipped or never drawn, so nothing here may change the game.</summary>
    protected virtual void Draw(DrawList list) { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }
}

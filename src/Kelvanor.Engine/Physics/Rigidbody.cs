namespace Kelvanor.Engine;

/// <summary>A component that hears of the contacts of its object's <see cref="Rigidbody"/>.</summary>
public interface IContactListener
{
    void OnContactEnter(SceneObject other) { }

    /// <summary>Called in every later step for which the contact lasts.</summary>
    void OnContactStay(SceneObject other) { }

    /// <summary>The bodies parted, or the other one was switched off. A destroyed one leaves without notice.</summary>
    void OnContactExit(SceneObject other) { }
}

/// <summary>
/// A disc on the ground that other discs cannot enter. It has no velocity: the game moves its object, and at the end
/// of the step overlapping discs are eased apart, the smaller giving way more. Height and rotation are never touched.
/// It takes part only while its object's <see cref="Collider"/> is enabled.
/// </summary>
public sealed class Rigidbody : Component
{
    private Collider? collider;
    private List<Rigidbody> touchedBefore = [];

    /// <summary>In world units, whatever the object's scale.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>A frozen body cannot be pushed, but keeps its contacts.</summary>
    public bool IsFrozen { get; set; }

    internal bool IsSolid => IsRunning && collider is { IsRunning: true };

    internal List<Rigidbody> Touching { get; private set; } = [];

    /// <summary>Where the last step left it, which tells which way it is walking.</summary>
    internal Vector2 RestingPlace { get; set; }

    internal void BeginStep()
    {
        (touchedBefore, Touching) = (Touching, touchedBefore);
        Touching.Clear();
    }

    internal void ReportContacts()
    {
        if (Touching.Count + touchedBefore.Count == 0 || Owner.Get<IContactListener>() is not { } listener)
            return;

        // A listener may destroy either body.
        foreach (var other in touchedBefore)
        {
            if (!IsDestroyed && !other.IsDestroyed && !Touching.Contains(other))
                listener.OnContactExit(other.Owner);
        }

        foreach (var other in Touching)
        {
            if (IsDestroyed || other.IsDestroyed)
                continue;

            if (touchedBefore.Contains(other))
                listener.OnContactStay(other.Owner);
            else
                listener.OnContactEnter(other.Owner);
        }
    }

    protected override void Start()
    {
        collider = Owner.Get<Collider>();
        RestingPlace = new Vector2(Owner.Position.X, Owner.Position.Z);
        Runtime.Current.Physics.Bodies.Add(this);
    }
}

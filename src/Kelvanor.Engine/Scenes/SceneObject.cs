namespace Kelvanor.Engine;

/// <summary>A named node of the scene that carries components. A new one is a root of the current scene.</summary>
public partial class SceneObject : Entity
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];

    public SceneObject(string name = "")
    {
        Name = name;
        Runtime.Current.Graph.Roots.Add(this);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    /// <summary>This object's own flag: it is shown and its components run only while its ancestors are active too.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Parent?.OnChildrenChanged();
            RefreshActivity();
        }
    } = true;

    public bool IsActiveInHierarchy { get; private set; } = true;

    /// <summary>Keeps a root object, with all below it, when another scene is loaded.</summary>
    public bool SurvivesSceneLoads { get; set; }

    internal IReadOnlyList<Component> Components => components;

    private List<SceneObject> Siblings => Parent?.children ?? Runtime.Current.Graph.Roots;

    /// <summary>Makes this the last child of <paramref name="parent"/>, or a root. Its local placement is kept.</summary>
    public void SetParent(SceneObject? parent)
    {
        if (IsDestroyed)
            return;

        if (parent is { IsDestroyed: true })
        {
            Destroy();
            return;
        }

        Detach();
        Parent = parent;
        Siblings.Add(this);
        parent?.OnChildrenChanged();
        RefreshActivity();
    }

    /// <summary>Moves this to that place among its siblings.</summary>
    public void SetSiblingIndex(int index)
    {
        if (IsDestroyed)
            return;

        Detach();
        Siblings.Insert(index, this);
    }

    /// <summary>Makes this the last of its siblings, which draws it in front of them.</summary>
    public void BringToFront() => SetParent(Parent);

    public T Add<T>(T component) where T : Component
    {
        component.AttachTo(this);
        components.Add(component);
        if (IsDestroyed)
            component.Destroy();
        else
            Runtime.Current.Components.Admit(component);

        return component;
    }

    /// <summary>The first component that is a <typeparamref name="T"/>, if any.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    /// <summary>Looks on this object and then below it.</summary>
    public T? GetInChildren<T>() where T : class
    {
        var found = Get<T>();
        for (int i = 0; found is null && i < children.Count; i++)
            found = children[i].GetInChildren<T>();

        return found;
    }

    /// <summary>The first object of that name at any depth below this one.</summary>
    public SceneObject? FindChild(string name) => SelfAndDescendants().Skip(1).FirstOrDefault(child => child.Name == name);

    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        var pending = new Stack<SceneObject>([this]);
        while (pending.TryPop(out var next))
        {
            yield return next;
            for (int i = next.children.Count - 1; i >= 0; i--)
                pending.Push(next.children[i]);
        }
    }

    public void DestroyChildren()
    {
        while (children.Count > 0)
            children[^1].Destroy();
    }

    public sealed override void Destroy()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        IsActiveInHierarchy = false;
        Detach();
        for (int i = components.Count - 1; i >= 0; i--)
            components[i].Destroy();

        DestroyChildren();
    }

    public override string ToString() => Name.Length > 0 ? $"\"{Name}\"" : GetType().Name;

    // A destroyed object keeps its components, so that code still holding it can finish reading them.
    internal void Forget(Component component)
    {
        if (!IsDestroyed)
            components.Remove(component);
    }

    /// <summary>A child came, went, or was shown or hidden.</summary>
    protected virtual void OnChildrenChanged() { }

    private void Detach()
    {
        Siblings.RemoveAt(Siblings.LastIndexOf(this));
        Parent?.OnChildrenChanged();
    }

    private void RefreshActivity()
    {
        bool active = Active && !IsDestroyed && Parent is not { IsActiveInHierarchy: false };
        if (active == IsActiveInHierarchy)
            return;

        IsActiveInHierarchy = active;

        // Waking and enabling may add or remove both.
        foreach (var child in children.ToArray())
            child.RefreshActivity();

        foreach (var component in components.ToArray())
            component.Refresh();
    }
}

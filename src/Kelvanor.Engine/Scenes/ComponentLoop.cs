namespace Kelvanor.Engine;

/// <summary>Gives the components their steps, in order.</summary>
internal sealed class ComponentLoop
{
    private readonly List<Component> started = [];
    private readonly List<Component> held = [];
    private readonly PriorityQueue<Component, (int Order, long Arrival)> newcomers = new();
    private long arrivals;
    private int assemblyDepth;

    /// <summary>Builds a group of objects whose components wake only when all of them are there.</summary>
    public T Assemble<T>(Func<T> build)
    {
        T result;
        assemblyDepth++;
        try
        {
            result = build();
        }
        finally
        {
            assemblyDepth--;
        }

        if (assemblyDepth == 0)
            WakeHeld();
        return result;
    }

    /// <summary>Wakes a new component, or holds it back until the group that is being built is whole.</summary>
    public void Admit(Component component)
    {
        component.IsHeld = assemblyDepth > 0;
        if (component.IsHeld)
            held.Add(component);
        else
            component.Refresh();
    }

    /// <summary>Lines up a component that has begun to run, to be started before its first step.</summary>
    public void Welcome(Component component) => newcomers.Enqueue(component, (component.Order, arrivals++));

    public void StartNewcomers()
    {
        while (newcomers.TryDequeue(out var component, out _))
        {
            if (!component.IsRunning || component.HasStarted)
                continue;

            InsertInOrder(started, component);
            component.RunStart();
        }
    }

    public void Update()
    {
        started.RemoveAll(static component => component.IsDestroyed);
        foreach (var component in started)
        {
            if (component.IsRunning)
                component.RunUpdate();
        }
    }

    public void LateUpdate()
    {
        foreach (var component in started)
        {
            if (component.IsRunning)
                component.RunLateUpdate();
        }
    }

    public void Draw(DrawList list)
    {
        foreach (var component in started)
        {
            if (component.IsRunning)
                component.RunDraw(list);
        }
    }

    private static void InsertInOrder(List<Component> list, Component component)
    {
        int place = list.Count;
        while (place > 0 && list[place - 1].Order > component.Order)
            place--;

        list.Insert(place, component);
    }

    private void WakeHeld()
    {
        // Waking may build further templates, which need the list for themselves.
        var group = new List<Component>(held.Count);
        foreach (var component in held)
        {
            component.IsHeld = false;
            InsertInOrder(group, component);
        }

        held.Clear();
        foreach (var component in group)
            component.Refresh();
    }
}

using Kelvanor.Game.Data;

namespace Kelvanor.Game.Widgets;

/// <summary>
/// A screen or a piece of one: a component together with the elements it drives. Its constructor builds those from the
/// kit in the other parts of this class and ends by handing them to <see cref="Layout"/>.
/// </summary>
public abstract partial class View : Component
{
    /// <summary>In every scene, the name of the canvas that holds its screen.</summary>
    public const string CanvasName = "Canvas";

    public Element Root => (Element)Owner;

    public bool Visible
    {
        get => Owner.Active;
        set => Owner.Active = value;
    }

    /// <summary>Lets one view stand in the layout of another.</summary>
    public static implicit operator Element(View view) => view.Root;

    /// <summary>Creates a view from its template, in front of the other children of <paramref name="parent"/>.</summary>
    public static T Spawn<T>(SceneObject? parent) where T : View
    {
        string path = ViewTemplateAttribute.PathOf(typeof(T));
        var created = ResourceManager.GetInstance.CreateFromPath(path)
            ?? throw new InvalidOperationException($"No template \"{path}\".");
        created.SetParent(parent);
        return created.Require<T>();
    }

    /// <summary>Shows the view over all that shares its parent.</summary>
    public void ShowInFront()
    {
        Root.BringToFront();
        Visible = true;
    }

    protected void Layout(Element root) => root.Add(this);
}

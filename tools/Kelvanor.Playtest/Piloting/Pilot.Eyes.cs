using Kelvanor.Game.Data;

namespace Kelvanor.Playtest;

public sealed partial class Pilot
{
    /// <summary>The labels that are shown, also those behind a popup or scrolled out of view.</summary>
    public IEnumerable<Label> Labels => Shown<Label>().Where(label => label.Text.Length > 0);

    public IEnumerable<string> Texts => Labels.Select(label => label.Text);

    /// <summary>Whether a press on the middle of the element would reach it: nothing covers it and it is in view.</summary>
    public static bool CanReach(Element element) =>
        element.IsActiveInHierarchy && Canvas.ElementAt(element.ScreenPosition) is { } hit
        && (Holds(element, hit) || Holds(hit, element));

    /// <summary>The active elements, or the components on active objects, of a type.</summary>
    public IEnumerable<T> Shown<T>() where T : class =>
        Scenes.Objects.Where(item => item.IsActiveInHierarchy).Select(item => item as T ?? item.Get<T>()).OfType<T>();

    /// <summary>The first <typeparamref name="T"/> that is shown, once there is one.</summary>
    public T Find<T>() where T : class
    {
        WaitUntil(() => Shown<T>().Any(), what: $"a {typeof(T).Name}");
        return Shown<T>().First();
    }

    /// <summary>Whether some label holds that text of the string table, with its placeholders filled.</summary>
    public bool Sees(string textId, params object[] values) =>
        Texts.Any(text => text.Contains(LocalManager.Format(textId, values), StringComparison.Ordinal));

    private static bool Holds(SceneObject ancestor, SceneObject? item) =>
        item is not null && (item == ancestor || Holds(ancestor, item.Parent));

    private InvalidOperationException Stuck(string reason) =>
        new($"{reason}. {Scenes.Current} shows: {string.Join(" | ", Texts.Distinct().Take(60))}");
}

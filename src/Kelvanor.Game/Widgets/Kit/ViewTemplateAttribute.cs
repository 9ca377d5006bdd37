/*
 * Scans the assembly of View once for subclasses that carry this attribute, and keeps their paths
 * by type. RegisterAll makes each entry a template whose factory constructs the view and returns
 * its root; View.Spawn finds the path here and creates from it.
 */
using System.Reflection;

namespace Kelvanor.Game.Widgets;

/// <summary>Packages a view, built by its parameterless constructor, as the template at a resource path.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ViewTemplateAttribute(string path) : Attribute
{
    private static readonly Dictionary<Type, string> Paths = typeof(View).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(View)) && type.IsDefined(typeof(ViewTemplateAttribute)))
        .ToDictionary(type => type, type => type.GetCustomAttribute<ViewTemplateAttribute>()!.Path);

    public string Path => path;

    /// <summary>
    /// Throws KeyNotFoundException for a view without an attribute of its own, since a base class's
    /// attribute is not inherited.
    /// </summary>
    internal static string PathOf(Type view) => Paths[view];

    internal static void RegisterAll()
    {
        foreach (var (type, path) in Paths)
            Resources.RegisterTemplate(path, () => ((View)Activator.CreateInstance(type)!).Root);
    }
}

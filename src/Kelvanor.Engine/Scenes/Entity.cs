using System.Diagnostics.CodeAnalysis;

namespace Kelvanor.Engine;

/// <summary>Something that lives in a scene until it is destroyed.</summary>
public abstract class Entity
{
    public bool IsDestroyed { get; private protected set; }

    /// <summary>Takes effect at once, and does nothing a second time.</summary>
    public abstract void Destroy();
}

/// <summary>Lets a reference to something destroyed read the same as no reference.</summary>
public static class EntityExtensions
{
    public static bool Exists([NotNullWhen(true)] this Entity? entity) => entity is { IsDestroyed: false };

    public static T? OrNull<T>(this T? entity) where T : Entity => entity.Exists() ? entity : null;
}

/*
 * Each method changes the object it is called on and returns it under its own type, so that calls
 * chain.
 */
namespace Kelvanor.Engine;

/// <summary>Lets a scene or a screen be written as one nested expression.</summary>
public static class SceneObjectExtensions
{
    extension<T>(T target) where T : SceneObject
    {
        public T Named(string name)
        {
            target.Name = name;
            return target;
        }

        // Components added after this wake only once the object is shown.
        public T Hidden()
        {
            target.Active = false;
            return target;
        }

        public T Scaled(float scale)
        {
            target.LocalScale = new Vector3(scale);
            return target;
        }

        public T With(params ReadOnlySpan<Component> components)
        {
            foreach (var component in components)
                target.Add(component);

            return target;
        }

        // The children exist as roots before they are moved here, in order; a destroyed target
        // destroys them.
        public T Containing(params IEnumerable<SceneObject> children)
        {
            foreach (var child in children)
                child.SetParent(target);

            return target;
        }
    }
}

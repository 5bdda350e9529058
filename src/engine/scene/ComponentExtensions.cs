namespace Pellum.Engine;

/// <summary>Operations that keep a component's own type.</summary>
public static class ComponentExtensions
{
    /// <summary>Copies the component's whole object and returns the component's twin on the copy.</summary>
    public static T Instantiate<T>(this T original, Transform? parent = null)
        where T : Component => original.SceneObject.Instantiate(parent).Require<T>();
}

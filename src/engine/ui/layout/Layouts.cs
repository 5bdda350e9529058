namespace Pellum.Engine.UI;

/// <summary>The layout pass.</summary>
public static class Layouts
{
    /// <summary>Lays out an element and all below it now, for code that needs the places before the frame ends.</summary>
    public static void LayOutNow(this Component element) => Run(element.SceneObject);

    private static void Run(SceneObject node)
    {
        var (components, children) = (node.Components, node.Transform.Children);
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is RectTransform rect)
                rect.FollowParent();
            else if (components[i] is ILayout layout and Component { Enabled: true })
                layout.Constrain();
        }
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].SceneObject.ActiveSelf)
                Run(children[i].SceneObject);
        }
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayout layout and Component { Enabled: true })
                layout.Arrange();
        }
    }
}

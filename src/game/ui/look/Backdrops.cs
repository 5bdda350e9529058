namespace Pellum.UI;

/// <summary>What lies behind the content of a whole screen.</summary>
public static class Backdrops
{
    public const string Sky = "story/backdrop";

    /// <summary>A sliced plate that rises from the bottom edge.</summary>
    public const string Tray = "story/task-tray";

    /// <summary>A picture stretched over its parent.</summary>
    public static Image AddBackdrop(this Component parent, string picture) =>
        parent.AddImage(picture).Fill(-2f).With(image => image.Stretched = true);

    /// <summary>The element that a swipe moves.</summary>
    public static RectTransform Sheet(this UISwipe swipe) => swipe.SwipeTransform.SceneObject.Require<RectTransform>();
}

namespace Pellum.Engine.Rendering;

/// <summary>
/// Something with a place in the drawing order: by sorting layer, then order, then from far to near, then oldest first.
/// </summary>
public abstract class SortedComponent : Component
{
    private static int created;

    public int SortingLayer { get; set; }

    public int SortingOrder { get; set; }

    [field: NotCopied]
    internal int Age { get; } = ++created;
}

namespace Pellum.Engine.Rendering;

/// <summary>Sorts everything on and below its object as one thing, so that the parts of two characters never interleave.</summary>
public sealed class SortingGroup : SortedComponent
{
    protected override void OnEnable() => RenderWorld.Current.Groups[Transform] = this;

    protected override void OnDisable() => RenderWorld.Current.Groups.Remove(Transform);
}

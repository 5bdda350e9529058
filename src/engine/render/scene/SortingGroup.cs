namespace Pellum.Engine.Rendering;

/// <summary>Sorts everything on and below its object as one thing, so that the parts of two characters never interleave.</summary>
public sealed class SortingGroup : SortedComponent
{
    protected override void OnEnable() => Transform.SortingGroup = this;

    protected override void OnDisable() => Transform.SortingGroup = null;
}

namespace Pellum.Engine.UI;

/// <summary>A component that changes how the graphics at and below its object are drawn.</summary>
public interface IDrawModifier
{
    void Modify(ref DrawState state);
}

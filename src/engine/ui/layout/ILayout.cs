namespace Pellum.Engine.UI;

/// <summary>A component that sizes or places rectangles. Canvases run it every frame, just before drawing.</summary>
public interface ILayout
{
    /// <summary>Runs parents first: hands sizes down.</summary>
    void Constrain() { }

    /// <summary>Runs children first: places them, and grows to hold them.</summary>
    void Arrange();
}

using System.Numerics;

namespace Pellum.Engine.UI;

/// <summary>Follows a pointer that was pressed on or below its object and then moved. Points are in screen pixels.</summary>
public interface IDraggable
{
    /// <summary>Answers whether it takes a drag that set out this way; if not, an ancestor is asked.</summary>
    bool BeginDrag(Vector2 point, Vector2 direction);

    void Drag(Vector2 point);

    void EndDrag();
}

using System.Numerics;

namespace Pellum.Engine.UI;

/// <summary>Takes the wheel while the pointer is on or below its object.</summary>
public interface IWheelTarget
{
    void Roll(Vector2 notches);
}

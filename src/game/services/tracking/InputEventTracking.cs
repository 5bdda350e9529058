namespace Pellum.Shared;

/// <summary>Three pointer positions in a row, which are reported together.</summary>
public sealed class InputEventTracking
{
    private const int InputsPerEvent = 3;

    public Vector2[] Inputs { get; } = new Vector2[InputsPerEvent];
    public int InputsCollected { get; private set; }
    public int EventId { get; private set; }

    public void AddInput(Vector2 point) => Inputs[InputsCollected++] = point;

    /// <summary>Whether the record is full. If it is, it takes the id.</summary>
    public bool IsDone(int id)
    {
        if (InputsCollected < InputsPerEvent)
            return false;

        EventId = id;
        return true;
    }
}

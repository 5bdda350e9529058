namespace Pellum.Board;

/// <summary>The actor that resolves a move. Its history is the story of that move.</summary>
public record struct SwitcherController(Actor Actor) : IActor
{
    /// <summary>1 once the move has matched, fired a power-up or been a tap; a move that ends at 0 is taken back.</summary>
    public int ActivationCount
    {
        readonly get => Actor[0];
        set => this.SetProperty(0, value);
    }
}

namespace Vasklo;

/// <summary>Something for an actor's view to play once the run is over.</summary>
/// <param name="Sequence">Whether the view gets it on every tick of its span, rather than once at the start.</param>
/// <param name="VisualIndex">Which action to play; the game gives the numbers their meaning.</param>
public readonly record struct VisualSpec(
    int StartTick,
    int EndTick,
    bool Sequence,
    int VisualIndex,
    ActorId ActorId,
    byte4 StartPosition,
    byte4 EndPosition,
    int Payload
)
{
    public override string ToString() =>
        FormattableString.Invariant(
            $"(VisualSpec {StartTick}-{EndTick} 1..{(Sequence ? 'n' : '1')} {VisualIndex} {ActorId} {StartPosition}-{EndPosition} {Payload})"
        );
}

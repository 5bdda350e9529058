namespace Vasklo;

/// <summary>What the update loop has done since the run began.</summary>
/// <param name="Iterations">Turns of the loop, including those that found nothing to do.</param>
/// <param name="Interrupts">Updates that used up their budget.</param>
/// <param name="Activations">Activations taken from the queue.</param>
/// <param name="Reschedules">Events taken up for re-execution.</param>
/// <param name="Conflicts">Events that were checked against the recorded ones.</param>
/// <param name="Visuals">Events recorded.</param>
public record struct EventSchedulerStats(
    int Iterations,
    int Interrupts,
    int Activations,
    int Reschedules,
    int Conflicts,
    int Visuals
);

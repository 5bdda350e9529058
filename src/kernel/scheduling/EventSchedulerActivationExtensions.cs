/*
 * Takes the next activation from the queue, drops it if its cause is gone, and otherwise passes it
 * to the function registered for the actor's binding tag. Invoke enters at the second step,
 * without the queue.
 */
namespace Vasklo;

/// <summary>Hands activations to the systems of their actors.</summary>
internal static class EventSchedulerActivationExtensions
{
    extension(EventScheduler scheduler)
    {
        /// <summary>Runs the next queued activation, unless a re-execution has undone the transaction behind it.</summary>
        public void UpdateActivations(out ActivationResult result)
        {
            Activation next = scheduler.Activations.NextActivation();
            // The history is searched only if the generation has moved on. An activation queued in
            // generation 2 runs unchecked until a re-execution makes it 3.
            bool isStale =
                next.Generation != scheduler.CurrentGeneration
                && !scheduler.ContainsActorTransaction(next.ActorId, next.TransactionId);

            if (isStale)
                result = default;
            else
                scheduler.InvokeActivation(next, out result);
        }

        public void InvokeActivation(in Activation activation, out ActivationResult result)
        {
            result = default;
            Actor copy = scheduler[activation.ActorId];
            if (!scheduler.ActivateFuncs.TryGetValue(copy.BindingTag, out ActivateFunc? activate))
                return;

            activate(scheduler, ref copy, activation, ref result);
            // Later transactions must not be flagged as concerning an actor this system added.
            scheduler.AddedActorId = default;
        }
    }
}

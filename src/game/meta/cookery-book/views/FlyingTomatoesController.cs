/*
 * Wraps a callback-driven reward stream in a coroutine, with a sound event before and after it.
 * The caller passes the target, the count and a callback for each arrival, and gets control back
 * when the stream reports that it has finished.
 */
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>Streams a level's tomatoes into the cookery book.</summary>
public sealed class FlyingTomatoesController(RectTransform rewardsEarnedPopup) : Component
{
    private static readonly Template Tomato = new(
        "Tomato",
        root =>
            root.Add<RectTransform>()
                .AddIcon(CookeryBookProgressBar.Collectable, ViewRandom.Range(84f, 112f))
                .Floating(bob: 6f, degrees: 25f, period: ViewRandom.Range(0.6f, 1f))
                .PoppingIn()
    );

    private readonly RewardStream stream = new(rewardsEarnedPopup);

    [Inject]
    private readonly IAudioService audioService = null!;

    /// <summary>
    /// The target's position is read once at the start, so the tomatoes do not follow a target that
    /// moves during the flight.
    /// </summary>
    public IEnumerator RewardSequence(Transform target, int earned, Action onArrive)
    {
        audioService.TriggerEvent(LuvraEventsEnums.M_Com_Tomatoes_Start_Play);
        // Both callbacks run while this coroutine is suspended: one passes each arrival on, the
        // other sets the flag that ends the wait.
        var done = false;
        stream.Play(Tomato, SceneObject, target.Position, earned, _ => onArrive(), () => done = true);
        yield return Wait.Until(() => done);
        audioService.TriggerEvent(LuvraEventsEnums.M_Com_Tomatoes_End_Stop);
        yield return null;
    }

    protected override void OnCreate() => this.Inject(InjectionContainers.Meta);
}

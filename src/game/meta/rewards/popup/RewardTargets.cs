/*
 * Maps each kind of item to a place on the landing screen and to the action that runs when its
 * card lands there. The stage asks for the instructions just before launching a card and passes
 * the action to the flight. Places are looked up at that moment, so the targets should already be
 * on screen. Landing effects are kept per template for reuse and stay until DestroyEffects.
 */
using Orvel.Constants;
using Pellum.Shared;
using Pellum.Tutorial;
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>Where a collected card flies, and what happens when it lands.</summary>
internal readonly record struct FlyInstructions(Vector3 EndPos, Action? OnArrival);

/// <summary>Knows where each kind of item lives on the landing screen.</summary>
internal sealed class RewardTargets(
    IUILocationRegistry locations,
    IEventService eventService,
    IMimicInventory mimicInventory,
    TruckCustomizationConfig customizationConfig,
    Action onTruckPartsArrived
)
{
    private const float PunchDuration = 0.25f;

    private static readonly Vector3 Punch = new(0.2f);

    /// <summary>
    /// One effect per template, replayed for later cards of the same kind. The keys match because
    /// RewardEffects returns the same template object each time.
    /// </summary>
    private readonly Dictionary<Template, SceneObject> collectInstances = [];

    public static void PunchTransform(Transform transform)
    {
        // Finishes a punch still in progress, so that the next starts from the resting scale.
        // Otherwise cards landing in quick succession could leave the button the wrong size.
        transform.CompleteTweens(withCallbacks: true);
        transform.PunchScale(Punch, PunchDuration, vibrato: 1, elasticity: 1f);
    }

    /// <summary>An item that lives nowhere, or whose place is not on screen, goes to the middle.</summary>
    public FlyInstructions GetFlyInstructions(ItemAmount card) =>
        card.ItemType switch
        {
            var item when item == RewardCards.TruckParts || customizationConfig.IsTruckPart(item) => ToButton(
                new PellumButtonLocator(ButtonId.TruckEdit).LocateComponent()?.Transform,
                RewardEffects.TruckCollect,
                onTruckPartsArrived
            ),
            PellumItemType.PellumUnlimitedLife => new(
                PositionOf(UILocation.Lives),
                () => eventService.Trigger(new TopBarUpdateLivesEvent())
            ),
            var item when IsBooster(item) => ToButton(Find(UILocation.PlayButton), RewardEffects.BoosterCollect),
            PellumItemType.Cash => new(
                PositionOf(UILocation.Gold),
                () => mimicInventory.ApplyDelta(MimicInventorySource.Task, card.ItemType, -card.Amount)
            ),
            _ => default,
        };

    public Vector3 PositionOf(UILocation location) => Find(location)?.Position ?? Vector3.Zero;

    /// <summary>
    /// The effects are children of the target buttons and would outlive the popup. Those that went
    /// with their button are skipped, and clearing the map makes the next run create new ones.
    /// </summary>
    public void DestroyEffects()
    {
        foreach (var effect in collectInstances.Values.Where(effect => effect.IsAlive()))
            effect.Destroy();
        collectInstances.Clear();
    }

    /// <summary>
    /// Matches the two enums by name, not by number. An unnamed value turns into digits, such as
    /// "999", which TryParse accepts; IsDefined then rejects it unless ItemType defines that
    /// number.
    /// </summary>
    private static bool IsBooster(PellumItemType item) =>
        Enum.TryParse(item.ToString(), out ItemType registered)
        && Enum.IsDefined(registered)
        && registered.Category() == ItemCategory.pellumBooster;

    private Transform? Find(UILocation location) =>
        locations.HasPosition(location) ? locations.GetLocation(location) : null;

    /// <summary>
    /// Without a button the result is default: the zero position and no action, so onArrival does
    /// not run either.
    /// </summary>
    private FlyInstructions ToButton(Transform? button, Template effect, Action? onArrival = null)
    {
        return button is null ? default : new(button.Position, Land);

        // The first card creates the effect on the button, and later ones replay it. Three
        // boosters thus give three punches and three bursts from one instance.
        void Land()
        {
            onArrival?.Invoke();
            PunchTransform(button);
            if (collectInstances.TryGetValue(effect, out var instance))
                instance.Require<ParticleSystem>().Replay();
            else
                collectInstances[effect] = effect.Instantiate(button);
        }
    }
}

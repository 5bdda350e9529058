/*
 * Drives the chef's animator through its parameters and plays out what her clips call for. Setup
 * needs a ChefObject, and a TruckTransform if the fridge and the sign are to move; it finds the
 * truck's animators and subscribes to the chef's listener. From then on the level's calls, such as
 * GameStart and GameFail, write parameters, and the clips' events come back through the private On
 * handlers. The number of waiting meals is kept in the chef's animator alone, so it belongs to the
 * chef and not to this object. Teardown undoes Setup and must come before the next one.
 */
using Pellum.MetaGame;
using static Pellum.MetaGame.AnimationInteriorFeatures;
using static Pellum.MetaGame.ChefParameters;

namespace Pellum.Level;

/// <summary>
/// The kitchen above the board, as the rest of the game sees it. It tells the chef's animator how the level is going,
/// and answers her clips' events with props, furnishings, customers and bubbles. It holds no rules.
/// </summary>
public sealed class RecipeViewManager(KitchenCounter counter, CustomerView customerView) : Component
{
    /// <summary>
    /// Seconds from the bubble being fully in to its starting to go out.
    /// </summary>
    private const float BubbleLingers = 0.4f;

    /// <summary>
    /// Keyed by the names of the enum's members, because a prop event carries the prop's name as
    /// the first part of its text.
    /// </summary>
    private static readonly Dictionary<string, PropSystem.PropIds> PropIdsMap = Enum.GetValues<PropSystem.PropIds>()
        .ToDictionary(id => id.ToString());

    [Inject]
    private readonly DishTextures dishes = null!;

    [Inject]
    private readonly IOnboardingProvider onboardingProvider = null!;

    /// <summary>
    /// Holds one animator for each feature, from Setup until Teardown.
    /// </summary>
    private readonly Dictionary<InteriorFeatures, Animator> featureAnimator = [];
    /// <summary>
    /// While this is set, landed meals are not counted. It is read once in GameStart, so onboarding
    /// that advances during a level makes no difference until the next start.
    /// </summary>
    private bool firstOnboarding;

    public ChefObject? ChefObject { get; set; }

    /// <summary>Where the interior features are looked for.</summary>
    public Transform? TruckTransform { get; set; }

    /// <summary>Meals that have landed and that the chef has yet to pick up.</summary>
    public int MealsWaiting => ChefAnim?.GetInteger(ReadyMeals) ?? 0;

    private Animator? ChefAnim => ChefObject?.ChefAnim;

    public void Setup(PellumItemType truckDefinitionItemType, bool narrativeDone)
    {
        // Throws before anything is subscribed or loaded, so a missing chef leaves nothing to
        // undo.
        var listener = (ChefObject ?? throw new PellumException("The kitchen has no chef.")).EventListener;
        // SetupAnimationFeatures can only switch this on, so a chef who comes from a truck with a
        // fridge would otherwise keep it.
        ChefAnim?.SetBool(HasFridge, false);
        counter.Place(truckDefinitionItemType, narrativeDone);
        SetupAnimationFeatures();
        customerView.Setup(truckDefinitionItemType);

        // Teardown removes these same handlers. A second Setup without it would have each event
        // answered twice.
        listener.OnEndServe += OnEndServe;
        listener.OnStartServe += OnStartServe;
        listener.OnSignatureTrigger += OnSignatureTrigger;
        listener.OnPropTrigger += OnPropTrigger;
        listener.OnCommonTrigger += OnCommonTrigger;
        dishes.Load();
    }

    /// <summary>Completes once the bubbles have the pictures of the menu.</summary>
    public async Task WaitForTextures()
    {
        // Setup has to come first, since it starts the loading; before that the list is empty and
        // the wait ends at once. The chef is looked up after the wait, so the pictures go to
        // whoever holds the place by then.
        var icons = await dishes.WhenLoaded();
        ChefObject?.SpeechBubbleSystem.PossibleIcons = icons;
    }

    public void GameStart()
    {
        // Compares by the order of the enum's members: any state before FirstCutscenesDone counts
        // as the first onboarding.
        firstOnboarding = onboardingProvider.GetCurrentState() < OnboardingState.FirstCutscenesDone;
        // The chef can be the same one as in the level before, so its outcome is cleared before
        // the start is triggered.
        ChefAnim?.SetBool(LevelWin, false);
        ChefAnim?.SetBool(LevelFail, false);
        ChefAnim?.SetTrigger(LevelStart);
    }

    public void GameWon()
    {
        Celebrate();
        // Zeroes the waiting meals as well, while LevelWin stays set until the next GameStart.
        StopCooking();
    }

    public void Celebrate() => ChefAnim?.SetBool(LevelWin, true);

    /// <summary>
    /// Leaves ReadyMeals as it stands, unlike StopCooking. The customer goes out with no callback,
    /// so the sad look is not exchanged for the next customer's.
    /// </summary>
    public void GameFail()
    {
        ChefAnim?.SetBool(LevelFail, true);
        ChefAnim?.SetBool(CommonCook, false);
        customerView.Mood = CustomerMood.Sad;
        customerView.AnimateOut(null);
    }

    public void ForceQuitGame()
    {
        StopCooking();
        ChefAnim?.SetTrigger(Abort);
        ChefAnim?.SetFloat(IdleType, RelaxedIdle);
    }

    public void Teardown()
    {
        dishes.Release();
        // The sign is reached through the dictionary, so it has to be switched off before the
        // dictionary is cleared.
        featureAnimator.GetValueOrDefault(InteriorFeatures.OpenSign)?.SetBool(OpenSignBool, false);
        featureAnimator.Clear();
        // The chef may have been destroyed by now. The dishes and the features are let go above
        // this check, so that they do not depend on her.
        if (ChefObject is not { } chef || !chef.IsAlive())
            return;

        chef.PropSystem.HideAll();
        chef.SpeechBubbleSystem.Teardown();
        chef.EventListener.OnEndServe -= OnEndServe;
        chef.EventListener.OnStartServe -= OnStartServe;
        chef.EventListener.OnSignatureTrigger -= OnSignatureTrigger;
        chef.EventListener.OnPropTrigger -= OnPropTrigger;
        chef.EventListener.OnCommonTrigger -= OnCommonTrigger;
        StopCooking();
        // Replaces the relaxed idle that ForceQuitGame may have set.
        chef.ChefAnim.SetFloat(IdleType, WorkingIdle);
    }

    /// <summary>A goal box has landed on the counter.</summary>
    public void ContainerCollected() => IncrementAnimatorReadyMeals();

    public void IncrementAnimatorReadyMeals()
    {
        // Reads the count back from the animator and writes one more: with 2 meals waiting it sets
        // 3.
        if (!firstOnboarding)
            ChefAnim?.SetInteger(ReadyMeals, MealsWaiting + 1);
    }

    /// <summary>Where a goal box's flight ends, in the board's world.</summary>
    public Vector3 FetchEndPosition() => counter.LandingPlace;

    protected override void OnCreate() => this.Inject(InjectionContainers.PellumGame);

    private void StopCooking()
    {
        ChefAnim?.SetBool(CommonCook, false);
        ChefAnim?.SetInteger(ReadyMeals, 0);
    }

    private void SetupAnimationFeatures()
    {
        foreach (var part in TruckTransform?.SceneObject.GetAllInChildren<AnimationInteriorFeatures>() ?? [])
        {
            // Tells the chef of a fridge even when the part has no animator to open it with.
            if (part.Feature == InteriorFeatures.Fridge)
                ChefAnim?.SetBool(HasFridge, true);
            // Add throws if the truck has two animated parts for the same feature.
            if (part.Animator is { } animator)
                featureAnimator.Add(part.Feature, animator);
        }
    }

    private void OnPropTrigger(string text)
    {
        // The text is a prop's name followed by In or Out, matched by case. If Pan is a prop,
        // "PanIn" is cut at 3 and shows it; "PanOut" has no In, is cut at 3 by Out and hides it.
        // With neither word the length is -1 and the text is ignored, as is a name that is not in
        // the map.
        var shownAt = text.LastIndexOf("In", StringComparison.Ordinal);
        var nameLength = shownAt >= 0 ? shownAt : text.LastIndexOf("Out", StringComparison.Ordinal);
        if (
            nameLength >= 0
            && PropIdsMap.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(text.AsSpan(0, nameLength), out var prop)
        )
            ChefObject?.PropSystem.Show(prop, shown: shownAt >= 0);
    }

    private void OnCommonTrigger(string text)
    {
        // The same cue can arrive here or in OnSignatureTrigger. The handler it comes through
        // decides which of the fridge's two triggers is set.
        if (text == ChefCues.OpenFridge)
            featureAnimator.GetValueOrDefault(InteriorFeatures.Fridge)?.SetTrigger(CommonTriggerType);
    }

    private void OnSignatureTrigger(string text)
    {
        if (text == ChefCues.OpenFridge)
            featureAnimator.GetValueOrDefault(InteriorFeatures.Fridge)?.SetTrigger(SignatureTriggerType);
        else if (text is ChefCues.SignOpen or ChefCues.SignClose)
            featureAnimator
                .GetValueOrDefault(InteriorFeatures.OpenSign)
                ?.SetBool(OpenSignBool, text == ChefCues.SignOpen);
    }

    private void OnStartServe()
    {
        if (!SceneObject.ActiveInHierarchy || ChefObject?.SpeechBubbleSystem is not { } bubbles)
            return;

        // The bubble and the customer run side by side. The bubble's second half waits for its
        // first to finish, and the customer turns to leave as soon as the step in is over.
        StartRoutine(bubbles.AnimateIn(1, () => StartRoutine(TriggerSpeechBubbleSecondHalfSequence(bubbles))));
        customerView.AnimateIn(() => customerView.AnimateOut(null));
    }

    private static IEnumerator TriggerSpeechBubbleSecondHalfSequence(SpeechBubbleSystem bubbles)
    {
        yield return Wait.Seconds(BubbleLingers);
        bubbles.AnimateOut(null);
    }

    private void OnEndServe()
    {
        // With meals still waiting the customer is left as is. Otherwise the look changes in the
        // callback, once the customer is off screen, so the exchange is not seen.
        if (MealsWaiting == 0)
            customerView.AnimateOut(customerView.NextCustomer);
    }
}

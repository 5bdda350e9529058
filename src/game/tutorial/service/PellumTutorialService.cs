/*
 * Builds the backdrop, focus, dialogue, message and pointers once, and shows or hides them as
 * tutorial steps ask. AddTo creates the canvases and the parts, but the injected services are
 * missing until SetupInjections has run, which also registers one action provider for each
 * trigger. Input can be held in two ways, by a plain block in the UI service or by the focus
 * layer, and the methods here switch between them so that one replaces the other. Backdrop, focus
 * and dialogue share the same shadow, so hiding one of them can take it from another.
 */
using Orvel.Constants;
using Pellum.MetaGame;
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.Tutorial;

/// <summary>Owns the tutorial layer for the whole run, and offers the tutorials to the game's action queues.</summary>
public sealed partial class PellumTutorialService : Component, IPellumTutorialService
{
    private const GameFeature OnboardingFeature = (GameFeature)30006;

    /// <summary>
    /// Each row gives an action type, the place its provider takes in that type's queue and the
    /// priority handed to the provider. A tutorial for a type without a row gets no provider from
    /// this class.
    /// </summary>
    private static readonly (ActionType Type, IConvertible Place, TutorialPriority Priority)[] Triggers =
    [
        (ActionType.EnterMetaRewardState, EnterMetaRewardStateActionPriority.UrgentTutorial, TutorialPriority.Urgent),
        (
            ActionType.EnterMetaTutorialState,
            EnterMetaTutorialStateActionPriority.RunTutorials,
            TutorialPriority.Default
        ),
        (ActionType.LandingScreenShown, LandingScreenShownActionPriority.RunTutorials, TutorialPriority.Default),
        (ActionType.TruckLeveledUp, TruckLeveledUpActionPriority.RunTutorials, TutorialPriority.Default),
        (ActionType.EndLevelPopup, EndLevelPopupPriority.GroceryBag, TutorialPriority.Default),
        (ActionType.PreLevelPopup, PreLevelPopupPriority.PreGameBoosters, TutorialPriority.Default),
        (ActionType.LevelCompleted, LevelCompletedPriority.BumpTutorial, TutorialPriority.Default),
        (ActionType.EpisodeNarrative, EpisodeNarrativeActionPriority.Episodes, TutorialPriority.Default),
    ];

    /// <summary>
    /// This and the injected fields below stay null until SetupInjections, so methods that use them
    /// must not be called earlier.
    /// </summary>
    [Inject]
    private readonly IOnboardingProvider onboardingProvider = null!;

    [Inject]
    private readonly IInventoryProvider inventoryProvider = null!;

    [Inject]
    private readonly IInventoryUpdater inventoryUpdater = null!;

    [Inject]
    private readonly IUIService uiService = null!;

    [Inject]
    private readonly IActionService actionService = null!;

    [Inject]
    private readonly ITutorialProgressionService tutorialProgressionService = null!;

    [Inject]
    private readonly IEventService eventService = null!;

    /// <summary>
    /// Remembers what was registered, so that a repeated setup can take exactly those providers out
    /// again.
    /// </summary>
    private readonly List<(ActionType Type, IActionProvider Provider)> providers = [];
    private readonly CodeTutorialLibrary codeTutorialLibrary;
    private readonly TutorialShadows tutorialShadows;
    private readonly TutorialFocus tutorialFocus;
    private readonly TutorialDialog tutorialDialog;
    private readonly TutorialTextPopup tutorialTextPopup;
    private readonly TutorialPointer tutorialHand;
    private readonly TutorialPointer tutorialArrow;
    /// <summary>
    /// The dialogue's click event is subscribed once, in the constructor, and calls whatever is
    /// held here. Null means that a click does nothing.
    /// </summary>
    private Action? currentDialogClickListener;

    /// <summary>The message's height before its first offset, which every later offset counts from.</summary>
    private float origYPos = float.MinValue;

    /// <summary>The focused element is lifted between the last two canvases: above the backdrop, below what talks and points.</summary>
    private PellumTutorialService(Canvas hints, Canvas behind, Canvas inFront, CodeTutorialLibrary library)
    {
        codeTutorialLibrary = library;
        tutorialShadows = TutorialShadows.AddTo(behind);
        tutorialFocus = TutorialFocus.AddTo(behind);
        tutorialDialog = TutorialDialog.AddTo(inFront);
        tutorialTextPopup = TutorialTextPopup.AddTo(inFront);
        tutorialPopup = PellumTutorialPopup.AddTo(hints);
        tutorialHand = TutorialPointer.AddTo(inFront, PointerType.Hand);
        tutorialArrow = TutorialPointer.AddTo(inFront, PointerType.Pointer);
        ScreenPointer = TutorialScreenPointer.AddTo(inFront);
        tutorialDialog.OnDialogClick += () => currentDialogClickListener?.Invoke();
    }

    public TutorialScreenPointer ScreenPointer { get; }

    public static PellumTutorialService AddTo(SceneObject owner, CodeTutorialLibrary library) =>
        owner.Add(
            new PellumTutorialService(
                owner.AddCanvas("TutorialHints", UiOrder.Hud),
                owner.AddCanvas("TutorialLayer", UiOrder.Tutorial),
                owner.AddCanvas("TutorialPrompt", UiOrder.Highlight + 1),
                library
            )
        );

    public void SetupInjections()
    {
        // Injection comes first because the next line already needs the action service. The old
        // providers are then removed before new ones are added, so a second call does not leave
        // each trigger registered twice.
        this.Inject(InjectionContainers.Root);
        providers.ForEach(entry => actionService.UnRegisterActionProvider(entry.Type, entry.Provider));
        providers.Clear();

        // Read from the library once and shared by the providers, so a tutorial added to the
        // library later is not seen until the next setup.
        List<ITutorialInfo> infos =
        [
            .. codeTutorialLibrary
                .GetCodeTutorialAttributes()
                .Select(attribute => new CodeTutorialInfo(attribute, codeTutorialLibrary)),
        ];
        foreach (var (type, place, priority) in Triggers)
        {
            providers.Add(
                (
                    type,
                    new RunTutorialActionProvider(infos, this, type, tutorialProgressionService, eventService, priority)
                )
            );
            actionService.RegisterActionProvider(type, place, providers[^1].Provider);
        }
        ResetPopup();
    }

    /// <summary>
    /// Strictly greater: a player standing at RailroadOnboardingDone itself has not finished.
    /// </summary>
    public bool HasFinishedTutorial() => onboardingProvider.GetCurrentState() > OnboardingState.RailroadOnboardingDone;

    /// <summary>
    /// Checks both ways of holding input, since a darkened block leaves the UI service open and
    /// shows only in the focus.
    /// </summary>
    public bool IsTutorialLayerActive() =>
        uiService.IsBlockingInteractions || tutorialFocus.SceneObject.ActiveInHierarchy;

    /// <summary>
    /// Clears the previous backdrop and focus first, so a plain block leaves nothing visible. The
    /// darkened form is a focus on no element, which lets no touch through.
    /// </summary>
    public void BlockInteractions(bool darken)
    {
        tutorialShadows.HideShadow();
        tutorialFocus.Hide();
        if (darken)
            SetupTutorialFocusOnGameObject(null);
        else
            uiService.BlockInteractions();
    }

    public void SetupTutorialFocusOnGameObject(SceneObject? selectedButton, float marginX = 0f, float marginY = 0f)
    {
        tutorialFocus.Hide();
        // Lifts a plain block left by an earlier step, which would otherwise also stop touches on
        // the focused element.
        uiService.AllowInteractions();
        tutorialShadows.ShowShadow();
        tutorialFocus.Setup(selectedButton, marginX, marginY);
        tutorialFocus.Show();
    }

    /// <summary>
    /// Undoes both kinds of block, whichever was in force. Only the backdrop and the focus can
    /// fade; input is given back at once.
    /// </summary>
    public void RemoveTutorialFocusOnGameObject(bool fade = false)
    {
        tutorialShadows.HideShadow(fade);
        uiService.AllowInteractions();
        tutorialFocus.Hide(fade);
    }

    /// <summary>Focuses the first of these buttons that has the id, or else shows the focus on nothing.</summary>
    /// <param name="removeOnClick">Changes nothing.</param>
    public void SetInteractableButtons(IEnumerable<PellumButton>? buttons, ButtonId ids, bool removeOnClick = true)
    {
        if (buttons?.FirstOrDefault(button => button.ButtonId == ids) is { } found)
        {
            SetupTutorialFocusOnGameObject(found.SceneObject);
            return;
        }
        // Reached when the list is null, empty or lacks the id. Unlike the path above, it neither
        // raises the backdrop nor lifts a plain block.
        tutorialFocus.Setup(null, 2f, 2f);
        tutorialFocus.Show();
    }

    public void SetShadowedArea(TutorialShadowTypes type) => tutorialShadows.TutorialShadowType = type;

    public void SetTutorialShadowActive(bool active)
    {
        if (active)
            tutorialShadows.ShowShadow();
        else
            tutorialShadows.HideShadow();
    }

    public void ShowPopup(string message, float yOffset = 0f, Action? onContinue = null)
    {
        tutorialTextPopup.Setup(message, onContinue);
        var place = tutorialTextPopup.Transform.LocalPosition;
        // The lowest float marks a height not yet recorded. If the message first rests at 40, an
        // offset of 500 puts it at 540, and a later offset of 0 returns it to 40 instead of adding
        // to 540.
        if (origYPos == float.MinValue)
            origYPos = place.Y;
        tutorialTextPopup.Transform.LocalPosition = place with { Y = origYPos + yOffset };
    }

    public void HidePopup() => tutorialTextPopup.Hide();

    /// <summary>
    /// Replaces the listener of any dialogue before it, so only the latest caller hears the click.
    /// </summary>
    public void ShowDialog(DialogData dialogData, Action onContinue)
    {
        tutorialShadows.ShowShadow();
        tutorialDialog.SetContent(dialogData);
        tutorialDialog.Show();
        currentDialogClickListener = onContinue;
    }

    /// <summary>
    /// Changes the content alone: the listener, the backdrop and the visibility stay as ShowDialog
    /// left them.
    /// </summary>
    public void UpdateDialog(DialogData dialogData) => tutorialDialog.SetContent(dialogData);

    /// <summary>
    /// Takes the backdrop down too, even if a focus was relying on it. The listener is dropped so
    /// that a late click cannot continue a step that has ended.
    /// </summary>
    public void HideDialog()
    {
        tutorialShadows.HideShadow();
        currentDialogClickListener = null;
        tutorialDialog.Hide();
    }

    /// <summary>
    /// Moves only the pointer of the given type and leaves the other as it is, so call
    /// DisablePointer before changing type.
    /// </summary>
    public void EnablePointer(
        Vector3 transformPosition,
        float pointerZRotation,
        PointerType pointerType,
        Vector3 offset
    ) =>
        (pointerType == PointerType.Hand ? tutorialHand : tutorialArrow).PointAt(
            transformPosition,
            pointerZRotation,
            offset
        );

    /// <summary>
    /// Hides both, since the service does not record which was shown.
    /// </summary>
    public void DisablePointer()
    {
        tutorialHand.Hide();
        tutorialArrow.Hide();
    }

    public void EnsureInventory(IEnumerable<ItemAmount> itemAmounts)
    {
        var context = new ItemTransactionContext
        {
            Feature = OnboardingFeature,
            Details = "Seeding ingredients for onboarding",
        };
        foreach (var (type, amount, _) in itemAmounts)
        {
            // Adds only the shortfall: asked for 5 with 3 in stock, it adds 2, and with 5 or more
            // it adds nothing, so stock is never taken away.
            if (amount - inventoryProvider.GetAmount(type) is var missing and > 0)
                inventoryUpdater.ApplyDelta(new(type, missing, 0), context);
        }
    }
}

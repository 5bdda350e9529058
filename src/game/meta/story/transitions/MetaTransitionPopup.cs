/*
 * Plays one of three transition films over the game and makes the change of place while the film
 * hides it. Setup stores the arguments, whose type decides the card, the sound and what happens
 * midway. InternalShow blocks input and starts Play, which prepares the card and runs its film;
 * the film's signals then call MidTransition, the sound methods and finally Close. InternalHide
 * restores input and screens and runs the callback, also when the film was cut short.
 */
using Pellum.Rendering;
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>Plays the film with which the story moves on, and changes the street, or opens the next tasks, behind it.</summary>
public sealed class MetaTransitionPopup() : Popup2(PopupId.MetaTransitionPopup)
{
    private const float SignScale = 1.25f;
    private const float ScreenFadeSeconds = 0.2f;

    [Inject]
    private readonly PopupManager2 popupManager = null!;

    [Inject]
    private readonly ScreenManager screenManager = null!;

    [Inject]
    private readonly MetaViewController metaViewController = null!;

    [Inject]
    private readonly CharacterProvider characterProvider = null!;

    [Inject]
    private readonly TruckController truckController = null!;

    [Inject]
    private readonly PellumCameraController cameraController = null!;

    [Inject]
    private readonly IEventService eventService = null!;

    [Inject]
    private readonly IUIService uiService = null!;

    [Inject]
    private readonly IAudioService audioService = null!;

    private TransitionCard episodeCard = null!;
    private TransitionCard subsetCard = null!;
    private TransitionCard vorraCard = null!;
    /// <summary>
    /// A default type lets Card be read, as OnUpdate does, before Setup has run.
    /// </summary>
    private Args popupArgs = new(TransitionType.Episode);

    /// <summary>How far the story moves.</summary>
    public enum TransitionType
    {
        Episode,
        /// <summary>
        /// Shares the card and film of Episode, with the title hidden.
        /// </summary>
        Streetcorner,
        /// <summary>
        /// Stays in the same street: the other screens are not faded, no truck is bound, and the
        /// callback takes the place of the environment swap.
        /// </summary>
        Subset,
        /// <summary>
        /// Has a card of its own without texts, but swaps the environment as an episode does.
        /// </summary>
        Vorra,
    }

    /// <param name="Title">Shown for a new episode only.</param>
    /// <param name="LocationName">What the street sign says.</param>
    /// <param name="Callback">Runs when the popup hides and, for a subset, also while the curtain is down.</param>
    public sealed record Args(
        TransitionType TransitionType,
        string Title = "",
        string LocationName = "",
        string Description = "",
        Location Location = Location.NONE,
        Action? Callback = null
    );

    private bool IsSubset => popupArgs.TransitionType == TransitionType.Subset;

    private TransitionCard Card =>
        popupArgs.TransitionType switch
        {
            TransitionType.Subset => subsetCard,
            TransitionType.Vorra => vorraCard,
            _ => episodeCard,
        };

    /// <summary>
    /// Throws unless the first argument is an Args. It has to run before the popup shows, since the
    /// card is chosen from it.
    /// </summary>
    public override void Setup(object?[]? args) => popupArgs = (Args)args![0]!;

    public async Task MidTransition()
    {
        // A subset's callback runs here and once more in InternalHide, so it must bear being
        // called twice.
        if (IsSubset)
            popupArgs.Callback?.Invoke();
        else
            await metaViewController.SwapStreetCornerEnvironment();
    }

    public Task Close()
    {
        // Raised before the popup hides: a task screen that opened unanimated behind the film
        // waits for it to show its lines.
        eventService.Trigger(new TransitionCompleteEvent());
        uiService.AllowInteractions();
        return popupManager.HidePopupAsync(PopupId, animate: false);
    }

    public void OnTruckExit() => audioService.TriggerEvent(LuvraEventsEnums.M_Com_Truck_Out_Play);

    public void OnTruckArrive() => audioService.TriggerEvent(LuvraEventsEnums.M_Com_Truck_In_Play);

    public void OnTransitionAppear() =>
        audioService.TriggerEvent(
            IsSubset ? LuvraEventsEnums.M_Com_Trans_Short_Play : LuvraEventsEnums.M_Com_Trans_To_New_Location_Play
        );

    public void OnTransitionDissapear() => audioService.TriggerEvent(LuvraEventsEnums.M_Com_Trans_New_Location_In_Play);

    public void OnUpperText() => audioService.TriggerEvent(LuvraEventsEnums.M_Com_Location_Txt_In_Play);

    public void OnBottomText() => audioService.TriggerEvent(LuvraEventsEnums.M_Com_Location_Description_Txt_In_Play);

    protected override void OnCreate() => this.Inject(InjectionContainers.Meta);

    protected override void OnUpdate()
    {
        // The shadow mask is drawn on request only, and the truck's shadow has to drive with it.
        if (Card.Director.IsPlaying)
            ShadowMaskRenderFeature.Render();
    }

    protected override Task InternalShow(OpenType type, bool animate)
    {
        // Released by Close at the film's end, or by InternalHide.
        uiService.BlockInteractions();
        SceneObject.SetActive(true);
        // Not awaited, so the popup counts as shown while its film is still being prepared and
        // played.
        Play().Forget();
        return Task.CompletedTask;
    }

    protected override Task InternalHide(CloseType type, bool animate)
    {
        // The film's end lets the player in again; a film cut short by a popup over it never gets there.
        uiService.AllowInteractions();
        // Switches off the card of the current arguments, so these must not change between showing
        // and hiding.
        Card.Director.SceneObject.SetActive(false);
        FadeScreens(1f);
        // Runs after input and screens are given back, so the callback may open something of its
        // own.
        popupArgs.Callback?.Invoke();
        SceneObject.SetActive(false);
        return Task.CompletedTask;
    }

    [Panel(PopupId.MetaTransitionPopup)]
    private static void Build(SceneObject root)
    {
        var popup = root.Add(new MetaTransitionPopup());
        popup.episodeCard = popup.AddCard(TransitionFilms.Episode);
        popup.subsetCard = popup.AddCard(TransitionFilms.Subset);
        popup.vorraCard = popup.AddCard(TransitionFilms.Vorra);
        // Play never writes to this card, so its labels would be empty.
        popup.vorraCard.Texts.SetActive(false);
    }

    private TransitionCard AddCard(Cinematic film)
    {
        var added = TransitionCard.Build(SceneObject.FullRect(), film);
        // The signals in the films carry the names of these methods. Renaming a method changes the
        // name listened for, and the film's signal must be renamed with it.
        added
            .Director.SceneObject.Require<SignalReceiver>()
            .AddReaction(nameof(MidTransition), () => MidTransition().Forget())
            .AddReaction(nameof(Close), () => Close().Forget())
            .AddReaction(nameof(OnTruckExit), OnTruckExit)
            .AddReaction(nameof(OnTruckArrive), OnTruckArrive)
            .AddReaction(nameof(OnTransitionAppear), OnTransitionAppear)
            .AddReaction(nameof(OnTransitionDissapear), OnTransitionDissapear)
            .AddReaction(nameof(OnUpperText), OnUpperText)
            .AddReaction(nameof(OnBottomText), OnBottomText);
        return added;
    }

    private async Task Play()
    {
        // The road is cleared and the tracks are bound before the film starts; a subset skips this
        // and leaves the screens visible.
        if (!IsSubset)
            ClearTheRoad();
        if (Card != vorraCard)
            await WriteCard();

        Card.Director.SceneObject.SetActive(true);
        // Rewound, because a card and its director are used again for later transitions.
        Card.Director.Time = 0f;
        Card.Director.Play();
    }

    private Task WriteCard()
    {
        // Set each time, as the card is shared: a street corner after an episode would otherwise
        // keep the title visible.
        Card.Title.SceneObject.SetActive(popupArgs.TransitionType == TransitionType.Episode);
        (Card.Title.Text, Card.Description.Text) = (popupArgs.Title, popupArgs.Description);
        Card.Sign.Initialize();
        return Card.Sign.SetStreetSign(popupArgs.Location, popupArgs.LocationName, SignScale);
    }

    private void ClearTheRoad()
    {
        FadeScreens(0f);
        // The film moves the real camera, truck and heroine, so they are looked up at each play. A
        // truck must exist by then, as its animator is taken without a null check.
        Card.Director.Bind(TransitionFilms.CameraTrack, cameraController.GetDefaultCameraAnimator())
            .Bind(TransitionFilms.TruckTrack, truckController.GetTruckAnimator()!)
            .Bind(TransitionFilms.HeroineTrack, characterProvider.GetCharacter(CharacterType.PEMMA));
    }

    /// <summary>
    /// Nobody waits for this fade, so the film starts while the screens are still on their way out.
    /// </summary>
    private void FadeScreens(float alpha) => screenManager.Group().FadeTo(alpha, ScreenFadeSeconds);
}

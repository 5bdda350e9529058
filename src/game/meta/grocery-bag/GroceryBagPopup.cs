/*
 * Leads the bag through three phases: fading in, opening and putting away. Setup resets the state,
 * the first tap on the background calls OpenBag, and a later tap or the timer in OnUpdate calls
 * Close, whose sequence ends with OnDone. The flags bagOpenClicked and isClosing mark the phase,
 * while NextSequence finishes the running sequence before it makes another. Nothing in this class
 * adds to Cards, so whoever fills the list has to do so before Close for the cards to be animated.
 */
using Orvel.Constants;
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>A bag of groceries that opens at a tap, and is put away at the next one or after a while.</summary>
public sealed class GroceryBagPopup() : Popup2(PopupId.GroceryBagPop)
{
    private const float FadeDuration = 0.35f;
    private const float AutoCollectTimeout = 2f;
    private const float OpenedAt = 0.55f;
    private const float LeaveSeconds = 0.33f;
    private const float Beat = 0.25f;

    private static readonly Vector3 BoxOpenedLocation = new(0f, -620f, 0f);
    private static readonly Vector2[] OneCardLocations = [new(0f, 200f)];
    private static readonly Vector2[] TwoCardLocations = [new(-170f, 200f), new(170f, 200f)];
    private static readonly Vector2[] ThreeCardLocations = [new(-320f, 160f), new(0f, 240f), new(320f, 160f)];

    private Image backGround = null!;
    private GroceryBagUI groceryBag = null!;
    private Label tapText = null!;
    private Sequence? activeSequence;
    private bool bagOpenClicked;
    private bool isClosing;
    private float autoCollectTimer;
    private Args args;

    /// <summary>Hiding the popup is up to <c>OnDone</c>.</summary>
    public readonly record struct Args(
        LandingScreen? LandingScreen,
        IEventService EventService,
        PellumItemType CurrentTruck,
        Action? OnDone
    );

    /// <summary>The cards on show, which shrink away one by one when the bag is put away.</summary>
    public List<IngredientPolaroid> Cards { get; } = [];

    /// <summary>
    /// Any count other than one or two, zero and four included, gets the three-card list, so the
    /// result may differ in length from the count.
    /// </summary>
    public static IReadOnlyList<Vector2> GetTargetPoints(int count) =>
        count switch
        {
            1 => OneCardLocations,
            2 => TwoCardLocations,
            _ => ThreeCardLocations,
        };

    public override void Setup(object?[]? args)
    {
        // The first argument has to be an Args; a missing array, an empty one or another type
        // throws here.
        this.args = (Args)args![0]!;
        (bagOpenClicked, isClosing, autoCollectTimer) = (false, false, 0f);
        (tapText.Alpha, backGround.Alpha, groceryBag.Skeleton.Alpha) = (0f, 0f, 0f);
        (groceryBag.Transform.LocalPosition, groceryBag.Transform.LocalScale) = (Vector3.Zero, Vector3.Zero);

        tapText.FadeTo(1f, FadeDuration);
        backGround.FadeTo(1f, FadeDuration);
        groceryBag.Transform.ScaleTo(1f, FadeDuration).SetEase(Ease.OutBack);
        NextSequence().Append(groceryBag.Skeleton.FadeTo(1f, FadeDuration)).AppendCallback(groceryBag.SetFull);
        this.args.EventService.Trigger(
            new GuiShowEvent((int)Gui.PellumCollectGroceryBoxPopup, (int)Gui.PellumTruckLandingScreen)
        );
    }

    protected override void OnUpdate()
    {
        // The timer stands still until the opening sequence has played out. The sequence cannot be
        // null at this point, because bagOpenClicked is tested first and OpenBag sets both.
        if (!bagOpenClicked || isClosing || activeSequence!.IsPlaying)
            return;
        // Time adds up to the limit, and the update after that closes the bag: with steps of 0.5
        // s, the fourth reaches 2 and the fifth calls Close.
        if (autoCollectTimer < AutoCollectTimeout)
            autoCollectTimer += Time.Delta;
        else
            Close();
    }

    protected override Task InternalHide(CloseType type, bool animate)
    {
        // Emptied so that a later showing does not animate these cards again.
        Cards.Clear();
        groceryBag.SetIdle();
        return base.InternalHide(type, animate);
    }

    [Panel(PopupId.GroceryBagPop)]
    private static void Build(SceneObject root)
    {
        var popup = root.Add(new GroceryBagPopup());
        var screen = root.FullRect();
        popup.backGround = screen.AddDim(popup.OnBackgroundClicked);
        popup.groceryBag = GroceryBagUI.AddTo(screen);
        popup.tapText = screen.AddLabel("TAP TO OPEN", TextStyles.Heading(72f)).At(0f, -420f).Breathing(0.04f, 1.1f);
    }

    private void OnBackgroundClicked()
    {
        if (!bagOpenClicked)
            OpenBag();
        else if (!isClosing)
            Close();
    }

    private void OpenBag()
    {
        bagOpenClicked = true;
        tapText.KillTweens();
        tapText.FadeTo(0f, FadeDuration);
        // The bag drops and fades together, from 0.55 s to 0.88 s, which leaves the opening clip
        // time to be seen first.
        NextSequence()
            .Insert(OpenedAt, groceryBag.Transform.LocalMoveTo(BoxOpenedLocation, LeaveSeconds).SetEase(Ease.InBack))
            .Insert(OpenedAt, groceryBag.Skeleton.FadeTo(0f, LeaveSeconds))
            .AppendCallback(groceryBag.SetIdle);
        // This has to follow NextSequence: a tap during the fade-in completes that sequence with
        // its SetFull callback, which would stop an opening clip already started.
        groceryBag.SetOpen();
    }

    private void Close()
    {
        isClosing = true;
        var closing = NextSequence().AppendInterval(Beat);
        foreach (var (index, card) in Cards.Index())
        {
            // Cards start a beat apart, at 0.25, 0.5 and 0.75 s for the first three. The first one
            // shrinks until 0.75 s and fades from 0.65 s, so both end together.
            var at = Beat + Beat * index;
            closing
                .InsertCallback(at, () => card.Transform.KillTweens())
                .Insert(at, card.Transform.LocalRotateTo(Vector3.Zero, 0.1f).SetEase(Ease.Linear))
                .Insert(at, card.Transform.ScaleTo(0.2f, 0.5f).SetEase(Ease.InBack))
                .Insert(at + 0.4f, card.CanvasGroup.FadeTo(0f, 0.1f));
        }
        closing.AppendInterval(Beat).Append(backGround.FadeTo(0f, FadeDuration)).OnComplete(args.OnDone);
    }

    /// <summary>Whatever was playing jumps to its end first.</summary>
    private Sequence NextSequence()
    {
        // Callbacks are included so that a sequence cut short still has its effects, such as
        // SetFull or SetIdle.
        activeSequence?.Complete(withCallbacks: true);
        return activeSequence = Tweens.Sequence(this);
    }
}

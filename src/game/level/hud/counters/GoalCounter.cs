/*
 * Shows progress as current over goal on a plate, and raises the number only when an icon lands on
 * it. Restart sets both numbers, FlyIcon sends a pooled icon from a screen point to the plate, and
 * the end of that flight runs Count, which redraws the text, replays the burst and shakes the
 * picture. The flights' tweens share flightLayer as their target, so Teardown can end them with
 * one call.
 */
using Pellum.Board;
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.Level;

/// <summary>The plate that counts the goal. Each cleared goal flies up to it as an icon, and counts when it lands.</summary>
public sealed class GoalCounter : Component
{
    private const int PooledIcons = 6;
    private const float LandingHeight = 0.2f;
    private const float FlightPlane = -2f;
    private const float FlightTilt = 60f;

    [Inject]
    private readonly IAudioService audioService = null!;

    /// <summary>The target of every flight's tweens.</summary>
    private Transform flightLayer = null!;
    private Label goalText = null!;
    private Image reachedMark = null!;
    private ParticleSystem arrivalBurst = null!;

    public Image GoalImage { get; private set; } = null!;
    public int GoalAmount { get; private set; }
    public int CurrentAmount { get; private set; }

    private Transform GoalIcon => GoalImage.Transform;

    internal static GoalCounter Build(Component top, Transform flightLayer)
    {
        var plate = top.AddImage("level/goal-plate").Named("Goal");
        var counter = plate.Attach(new GoalCounter { flightLayer = flightLayer });
        counter.goalText = plate.AddLabel("", TextStyles.Heading(64f)).Named("GoalCount").Sized(176f, 80f).At(52f, 5f);
        var stand = plate.AddRect("IconStand").Left(74f, 6f).Turned(8f);
        counter.GoalImage = stand.AddIcon(null, 134f).Floating(2f, 2f);
        counter.reachedMark = plate.AddIcon(UISprites.BadgeCheck, 62f).Left(112f, -38f).PoppingIn().Hidden();
        counter.arrivalBurst = stand.AddBurst(Showcases.StarBurst);
        return counter;
    }

    /// <summary>
    /// Leaves flights alone, so Teardown has to come first or an icon still in the air would land
    /// on the new count.
    /// </summary>
    public void Restart(int goalAmount)
    {
        (GoalAmount, CurrentAmount) = (goalAmount, 0);
        ShowCount();
    }

    public void FlyIcon(Vector2 fromScreenPoint, GameMode gameMode)
    {
        // The icon is created under flightLayer, so its start has to be in that layer's local
        // space.
        var start = flightLayer.InverseTransformPoint(this.GetCanvas().ScreenToWorld(fromScreenPoint));
        // With no icon to fly, the goal is counted at once, so the number stays right without the
        // show.
        if (VFXFactory.CreateVFX(UIGoalIconPicker.Template, start, Quaternion.Identity, flightLayer) is not { } icon)
        {
            Count();
            return;
        }

        icon.Require<UIGoalIconPicker>().EnableObject(gameMode);
        // The count hangs on completion and the release on the kill, so a flight cut short gives
        // its icon back without counting.
        Fly(icon.Transform).OnComplete(Count).OnKill(() => VFXFactory.ReleaseVFX(UIGoalIconPicker.Template.Name, icon));
    }

    /// <summary>Flashes the goal's picture, and with it some views on the board.</summary>
    public void Highlight(IReadOnlyList<Component> views)
    {
        if (SceneObject.ActiveInHierarchy)
            StartRoutine(StartIngredientsUtil.HighlightContainers(views, GoalImage));
    }

    public void AnimateGoalIcon()
    {
        // Icons can land faster than the shake ends, and a second sequence on the same transform
        // would fight the first over scale and rotation.
        if (Tweens.IsTweening(GoalIcon) || !SceneObject.ActiveInHierarchy)
            return;

        audioService.TriggerEvent(LuvraEventsEnums.G_Com_Objectives_Count_Play);
        Highlight([]);
        // The icon grows to 1.2 by 0.5 s, holds until the shake ends at 1 s, and is back at 1 by
        // 1.5 s.
        Tweens
            .Sequence(GoalIcon)
            .Append(GoalIcon.ShakeRotation(1f, new Vector3(0f, 0f, 100f)))
            .Insert(0f, GoalIcon.ScaleTo(1.2f, 0.5f))
            .Append(GoalIcon.ScaleTo(1f, 0.5f));
    }

    public void Teardown()
    {
        // Killing the flights also runs their OnKill, which returns the icons. The picture is then
        // reset by hand, because a killed shake stops wherever it was.
        flightLayer.KillTweens();
        GoalIcon.KillTweens();
        GoalImage.Scaled(1f).Turned(0f).Flash = 0f;
    }

    protected override void OnCreate() => this.Inject(InjectionContainers.Root);

    protected override void OnStart() =>
        VFXFactory.AddVFXToCollection(UIGoalIconPicker.Template, PooledIcons, persistent: true);

    /// <summary>Across and up take different times, so that no two icons follow the same curve.</summary>
    private Sequence Fly(Transform icon)
    {
        var (upSeconds, acrossSeconds) = (ViewRandom.Range(0.7f, 1.1f), ViewRandom.Range(0.4f, 0.8f));
        // The slower axis sets the length, so scale and tilt end with the landing. With 0.9 up and
        // 0.6 across, the icon grows for 0.6 s and shrinks for 0.3 s.
        var seconds = MathF.Max(upSeconds, acrossSeconds);
        icon.Position = icon.Position with { Z = FlightPlane };
        icon.LocalScale = new Vector3(0.5f, 0.5f, 1f);

        // Kept apart from the returned sequence, whose ease is thus not applied to the scaling.
        Tweens
            .Sequence(flightLayer)
            .Append(icon.ScaleTo(1.5f, seconds * 2f / 3f))
            .Append(icon.ScaleTo(new Vector3(0.6f, 0.6f, 1f), seconds / 3f));
        return Tweens
            .Sequence(flightLayer)
            .Insert(0f, icon.MoveXTo(GoalIcon.Position.X, acrossSeconds))
            .Insert(0f, icon.MoveYTo(GoalIcon.Position.Y + LandingHeight, upSeconds))
            .Insert(0f, icon.RotateTo(new Vector3(FlightTilt, 0f, 0f), seconds))
            .SetEase(Ease.InQuad);
    }

    private void Count()
    {
        CurrentAmount++;
        ShowCount();
        arrivalBurst.Replay();
        // Finishes a punch still running from the last landing, so the new one starts from the
        // resting scale.
        goalText.Transform.CompleteTweens();
        goalText.Transform.PunchScale(new Vector3(0.25f), 0.25f, vibrato: 1);
        AnimateGoalIcon();
    }

    private void ShowCount()
    {
        goalText.Text = FormattableString.Invariant($"{CurrentAmount}/{GoalAmount}");
        // Hidden at 9/10, shown at 10/10 and beyond; a goal of 0 counts as reached from the start.
        reachedMark.SceneObject.SetActive(CurrentAmount >= GoalAmount);
    }
}

/*
 * Puts a figure on the street and fades it in or out every frame. AddTo builds the spot, the
 * figure and its animator, and hands the figure to the component, which from then on only changes
 * its alpha. OnUpdate asks IsWanted anew each frame, so no other code has to tell the figure when
 * to go.
 */
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>
/// Dorvik, keeping Pemma company on the pavement. He is a double: he steps out of the picture whenever the story takes
/// the stage or casts the real one.
/// </summary>
internal sealed class StreetMechanic(CutoutRig figure) : Component
{
    private const float FadeSeconds = 0.15f;
    private const int InFrontOfTheYard = 10;
    private const float Scale = 0.31f;

    private static readonly Vector2 Feet = new(570f, 1540f);

    [Inject]
    private readonly ScreenManager screenManager = null!;

    [Inject]
    private readonly PopupManager2 popupManager = null!;

    [Inject]
    private readonly CharacterProvider characterProvider = null!;

    /// <summary>
    /// Three things must hold together: the landing screen is showing, the transition popup is not,
    /// and the provider's own DORVIK is inactive.
    /// </summary>
    private bool IsWanted =>
        screenManager.IsShowing(ScreenId.LandingScreen)
        && !popupManager.IsShowing(PopupId.MetaTransitionPopup)
        && !characterProvider.GetCharacter(CharacterType.DORVIK).SceneObject.ActiveSelf;

    public static void AddTo(SceneObject street)
    {
        var spot = street.AddChild("Mechanic", TruckStage.GroundAt(Feet.X, Feet.Y));
        (spot.Transform.LocalRotation, spot.Transform.LocalScale) = (TruckStage.Facing, new Vector3(Scale));
        var figure = HeroFigure.Dorvik.AddTo(spot);
        figure.SortingOrder = InFrontOfTheYard;
        spot.Add(new StreetMechanic(figure));
        spot.AddAnimator(StoryGraphs.Tinkering(HeroFigure.Dorvik));
    }

    protected override void OnCreate() => this.Inject(InjectionContainers.Root);

    protected override void OnEnable() => figure.Alpha = 0f;

    /// <summary>
    /// A full fade takes 0.15 s: with a frame of 0.03 s the alpha moves by 0.2, so five frames do
    /// it. The clamp keeps it from running past 0 or 1, and a change of mind midway turns back from
    /// the current alpha.
    /// </summary>
    protected override void OnUpdate() =>
        figure.Alpha = MathUtil.Clamp01(figure.Alpha + (IsWanted ? Time.Delta : -Time.Delta) / FadeSeconds);
}

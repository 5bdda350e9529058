/*
 * Shows the player's lives as a heart with a number and a countdown, and offers more lives once
 * none are left. Build wires the parts together, and from then on UpdateLife reads the stored
 * lives and the unlimited-lives booster afresh on every frame, so nothing has to announce a
 * change. What it shows also depends on the LifeState set from outside. Write compares the result
 * with the last one written and touches the texts only on a difference.
 */
using Pellum.MetaGame;
using Pellum.Shared;

namespace Pellum.UI;

/// <summary>How the top bar counts lives.</summary>
public enum LifeState
{
    /// <summary>
    /// The stored count; the only state in which the button for more lives can appear, and then
    /// only at zero.
    /// </summary>
    Real,

    /// <summary>With the life that the running level has already cost.</summary>
    Mimic,
    /// <summary>
    /// The stored count without the button, even at zero, as LoseLife leaves it until the next
    /// SetLifeState.
    /// </summary>
    RealNoButton,
}

/// <summary>The top bar's heart, with the number of lives on it and the time to the next one beside it.</summary>
public sealed class LivesWidget : Component
{
    public const string FULL_HEALTH = "FULL";

    private const string Heart = "ui/icons/heart";
    private const string UnlimitedHeart = "ui/icons/heart-unlimited";
    /// <summary>
    /// Bounds the wait in LoseLife, so that a caller is not held up by a long effect.
    /// </summary>
    private const int LongestLossMs = 2048;

    private static readonly ParticleRecipe BrokenHeart = new("ui/icons/heart-broken")
    {
        Burst = 1,
        Life = 1.1,
        Speed = 1.6,
        Angle = 160,
        Gravity = 5,
        Size = 1.3,
        Spin = 28,
    };

    private static readonly ParticleRecipe Shards = new("board/fx/confetti-heart")
    {
        Burst = 12,
        Life = (0.5, 0.9),
        Speed = (2, 5),
        Gravity = 9,
        Size = (0.2, 0.36),
        Spin = (-200, 200),
        Color = Palette.Leave,
    };

    [Inject]
    private readonly LocalLifeStorage lifeStorage = null!;

    [Inject]
    private readonly IBoosterService boosterService = null!;

    [Inject]
    private readonly ITimeProvider timeProvider = null!;

    private Label healthText = null!;
    private Label healthCounterText = null!;
    private Button moreLivesButton = null!;
    private Image moreLivesIcon = null!;
    private ParticleSystem loseLifeVfx = null!;
    private LifeState lifeState;
    /// <summary>
    /// Lives and whole seconds as last written; null before the first write, which therefore always
    /// goes through.
    /// </summary>
    private (int Lives, long Seconds)? written;

    public Image Icon { get; private set; } = null!;

    public bool IsUnlimited => UnlimitedLives is not null;

    private Booster? UnlimitedLives => boosterService.GetActiveBooster(PellumItemType.PellumUnlimitedLife);

    internal static LivesWidget Build(Component bar, Action onMoreLives)
    {
        var counter = bar.AddCounter(Heart, FULL_HEALTH, width: 250f).Named("Lives");
        var widget = counter.Attach(new LivesWidget());
        (widget.healthCounterText, widget.Icon) = (counter.Caption(), counter.Icon());
        widget.healthText = widget.Icon.AddLabel("", TextStyles.Heading(54f, Hue.Red)).At(0f, 6f);
        widget.moreLivesIcon = counter.AddIcon(UISprites.BadgePlus, 56f).Left(54f, -30f).Breathing(0.08f);
        // The button is disabled whenever there is a life left, which must not make the counter
        // look switched off.
        widget.moreLivesButton = counter.AsButton(onMoreLives).With(button => button.GreysWhenDisabled = false);
        widget.loseLifeVfx = counter.AddBurst(Shards).Left(16f);
        widget.loseLifeVfx.SceneObject.AddParticles(BrokenHeart, playOnEnable: false);
        return widget;
    }

    public void SetLifeState(LifeState state)
    {
        lifeState = state;
        UpdateLife();
    }

    public void Pulse()
    {
        // Ends a punch that is still running, so that the next one starts from the resting scale
        // and quick pulses do not add up.
        Icon.Transform.CompleteTweens(withCallbacks: true);
        Icon.Transform.PunchScale(new Vector3(0.2f), 0.25f, vibrato: 1);
        UpdateLife();
    }

    /// <summary>Breaks a heart off the widget, which then shows the real count.</summary>
    public IEnumerator LoseLife()
    {
        loseLifeVfx.Replay();
        // With 2 lives stored, the heart goes from the 3 of Mimic to 2 as it breaks.
        SetLifeState(LifeState.RealNoButton);
        Pulse();
        yield return new WaitUntilOrTimeout(() => !loseLifeVfx.IsPlaying, LongestLossMs, this);
    }

    public void UpdateLife()
    {
        var stored = lifeStorage.GetSaveData();
        var unlimited = UnlimitedLives;
        var canBuy = unlimited is null && lifeState == LifeState.Real && stored.LifeAmount < 1;
        moreLivesButton.Interactable = canBuy;
        moreLivesIcon.SceneObject.SetActive(canBuy);

        // The cap matters when the store is already full: the extra life of Mimic would show one
        // more than the maximum.
        var lives = Math.Min(stored.LifeAmount + (lifeState == LifeState.Mimic ? 1 : 0), LifeProvider.MaxLives);
        // Null lives stand for unlimited ones, counted down to the booster's end. A full count has
        // no next life to wait for and passes no date, which Write turns into FULL_HEALTH.
        if (unlimited is not null)
            Write(lives: null, unlimited.ExpirationDate);
        else
            Write(lives, lives == LifeProvider.MaxLives ? null : stored.NextLifeRegen);
    }

    protected override void OnCreate() => this.Inject(InjectionContainers.Root);

    protected override void OnUpdate() => UpdateLife();

    /// <summary>Rewrites the texts only when they would read differently, so that an idle bar allocates nothing.</summary>
    private void Write(int? lives, DateTime? countdownTo)
    {
        var left = countdownTo - timeProvider.GetCurrentDateTimeUtc();
        // Counted in whole seconds, so 61.9 and 61.2 seconds left both read as 61 and the texts
        // change once a second. The -1 and long.MaxValue stand for unlimited lives and for no
        // countdown.
        var reading = (lives ?? -1, left?.Ticks / TimeSpan.TicksPerSecond ?? long.MaxValue);
        if (written == reading)
            return;

        written = reading;
        Icon.SetSprite(lives is null ? UnlimitedHeart : Heart);
        healthText.SceneObject.SetActive(lives is not null);
        healthText.SetNumber(lives ?? 0);
        healthCounterText.Text = left is { } span ? TimeUtil.TimeToStrCountdown(span) : FULL_HEALTH;
    }
}

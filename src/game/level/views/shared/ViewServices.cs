using Pellum.Shared;

namespace Pellum.Level;

/// <summary>What the board's views use of the level, and what they tell a HUD and a kitchen, where there are any.</summary>
public sealed class ViewServices(
    IAudioService audioService,
    PellumGameplaySettings gameplaySettings,
    Wiggler wiggler,
    SwitcherLevel switcherLevel
)
{
    /// <summary>A power-up has paid one coin, at this place in the world.</summary>
    public event Action<Vector3>? CoinPaid;

    /// <summary>A goal box has reached the counter.</summary>
    public event Action? MealReady;

    /// <summary>Where in the world a freed box flies to. Without a kitchen it is just above the board.</summary>
    public Func<Vector3> FetchEndPosition { get; set; } = static () => new(4, 3.5f, 0);

    public IAudioService Audio => audioService;

    public PellumGameplaySettings Settings => gameplaySettings;

    public Wiggler Wiggler => wiggler;

    public SwitcherLevel Level => switcherLevel;

    /// <summary>The timers that are going off at this moment.</summary>
    public Crowd TimerBlasts { get; } = new(room: 2);

    public void PayCoin(Vector3 position) => CoinPaid?.Invoke(position);

    public void AnnounceMeal() => MealReady?.Invoke();
}

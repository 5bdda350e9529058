using Pellum.App;
using Pellum.Engine;
using Pellum.Engine.UI;
using Pellum.Items;
using Pellum.MetaGame;
using Pellum.Shell;
using Pellum.UI;

namespace Pellum.Journeys;

/// <summary>Makes a host on a data folder, at a date.</summary>
public delegate HeadlessHost HostFactory(string dataFolder, DateTimeOffset? now);

/// <summary>The whole game, from its first scene on, on a data folder of its own and under a script's hand.</summary>
public sealed partial class RunningGame : ObservedGame, IDisposable
{
    private readonly HostFactory createHost;

    /// <summary>Launches the game. It has booted when this returns, unless the player has the terms still to accept.</summary>
    /// <param name="player">By default, someone past the onboarding.</param>
    /// <param name="createHost">By default, a host that draws nothing.</param>
    public RunningGame(Player? player = null, HostFactory? createHost = null)
    {
        this.createHost = createHost ?? ((folder, now) => new HeadlessHost(folder, now));
        player ??= new();
        // Nothing disposes of a game that failed to start, so it takes its data folder away itself.
        try
        {
            OpenHost(now: null);
            WritePreferences(player);
            Main.Launch();
            if (!player.HasAcceptedTerms)
                return;

            UntilBooted();
            Equip(player);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("pellum-").FullName;
    public HeadlessHost Host { get; private set; } = null!;

    /// <summary>A list that receives every such event from now until the next restart.</summary>
    public List<T> Record<T>()
        where T : IEvent
    {
        List<T> heard = [];
        Get<IEventService>().Subscribe<T>(heard.Add);
        return heard;
    }

    public void UntilBooted() => Until(() => PlayChecks.HasBooted, "start-up to finish");

    /// <summary>Steps until a condition holds, and says what it was waiting for if it never does.</summary>
    public void Until(Func<bool> condition, string what, float timeoutSeconds = 30f)
    {
        try
        {
            Host.StepUntil(condition, timeoutSeconds);
        }
        catch (TimeoutException)
        {
            var buttons = ClickableButtons().Select(CaptionOf);
            var panels = Scenes.FindAllOfType<PanelBase>().Select(panel => panel.GetType().Name);
            throw new TimeoutException(
                $"Waited in vain for {what}. Showing: [{string.Join(", ", panels)}]. Can be clicked: [{string.Join(", ", buttons)}]. Errors: [{string.Join("; ", Host.Errors)}]."
            );
        }
    }

    /// <summary>Steps until a popup is on top, and returns it.</summary>
    public Popup2 UntilPopup(PopupId id, float timeoutSeconds = 30f)
    {
        Until(() => Find() is not null, $"the popup {id}", timeoutSeconds);
        return Find()!;

        Popup2? Find() =>
            Scenes.FindAllOfType<Popup2>().Find(popup => popup.PopupId == id && PopupManager2.Instance.IsShowing(id));
    }

    /// <summary>Clicks the button with this caption or name, as soon as a player could.</summary>
    public void Click(string captionOrName)
    {
        Until(() => Find() is not null, $"the button \"{captionOrName}\"");
        Host.ClickWhenReady(Find()!);

        Button? Find() =>
            Scenes
                .FindAllOfType<Button>()
                .Find(button =>
                    (button.Name == captionOrName || CaptionOf(button) == captionOrName) && button.CanBeClicked()
                );
    }

    /// <summary>Quits and launches again on the same data, without stepping. Everything resolved before is stale.</summary>
    public void Restart(double secondsClosed = 0, Action? whileClosed = null)
    {
        var now = Host.Clock.GetUtcNow().AddSeconds(secondsClosed);
        Host.Dispose();
        whileClosed?.Invoke();
        OpenHost(now);
        Main.Launch();
    }

    public void Dispose()
    {
        // Null where the host could not be opened.
        Host?.Dispose();
        PlayChecks.Reset();
        Directory.Delete(DataFolder, recursive: true);
    }

    private static void WritePreferences(Player player)
    {
        Preferences.SetInt(OnboardingProvider.PreferenceKey, (int)player.Onboarding);
        Preferences.SetInt(TermsOfServicePopup.PrefsTermsOfServiceKeyPT15, player.HasAcceptedTerms ? 1 : 0);
        if (player.Group is { } group)
            Preferences.SetInt(RevampService.OVERRIDDEN_REVAMP_GROUP_KEY, (int)group);
    }

    private void OpenHost(DateTimeOffset? now)
    {
        Host = createHost(DataFolder, now);
        PlayChecks.Reset();
    }

    private void Equip(Player player)
    {
        if (player.Onboarding == OnboardingState.Done)
            StartupSteps.SkipOnboarding(Container);
        if (player.Level > 1)
            Give(PellumItemType.PellumLevelProgression, player.Level - 1);
        if (player.Episode > 0)
            Give(PellumItemType.PellumEpisode, player.Episode);
        player.Prepare?.Invoke(this);
    }
}

using Pellum.MetaGame;
using Pellum.Shared;
using Pellum.Tutorial;
using Pellum.UI;

namespace Pellum.Shell;

/// <summary>What happens between the creation of the services and the application's first state.</summary>
public static class StartupSteps
{
    private const float CrashSyncPatienceSeconds = 3f;

    /// <summary>Puts the player past the whole onboarding.</summary>
    public static void SkipOnboarding(InjectionContainer container)
    {
        container.Resolve<IOnboardingProvider>().SetCurrentState(OnboardingState.Done);
        foreach (var id in CodeTutorialLibrary.OfTheGame.GetTutorials().Keys)
            container.Resolve<ITutorialProgressionService>().CompleteTutorial(id);
    }

    /// <summary>Shows the notices that are due, one after the other, and leaves the loading screen up.</summary>
    internal static async Task ShowPopups(InjectionContainer container)
    {
        var popups = container.Resolve<PopupManager2>();
        if (!PlayChecks.IsRunningPlayModeTests)
            await ShowNotices(popups);
        if (PlayChecks.IsRunningBots)
            return;

        var cover = await popups.ShowPopupAsync(PopupId.LoadingScreen, animate: false);
        ((LoadingScreenPopup)cover.Panel!).GetLoadingProgressView().Hide();
    }

    /// <summary>A silent server must not keep the game from starting. What is not sent stays stored for the next run.</summary>
    internal static IWait SyncCrashReports(ICrashReporterService crashReports)
    {
        var (sending, giveUpAt) = (true, Time.UnscaledNow + CrashSyncPatienceSeconds);
        crashReports.Sync(_ => sending = false);
        return Wait.While(() => sending && Time.UnscaledNow < giveUpAt);
    }

    private static async Task ShowNotices(PopupManager2 popups)
    {
        if (Preferences.GetInt(Pt1ToPt15Migrator.PopupKey) == 1)
        {
            Remember(Pt1ToPt15Migrator.PopupKey, 0);
            await ShowUntilClosed(popups, PopupId.PTMigrationPopup);
        }
        if (Preferences.GetString(LocalPersister.MovedSavesKey) is { Length: > 0 } folder)
        {
            Preferences.DeleteKey(LocalPersister.MovedSavesKey);
            Preferences.Save();
            await ShowUntilClosed(popups, PopupId.MovedSavesPopup, [folder]);
        }
        if (Preferences.GetInt(TermsOfServicePopup.PrefsTermsOfServiceKeyPT15) == 0)
        {
            await ShowUntilClosed(popups, PopupId.TermsOfService);
            Remember(TermsOfServicePopup.PrefsTermsOfServiceKeyPT15, 1);
        }
    }

    /// <summary>A notice that waits for the player's answer is the first screen that stands.</summary>
    private static async Task ShowUntilClosed(PopupManager2 popups, PopupId id, object?[]? args = null)
    {
        var shown = await popups.ShowPopupAsync(id, animate: false, args: args);
        PlayChecks.FirstScreenStands = true;
        await shown.OpenTask!;
    }

    private static void Remember(string key, int value)
    {
        Preferences.SetInt(key, value);
        Preferences.Save();
    }
}

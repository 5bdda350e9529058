using System.Globalization;
using Pellum.Shared;

namespace Pellum.MetaGame;

/// <summary>Signs the player in once the game has started. Where that fails, the game runs signed out.</summary>
public sealed class ConnectivityService(IPlayerIdentityService identity, ICrashReporterService crashReporter)
{
    public void Connect() => identity.AutomaticConnect(OnLogin, OnFailed);

    private static void OnFailed(IdentityConnectError error) => Log.Info($"Login failed: {error.SignInError}");

    private void OnLogin(IdentityConnectSucceeded login)
    {
        var id = login.CoreUserId.ToString(CultureInfo.InvariantCulture);
        crashReporter.SetBacktraceCrashReportAttribute("coreUserId", id);
        Log.Info($"Logged in: {id}");
    }
}

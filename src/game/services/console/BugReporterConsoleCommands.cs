/*
 * Builds a plain-text bug report and either puts it on the clipboard or opens it as a mail draft.
 * Both commands go through ComposeReport; the clipboard version always asks for the machine name
 * and server, while the mail leaves that to the configuration. The mail's subject and body then
 * pass through UrlEncode, which keeps them intact inside the mailto address.
 */
using System.Globalization;
using System.Net;
using Pellum.Shell;

namespace Pellum.Shared;

/// <summary>Lets a tester copy or mail a bug report that says which build and which level it is about.</summary>
public sealed class BugReporterConsoleCommands(
    IPlayerIdentityService identity,
    IGameConfigurationProvider configuration
)
{
    private const string Tint = "0.949/0.0/0.9/1";

    /// <summary>
    /// WebUtility writes a space as a plus, which mail programs may show literally, so it becomes
    /// %20. A plus in the text is already %2B by then: "a +b" gives "a%20%2Bb". Null throws instead
    /// of yielding an empty field.
    /// </summary>
    public static string UrlEncode(string? text) =>
        WebUtility
            .UrlEncode(text ?? throw new PellumException("Bad string"))
            .Replace("+", "%20", StringComparison.Ordinal);

    [CMDCommand, CMDButtonAlias(nameof(CopyBugReportToClipboard), "Copy bug report info", Tint, null)]
    public void CopyBugReportToClipboard() =>
        Application.Clipboard = Environment.NewLine + ComposeReport(detailed: true) + Environment.NewLine;

    [CMDButton("!Send bug report!", Tint, 96)]
    public void SendBugReportEmail()
    {
        var subject = UrlEncode("Pellum Game, Customer Support");
        var body = UrlEncode(ComposeReport(configuration.GetDetailedCustomerCareBugReports()));
        Application.OpenUrl($"mailto:{configuration.GetCustomerCareEmail()}?subject={subject}&body={body}");
    }

    private string ComposeReport(bool detailed)
    {
        string[] machine = [$"Device name: {Environment.MachineName}", $"Server:{configuration.GetServerUrl()}"];
        string[] lines =
        [
            "Describe your feedback or issue",
            "",
            $"User id: {identity.GetCurrentLoggedInUser().CoreUserId}",
            .. detailed ? machine : [],
            "",
            "** Details below **",
            $"Version: {VersionPrinter.GetVersionInfo()}",
            $"Time: {Time.Clock.GetLocalNow().ToString("yy-MM-dd HH:mm:ss z", CultureInfo.InvariantCulture)}",
            .. Scenes
                .FindAllOfType<ContextSpecificBugReporter>()
                .SelectMany(context => new[] { $"Context:{context.GetContextName()}", context.GetContextData() }),
        ];
        return string.Concat(lines.Select(line => line + Environment.NewLine));
    }
}

/*
 * Checks two console commands: the bug report opens a single mail link whose escaped body carries
 * the context of a reporter in the scene, and the shared cash cheat works only on a development
 * build.
 */
using Pellum.App;
using Pellum.Engine;
using Pellum.Shared;
using Pellum.Shell;

namespace Pellum.Game.Tests;

public sealed class ConsoleCommandTests : ServiceTests
{
    [Fact]
    public void ABugReportOpensAsOneLinkThatCarriesEachScenesContext()
    {
        new SceneObject("Level").Add<Replay>();

        Game.Get<BugReporterConsoleCommands>().SendBugReportEmail();

        var link = Assert.Single(Game.Host.OpenedUrls);
        Assert.Matches(@"^mailto:\?subject=Pellum%20Game%2C%20Customer%20Support&body=[^ +&;$`]+$", link);
        var lines = Uri.UnescapeDataString(link).Split(Environment.NewLine);
        Assert.Contains("User id: 0", lines);
        // The plus sign, ampersand and semicolon must survive the escaping, and the last entry is
        // empty because the body ends with a line break.
        Assert.Equal(["Context:Replay", "a+b & $(c);", ""], lines[^3..]);
    }

    [Fact]
    public void TheSharedCommandSetsAreOnTheConsoleOfADevelopmentBuildOnly()
    {
        SharedConsoleCommandInitializer.SetupConsoleCommands(Game.Container);

        // Outside a development build no button may be found, and the cash stays 0.
        var cheat = CMD
            .Instance.CommandWidgetsManager.Widgets.OfType<CMDButton>()
            .SingleOrDefault(button => button.Text == "Add100Cash");
        cheat?.Invoke();

        Assert.Equal(Application.IsDevelopmentBuild ? 100 : 0, Amount(Items.PellumItemType.Cash));
    }

    private sealed class Replay : ContextSpecificBugReporter
    {
        public override string GetContextName() => "Replay";

        public override string GetContextData() => "a+b & $(c);";
    }
}

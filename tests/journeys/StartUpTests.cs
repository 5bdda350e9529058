/*
 * Follows the game from its first frame to the street, by way of the terms, the notice for older
 * players, a skipped onboarding, a return to the root scene and a start that fails. State that
 * must outlive a run is tested by Restart, which opens the game again on the same data. Whatever a
 * test presets, such as a preference or the play mode, has to be set before the first wait,
 * because the waits are what move the game on.
 */
using Orvel.Constants;
using Pellum.App;
using Pellum.Engine;
using Pellum.Engine.UI;
using Pellum.MetaGame;
using Pellum.Shared;
using Pellum.Shell;
using Pellum.UI;

namespace Pellum.Journeys;

public sealed class StartUpTests
{
    [Fact]
    public void TheTermsComeBackUntilTheyHaveBeenAccepted()
    {
        using var game = new RunningGame(Player.New);
        game.UntilPopup(PopupId.TermsOfService);
        // Nobody answers for five seconds, and the boot must still be waiting for the terms.
        game.Host.StepFor(5);
        Assert.False(PlayChecks.HasBooted);

        game.Restart();
        game.UntilPopup(PopupId.TermsOfService);
        Assert.Null(ScriptedTouch.FindButton("READ THE TERMS"));
        // Recorded only after the restart, so that it listens to the game that is now running.
        var interactions = game.Record<GuiInteractionEvent>();
        game.Click("ACCEPT");
        game.UntilBooted();
        Assert.Equal((int)GuiElement.PellumToCAcceptButton, Assert.Single(interactions).GuiElement);

        // With the terms accepted, the boot has to complete without a click.
        game.Restart();
        game.UntilBooted();
        Assert.True(PopupManager2.Instance.IsShowing(PopupId.LoadingScreen));
    }

    [Fact]
    public void APlayerOfThePreviousGenerationIsToldOnceAndAcceptsAnew()
    {
        using var game = new RunningGame(Player.New);
        Preferences.SetInt("TermsOfServiceAccepted", 1);

        game.UntilPopup(PopupId.PTMigrationPopup);
        game.Click("OK");
        game.UntilPopup(PopupId.TermsOfService);

        game.Restart();
        // Nothing clicks OK this time, so the terms must be reachable without the notice.
        game.UntilPopup(PopupId.TermsOfService);
    }

    [Fact]
    public void ARunThatSkipsTheOnboardingOpensOnTheStreetInTheControlGroup()
    {
        // The saved group is deliberately another one, so that the control group below can only
        // come from the play mode set up next.
        using var game = new RunningGame(Player.New with { Group = RevampGroup.MetaRevamp });
        PlayChecks.SetupForForPlayModeTests();

        game.UntilLanding();

        Assert.Equal(RevampGroup.Control, game.Get<RevampService>().ActiveGroup);
        Assert.IsType<DummyTrackingService>(game.Get<ITrackingService>());
        Assert.Null(Scenes.FindOfType<RootLoader>());
        Assert.False(PopupManager2.Instance.IsAnyPanelActive());
    }

    [Fact]
    public void TheApplicationCanStartOverFromItsRootScene()
    {
        using var game = new RunningGame();
        game.UntilLanding();

        // The flag is still set from the first start. Cleared, it can be true again only once the
        // second start has set it.
        PlayChecks.HasBooted = false;
        game.Get<LevelConsoleCommands>().GoToRootScene();

        game.StartLevel();
        // A second manager would mean that the first start's objects had outlived the return to
        // the root scene.
        Assert.Single(Scenes.FindAllOfType<PopupManager2>());
    }

    [FactNeeding(Need.Links)]
    public void AFailedStartSaysWhyAndEndsWithAFailureCode()
    {
        // Nothing in the data folder can stop a start, but a build that lacks its levels cannot start. The shipped
        // content is left alone, so that a test run that is killed here breaks no later one.
        var content = Directory.CreateTempSubdirectory("pellum-content-").FullName;
        try
        {
            var archive = LevelStreamingAsset.PathToBundledLevelsPublished;
            LinkAllBut(Paths.ShippedContent, content, archive);
            using var game = new RunningGame(
                Player.New,
                (folder, now) => new HeadlessHost(folder, now, contentFolder: content)
            );

            game.Until(() => Scenes.FindOfType<StartupFailure>() is not null, "the failure's notice");
            // The same archive as the game sees it, under the linked folder. The notice has to
            // name this path.
            var missing = Path.Combine(content, Path.GetRelativePath(Paths.ShippedContent, archive));
            Assert.Contains(Scenes.FindAllOfType<Label>(), label => label.Text.Contains(missing));
            Assert.NotEmpty(game.Host.Errors);
            // The notice stays up for a while before the game ends: after five seconds there is no
            // exit code yet.
            game.Host.StepFor(5);
            Assert.Null(game.Host.ExitCode);

            game.Until(() => game.Host.ExitCode == StartupFailure.ExitCode, "the game to end");
        }
        finally
        {
            // The game is disposed at the end of the try block, before its content goes. The
            // recursive delete removes the links and not what they point to, which the last
            // assertion confirms for the archive.
            Directory.Delete(content, recursive: true);
        }
        Assert.True(File.Exists(LevelStreamingAsset.PathToBundledLevelsPublished));
    }

    /// <summary>Makes <paramref name="to"/> hold links to all that <paramref name="from"/> holds, but one file.</summary>
    private static void LinkAllBut(string from, string to, string left)
    {
        foreach (var entry in Directory.GetFileSystemEntries(from))
        {
            var place = Path.Combine(to, Path.GetFileName(entry));
            // Only folders on the way to the omitted file are made for real, and everything beside
            // them is a link. For "a/b/x" the folders a and b are created and x is skipped. The
            // added separator keeps a folder "a" from matching a path under "ab".
            if (left.StartsWith(entry + Path.DirectorySeparatorChar, StringComparison.Ordinal))
                LinkAllBut(entry, Directory.CreateDirectory(place).FullName, left);
            else if (entry != left)
                File.CreateSymbolicLink(place, entry);
        }
    }
}

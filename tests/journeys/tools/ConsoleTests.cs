using Pellum.App;
using Pellum.Engine;
using Pellum.Tools;
#if DEVELOPMENT_BUILD
using Pellum.Engine.Rendering;
using Pellum.Engine.UI;
using Pellum.MetaGame;
#endif

namespace Pellum.Journeys;

public sealed class ConsoleTests
{
#if DEVELOPMENT_BUILD
    private sealed class Breadcrumbs : List<string>, ILogBreadcrumb
    {
        public void LogBreadcrumb(string message) => Add(message);
    }

    [Fact]
    public void F1OpensTheConsoleWhereAWidgetAndATypedLineBothAct()
    {
        using var game = new RunningGame();
        game.UntilLanding();
        var breadcrumbs = new Breadcrumbs();
        Debug.SetBreadcrumbLog(breadcrumbs);
        game.Host.PressKey(Key.F1);

        game.Click("Cheats");
        game.Click("Cash");
        game.Click("Add100Cash");
        Assert.Equal(100, game.Cash);

        var line = Scenes.Find("Command")!.GetInChildren<TextField>()!;
        line.Text = "printc";
        foreach (var key in new[] { Key.Tab, Key.Enter, Key.Up })
            game.Host.PressKey(key);
        Assert.Equal("PrintCash ", line.Text);
        Assert.Equal(2, CMD.Instance.LogManager.Entries.Count(entry => entry.Message == "Cash: 100"));

        game.Host.PressKey(Key.F1);
        Assert.False(Scenes.FindOfType<DeviceConsoleUI>()!.IsConsoleVisible);
        Assert.Equal(["Console Opened", "Console Closed"], breadcrumbs.FindAll(crumb => crumb.StartsWith("Console ")));
    }

    [Fact]
    public void EveryWidgetCanBeShownAlsoAfterTheApplicationHasStartedOver()
    {
        using var game = new RunningGame();
        game.UntilLanding();
        PlayChecks.HasBooted = false;
        game.Get<LevelConsoleCommands>().GoToRootScene();
        game.UntilBooted();
        game.StartLevel();
        var errors = game.Host.Errors.Count();

        game.Host.PressKey(Key.F1);
        game.Host.Step();
        foreach (var folder in CMD.Instance.CommandWidgetsManager.WidgetGroupDictionary.Keys)
            Assert.True(NamedButtons.Click($"Folder {folder}"), folder);
        game.Host.StepFor(0.1f);

        Assert.DoesNotContain(
            Scenes.FindAllOfType<CommandWidgetUI>(includeInactive: true),
            control => !control.Enabled
        );
        Assert.NotNull(ScriptedTouch.FindButton("Show Ingame UI"));
        Assert.Null(ScriptedTouch.FindButton("Hide Ingame UI"));
        Assert.Empty(game.Host.Errors.Skip(errors));
    }

    [Fact]
    public void TheProfilePanelChangesAntialiasingAtOnceAndFallsBackToTheBaseProfile()
    {
        using var game = new RunningGame();
        CMD.Instance.ExecuteCommand("SetProfileInUse Medium");
        Scenes.FindOfType<ProfileManagerController>()!.ShowIngameUI();
        game.Host.Step();
        Assert.Equal(2, Graphics.Quality.Pipeline.Samples);

        var row = Scenes.Find("AntialiasingMode")!;
        row.GetInChildren<Dropdown>()!.Button.Invoke();
        row.GetAllInChildren<Button>()
            .Find(option => option.Transform.Parent!.SceneObject.Name == "Disabled")!
            .Invoke();
        Assert.Equal(1, Graphics.Quality.Pipeline.Samples);

        row.GetInChildren<Toggle>()!.IsOn = false;
        Assert.Equal(4, Graphics.Quality.Pipeline.Samples);
    }

    [Theory]
    [InlineData("SetProfileInUse Ultra", "Profile Ultra does not exist")]
    [InlineData("SetScalingGroup Sound Loud", "There is no scaling group of type: Sound")]
    [InlineData(
        "SetScalingGroup ShadowScalingGroup Far",
        "There is no scaling group of type ShadowScalingGroup and name Far"
    )]
    [InlineData("NotifyMobileConditionChange gpu 2", "Invalid Processor Type. Available types are:\nCPU\nGPU")]
    [InlineData("NotifyMobileConditionChange GPU 2", "GPU status changed to 2")]
    [InlineData(
        "PrintPerformanceProfileInfo Medium",
        "Profile: Medium\nBase Profile: High\nScaling Groups:\n\tGeneralScalingGroup: Medium\n"
    )]
    public void ProfileCommandsSayWhatTheyDid(string line, string reply)
    {
        using var game = new RunningGame();

        Assert.Equal(reply, CMD.Instance.ExecuteCommand(line));
    }

    [Fact]
    public void TruckPartsAreHandedOutOnceEach()
    {
        using var game = new RunningGame();
        var commands = game.Get<TruckConsoleCommands>();
        var parts = game.Get<TruckCustomizationConfig>().GetDefinedItemTypes().Distinct().ToList();
        var owned = parts.Sum(game.Amount);

        commands.UnlockRandomItem();
        Assert.Equal(owned + 1, parts.Sum(game.Amount));

        commands.UnlockEverything();
        commands.UnlockEverything();
        commands.UnlockRandomItem();
        Assert.All(parts, part => Assert.Equal(1, game.Amount(part)));
    }

    [Fact]
    public void ThePerformanceCommandsGetFromStartUpToAMove()
    {
        using var game = new RunningGame(new Player { Level = 7 });
        foreach (var line in new[] { "WaitForGameStart", "GoToPlayLevel" })
            Run(line);
        game.UntilPopup(UI.PopupId.PreLevelPop);
        game.Click(UI.ButtonNames.Play);
        Run("StartPlayLevel");
        var moves = game.Controller.Core.MovesLeft;

        Run("MakeTutorialMoves");

        Assert.InRange(game.Controller.Core.MovesLeft, moves - 2, moves - 1);

        void Run(string line)
        {
            var routine = Scenes
                .FindOfType<DeviceConsoleUI>()!
                .StartRoutine((System.Collections.IEnumerator)CMD.Instance.ExecuteCommand(line)!);
            game.Until(() => routine.IsDone, line, timeoutSeconds: 90f);
        }
    }
#else
    [Fact]
    public void AReleaseBuildHasNoConsoleNoCheatKeysAndNoBot()
    {
        using var game = new RunningGame(new Player { Level = 7 });
        game.StartLevel();

        game.Host.PressKey(Key.F1);
        game.Host.PressKey(Key.W);

        Assert.Null(Scenes.Find(DeviceConsoleUI.ObjectName));
        Assert.Null(Scenes.FindOfType<MetaAICore>());
        Assert.Empty(CMD.Instance.CommandsManager.Commands);
        Assert.True(game.Controller.Gate.IsOpen);
    }
#endif
}

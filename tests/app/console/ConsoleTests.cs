/*
 * Checks how console commands and their widgets are registered, named, ordered and removed. Some
 * tests use the shared CMD.Instance and others a manager of their own, which keeps their
 * registrations apart. The small private classes at the end supply the attributed methods; the
 * static ones are registered with a null object, as they have no instance.
 */
using Pellum.Engine;

namespace Pellum.App.Tests;

public sealed class ConsoleTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public ConsoleTests() => CMD.InitializeOnLoad();

    public void Dispose() => host.Dispose();

    [Fact]
    public void OnlyADevelopmentBuildRegistersAnything()
    {
        new ConsoleCommandService().AddCommand(new Oven());

        // Bake is listed before Preheat although it is declared after it, so the list does not
        // follow declaration order.
        Assert.Equal(
            Application.IsDevelopmentBuild ? ["Bake", "Preheat"] : [],
            CMD.Instance.CommandsManager.Commands.Select(command => command.Name)
        );
        // The text "Bake 3" gives null in both kinds of build, even where Bake is registered.
        Assert.Null(CMD.Instance.ExecuteCommand("Bake 3"));
    }

    [Fact]
    public void ACommandIsEchoedAndRunAndItsNameCannotBeTakenTwice()
    {
        var commands = new CommandsManager();
        commands.AddCommandsFromObject(new Oven(), typeof(Oven));

        // The last argument turns logging on, which produces the two messages below: an echo with
        // each argument's type and value, then the result. The command runs through CMD.Instance
        // although it is held by a separate manager.
        Assert.Equal("3 pies", CMD.Instance.InternalExecuteCommand(commands.Commands[0], "Bake", [3], true));
        Assert.Equal(
            ["<color=#00ff00> ~ Bake (System.Int32 : 3)</color>", "3 pies"],
            host.Logged.Select(entry => entry.Message)
        );
        // Grill's Bake takes no parameters and Oven's takes an int, yet they clash: the name alone
        // decides, not the signature.
        Assert.Equal(
            "Duplicated command detected. The command Bake is already added",
            Assert.Throws<InvalidOperationException>(() => commands.AddCommandsFromObject(null, typeof(Grill))).Message
        );
    }

    [Fact]
    public void TheListFollowsTheMapOfTypesAndAnAliasClashesWithNoMethod()
    {
        var commands = CMD.Instance.CommandsManager;
        foreach (var type in (Type[])[typeof(Fryer), typeof(Steamer), typeof(Smoker)])
            commands.AddCommandsFromObject(null, type);
        // Removing a type from the middle shows that the list is not in order of registration:
        // otherwise Roast, added last, would follow Smoke.
        commands.RemoveCommandsFromType(typeof(Steamer));
        commands.AddCommandsFromObject(null, typeof(Roaster));

        // The roaster takes the place that the steamer left.
        Assert.Equal(["Fry", "Bake", "Roast", "Smoke"], commands.Commands.Select(CMDHelper.GetCommandName));
        Assert.All(commands.Commands, command => Assert.False(command.IsAlias));
        // "roast" fits both the alias on Roaster.Bake and the method Roast. The result is
        // "roasted", so the method's own name wins and the alias raises no duplicate error.
        Assert.Equal("roasted", new CommandLineInterpreter(CMD.Instance).Execute("roast", false));
    }

    /// <summary>
    /// The last slash of "/Kitchen" is at index 0, which leaves an empty parent. "Kitchen" has no
    /// slash at all and gives null, so callers must tell the two apart.
    /// </summary>
    [Theory]
    [InlineData("/Kitchen/Oven", "/Kitchen")]
    [InlineData("/Kitchen", "")]
    [InlineData("Kitchen/Oven", "Kitchen")]
    [InlineData("Kitchen", null)]
    public void AGroupsParentIsWhatComesBeforeItsLastSlash(string path, string? parent) =>
        Assert.Equal(parent, CMDGroup.GetParentGroupName(path));

    [Fact]
    public void GroupsLastAsLongAsSomeWidgetIsInThem()
    {
        var widgets = new CommandWidgetsManager();
        widgets.AddCommandsWidgetsFromObject(new Oven(), typeof(Oven));
        widgets.AddCommandsWidgetsFromObject(null, typeof(Grill));
        // No widget has been removed yet, and the parent "/Kitchen" comes before the nested group
        // although Oven, added first, names only the nested one.
        Assert.Equal(["/Kitchen", "/Kitchen/Oven"], widgets.WidgetGroupDictionary.Keys);
        Assert.Collection(
            widgets.WidgetGroupDictionary["/Kitchen/Oven"].Widgets,
            first => Assert.Equal(true, Assert.IsType<CMDToggle>(first).Value),
            second => Assert.Equal("Preheat", Assert.IsType<CMDButton>(second).Text)
        );

        // The nested group goes with its last widget, but "/Kitchen" stays because Grill's button
        // is still in it. Removing that one empties the root as well.
        widgets.RemoveCommandsButtonsFromType(typeof(Oven));
        Assert.Equal(["/Kitchen"], widgets.WidgetGroupDictionary.Keys);

        widgets.RemoveCommandsButtonsFromType(typeof(Grill));
        Assert.Empty(widgets.RootWidgets);
    }

    private sealed class Oven
    {
        [CMDToggle(groupPath: "/Kitchen/Oven")]
        public bool Fan { get; set; } = true;

        [CMDCommand, CMDButton(groupPath: "/Kitchen/Oven")]
        public void Preheat() => Fan = true;

        [CMDCommand]
        public string Bake(int count) => $"{count} pies";
    }

    private static class Grill
    {
        [CMDCommand, CMDButton("Grill", groupPath: "/Kitchen")]
        public static void Bake() { }
    }

    private static class Fryer
    {
        [CMDCommand]
        public static void Fry() { }
    }

    private static class Steamer
    {
        [CMDCommand]
        public static void Steam() { }
    }

    private static class Smoker
    {
        [CMDCommand]
        public static void Smoke() { }
    }

    private static class Roaster
    {
        [CMDCommandAlias("Roast")]
        public static string Bake() => "baked";

        [CMDCommand]
        public static string Roast() => "roasted";
    }
}

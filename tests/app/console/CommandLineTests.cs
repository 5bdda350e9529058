/*
 * Checks the text side of the console: running a typed line, completing a partial name, and
 * dropdowns bound to properties. The constructor initialises CMD before it registers the Kitchen's
 * commands in the shared CMD.Instance, which the interpreter then reads. The dropdown test
 * bypasses the interpreter and drives widgets found from the attributes of the same kitchen.
 */
using Pellum.Engine;

namespace Pellum.App.Tests;

public sealed class CommandLineTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Kitchen kitchen = new();
    private readonly CommandLineInterpreter interpreter;

    public CommandLineTests()
    {
        CMD.InitializeOnLoad();
        CMD.Instance.CommandsManager.AddCommandsFromObject(kitchen, typeof(Kitchen));
        interpreter = new(CMD.Instance);
    }

    public enum Heat
    {
        Low = 2,
        High = 8,
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Names and enum values match in any case, quotes keep "fish pie" as one argument, and a
    /// missing heat takes its default, Low. A missing, unreadable or surplus argument gives null,
    /// as does an unknown name.
    /// </summary>
    [Theory]
    [InlineData("Cook soup 1.5", "soup 1.5 Low")]
    [InlineData("  cook \"fish pie\"  2 high ", "fish pie 2 High")]
    [InlineData("Cook soup", null)]
    [InlineData("Cook soup long", null)]
    [InlineData("Cook soup 1 High now", null)]
    [InlineData("Boil soup 1", null)]
    [InlineData("", null)]
    public void ALineRunsOnlyIfItFitsACommand(string line, string? result) =>
        Assert.Equal(result, interpreter.Execute(line, logResultsInTheConsole: false));

    /// <summary>
    /// "c" fits both Cook and CoolDown, so completion stops at their shared "Coo". "cool" fits one,
    /// so the full name comes back with a space after it.
    /// </summary>
    [Theory]
    [InlineData("c", "Coo")]
    [InlineData("cool", "CoolDown ")]
    [InlineData("x", null)]
    public void CompletionGoesAsFarAsTheCommandsAgree(string typed, string? completed) =>
        Assert.Equal(completed, interpreter.AutoComplete(typed));

    [Fact]
    public void ADropdownWritesItsChoiceAndStartsOverWhenItsOptionsChange()
    {
        var dropdowns = CMDHelper.FindMethodAttributes<CMDDropdown>(kitchen, typeof(Kitchen));
        var (heat, dish) = (dropdowns.Single(each => each.Type.IsEnum), dropdowns.Single(each => !each.Type.IsEnum));

        // The argument is a position in the list, not an enum value: 1 picks High, whose value is
        // 8. Dish starts as "toast", which is not on the menu, hence -1, and index 2 lies past its
        // two entries.
        heat.OnValueChanged(1);
        Assert.Equal((Heat.High, -1, false), (kitchen.Stove, dish.GetValue(), dish.UpdateValue(2)));

        dish.OnValueChanged(1);
        dish.TryRefresh();
        Assert.Equal("pie", kitchen.Dish);

        // "pie" is still on the menu after the insert, but a changed list resets the choice to its
        // first entry, while the refresh above, with the list unchanged, kept it.
        kitchen.Menu.Insert(0, "stew");
        dish.TryRefresh();
        Assert.Equal("stew", kitchen.Dish);
    }

    private sealed class Kitchen
    {
        public List<string> Menu { get; } = ["soup", "pie"];

        [CMDDropdown]
        public Heat Stove { get; set; } = Heat.Low;

        [CMDDropdown(optionsMethod: nameof(Menu))]
        public string Dish { get; set; } = "toast";

        [CMDCommand]
        public static string Cook(string dish, float minutes, Heat heat = Heat.Low) =>
            FormattableString.Invariant($"{dish} {minutes} {heat}");

        [CMDCommand]
        public void CoolDown() => Stove = Heat.Low;
    }
}

/*
 * Presses every console button of the cookery book and checks its label, its order and the calls
 * it makes. The buttons are found by reflection through their CMDButton attributes, and each
 * method runs against a Recorder that stands in for the progressor. The recorded calls, joined
 * into one string, are compared with a fixed table.
 */
using System.Reflection;
using Pellum.App;
using Pellum.MetaGame;

namespace Pellum.Game.Tests;

public sealed class CookeryBookConsoleTests
{
    [Fact]
    public void TheButtonsKeepTheirPlacesAndEachDoesWhatItSays()
    {
        var progressor = DispatchProxy.Create<ICookeryBookProgressor, Recorder>();
        // The second dependency is null, so a button that came to use it would fail here.
        var commands = new CookeryBookRuntimeConsoleCommands(progressor, null!);

        // The query is lazy: the buttons are pressed one by one as the final comparison reads it.
        var buttons = typeof(CookeryBookRuntimeConsoleCommands)
            .GetMethods()
            .SelectMany(method => method.GetCustomAttributes<CMDButton>().Select(button => (method, button)))
            .OrderBy(entry => entry.button.ShowOrder)
            .Select(entry =>
            {
                var calls = ((Recorder)(object)progressor).Calls;
                // All buttons share one recorder, so it is emptied before each press, and its
                // calls are joined into a string before the next.
                calls.Clear();
                entry.method.Invoke(commands, null);
                Assert.Equal("/Cheats/CookeryBook", entry.button.AbsolutePath);
                Assert.False(entry.button.CloseConsoleAfterClick);
                Assert.Null(entry.button.IsVisibleFunction);
                return (entry.button.Text, entry.button.ShowOrder, string.Join(" ", calls));
            });

        Assert.Equal(
            [
                ("Reset", 27, "ResetProgress"),
                ("Restart", 33, "Restart"),
                ("Progress5000", 39, "Collect(5000,-1) ProgressAndDeliverRewards"),
                ("Progress1000", 46, "Collect(1000,-1) ProgressAndDeliverRewards"),
                ("Progress500", 52, "Collect(500,-1) ProgressAndDeliverRewards"),
                ("Progress200", 59, "Collect(200,-1) ProgressAndDeliverRewards"),
                ("Progress100", 66, "Collect(100,-1) ProgressAndDeliverRewards"),
                ("Progress20", 73, "Collect(20,-1) ProgressAndDeliverRewards"),
                ("Progress10", 81, "Collect(10,-1) ProgressAndDeliverRewards"),
            ],
            buttons
        );
    }

    /// <summary>Writes down every call, with its arguments, and answers nothing.</summary>
    public class Recorder : DispatchProxy
    {
        public List<string> Calls { get; } = [];

        protected override object? Invoke(MethodInfo? method, object?[]? args)
        {
            // A call without arguments is written as its bare name, "Restart", and others as
            // "Collect(20,-1)".
            Calls.Add(args is { Length: > 0 } ? $"{method!.Name}({string.Join(",", args)})" : method!.Name);
            return null;
        }
    }
}

using System.Collections;
using Pellum.Engine;
using Pellum.Shared;

namespace Pellum.Game.Tests;

public sealed class ActionServiceTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly ActionService actions = new(new ActionRunner());
    private readonly List<string> log = [];

    public ActionServiceTests()
    {
        actions.RegisterActionProvider(ActionType.Test, 10, new Step("c", log));
        actions.RegisterActionProvider(ActionType.Test, EnterMetaRewardStateActionPriority.Event, new Step("a", log));
        actions.RegisterActionProvider(ActionType.Test, 2, new Step("b", log));
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(99, "a b c done")]
    [InlineData(1, "a done")]
    [InlineData(0, "")]
    public void ActionsRunByPriorityThenRegistrationUntilTheDeciderStopsThem(int stopAfter, string expected)
    {
        actions.TriggerActions(ActionType.Test, () => log.Add("done"), () => log.Count >= stopAfter);
        host.StepFrames(5);

        Assert.Equal(expected, string.Join(' ', log));
    }

    [Fact]
    public void CancellingCleansUpEveryActionAndNeverCallsBack()
    {
        actions.TriggerActions(ActionType.LevelCompleted, () => log.Add("nothing"));
        actions.TriggerActions(ActionType.Test, () => log.Add("done"));
        host.Step();

        actions.CancelAllActions();
        host.StepFrames(5);

        Assert.Equal("nothing a b ~a ~b ~c", string.Join(' ', log));
    }

    private sealed class Step(string name, List<string> log) : IActionProvider, IAction
    {
        public IEnumerable<IAction> EvaluateActions() => [this];

        public IEnumerator RunAction()
        {
            log.Add(name);
            yield return null;
        }

        public void CleanUp() => log.Add($"~{name}");
    }
}

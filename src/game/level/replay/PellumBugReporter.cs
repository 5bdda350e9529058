using Pellum.Shared;

namespace Pellum.Level;

/// <summary>Adds the replay of the round that is being played to a tester's bug report.</summary>
public sealed class PellumBugReporter(PellumGameController gameController) : ContextSpecificBugReporter
{
    public override string GetContextData() => gameController.GetReplay();

    public override string GetContextName() => nameof(PellumBugReporter);
}

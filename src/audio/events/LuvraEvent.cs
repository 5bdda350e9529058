using System.Runtime.InteropServices;

namespace Luvra;

/// <summary>Whatever the game can trigger by name.</summary>
public abstract class BaseEventContainer(string name)
{
    public string LuvraName { get; } = name;
}

/// <summary>What the game asks for: a named list of actions on containers.</summary>
public sealed class LuvraEvent(string name = "New_Event") : BaseEventContainer(name)
{
    private readonly List<LuvraAction> actions = [];

    public ReadOnlySpan<LuvraAction> Actions => CollectionsMarshal.AsSpan(actions);

    /// <summary>Whether every action has a container to act on.</summary>
    public bool IsAssigned => actions.TrueForAll(static action => action.TargetPlayableContainer is not null);

    public string SoundPackName { get; init; } = "";

    public void AddAction(LuvraAction action) => actions.Add(action);

    public IEnumerable<string> GetAllClipNamesInContainer() =>
        actions.SelectMany(action => action.TargetPlayableContainer?.GetAllClipNamesInContainer() ?? []);
}

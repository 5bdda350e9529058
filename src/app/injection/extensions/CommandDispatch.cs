using System.Collections;
using Pellum.Engine;

namespace Pellum.App.Extensions;

/// <summary>Runs the command class that it names, when asked to.</summary>
public class CommandDispatch : Component
{
    private Type? commandType;

    public string? CommandNamespace { get; init; }
    public required string CommandName { get; init; }

    public void DispatchCommand(params object[] parameters) =>
        CommanderUtils.DispatchCommand(commandType ?? throw CommandException.NotRegistered(null), parameters);

    protected override void OnCreate() => commandType = TypeUtils.GetType(CommandNamespace, CommandName);
}

/// <summary>Runs its command once, some time after being enabled.</summary>
public sealed class TimedCommandDispatch : CommandDispatch
{
    public float Timer { get; init; }

    protected override void OnEnable() => StartRoutine(DispatchLater());

    private IEnumerator DispatchLater()
    {
        yield return Wait.Seconds(Timer);
        DispatchCommand();
    }
}

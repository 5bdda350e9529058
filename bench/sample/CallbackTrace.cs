using Pellum.Engine;

namespace Pellum.Bench;

/// <summary>Reports the order in which a host makes each kind of callback, so that hosts can be compared.</summary>
public sealed class CallbackTrace(Action<string> report) : Component
{
    private readonly List<string> order = [];
    private bool hasHadFixedStep;

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnFixedUpdate()
    {
        hasHadFixedStep = true;
        Note("fixed");
    }

    protected override void OnUpdate() => NoteInFullFrame("update");

    protected override void OnLateUpdate() => NoteInFullFrame("late");

    protected override void OnQuit() => Note("quit");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy()
    {
        Note("destroy");
        report(string.Join(',', order));
    }

    // How many frames pass before the first fixed step depends on the clock.
    private void NoteInFullFrame(string callback)
    {
        if (hasHadFixedStep)
            Note(callback);
    }

    private void Note(string callback)
    {
        if (!order.Contains(callback))
            order.Add(callback);
    }
}

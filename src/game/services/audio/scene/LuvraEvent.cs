using Luvra.Common;

namespace Pellum.Shared.Authoring;

/// <summary>Notes on an object which container is meant for which of its moments. It plays nothing itself.</summary>
public sealed class LuvraEvent : Component
{
    public Trigger Trigger { get; init; }
    public LuvraEventType LuvraEventType { get; init; }
    public ContainerID? ContainerID { get; init; }
    public LuvraEventListener? Listener { get; private set; }

    protected override void OnCreate() => Listener = SceneObject.Get<LuvraEventListener>();
}

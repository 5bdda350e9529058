using Pellum.App;
using Pellum.Engine;

namespace Orvel.OtaUtils;

/// <summary>Updates, once per frame, whatever follows a download.</summary>
public sealed class OtaLifecycle : Component
{
    public List<IUpdatable> Updatables { get; } = [];

    protected override void OnUpdate()
    {
        // By index: one that is added during the pass is updated in the same frame.
        for (var i = 0; i < Updatables.Count; i++)
            Updatables[i].Update();
    }

    protected override void OnDestroy() => Updatables.Clear();
}

/*
 * Steps the enabled components once per frame. Enabling adds a component to a shared runner, whose
 * Step animates those still active and drops the rest. Nothing is removed on disabling, so one
 * switched off and on between steps keeps its place.
 */
namespace Pellum.Engine.Animation;

/// <summary>A component that moves in the frame's animation phase: after updates and routines, before late updates.</summary>
public abstract class AnimatedComponent : Component
{
    protected override void OnEnable() => FrameLoop.Service<Runner>().Add(this);

    private protected abstract void Animate(float deltaTime);

    private sealed class Runner : IFrameService
    {
        private readonly List<AnimatedComponent> components = [];
        private readonly HashSet<AnimatedComponent> listed = [];

        public FramePhase Phase => FramePhase.Animation;

        public void Add(AnimatedComponent component)
        {
            if (listed.Add(component))
                components.Add(component);
        }

        public void Step()
        {
            int kept = 0;
            for (int i = 0; i < components.Count; i++)
            {
                var component = components[i];
                if (component.IsActiveAndEnabled)
                {
                    // Compacts the list while walking it: of A, B, C with B switched off, C moves
                    // to slot 1 and the last entry is cut.
                    components[kept++] = component;
                    Log.Guard(static each => each.Animate(Time.Delta), component);
                }
                else
                {
                    listed.Remove(component);
                }
            }

            components.RemoveRange(kept, components.Count - kept);
        }
    }
}

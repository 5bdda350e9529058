using Pellum.Engine;

namespace Luvra.Common;

/// <summary>A sequence for cascades: each trigger takes the next rung, the top one repeats, and a pause starts it over.</summary>
public sealed class ClimbingPlayableContainer(string name, float restSeconds, params PlayableContainer[] rungs)
    : SequencePlayableContainer(name, rungs)
{
    protected override PlayHandle PlaySegment(SceneObject go, PlayParams mix, double start)
    {
        if (start - PlayStartTime > restSeconds)
            HardResetContainer();
        return base.PlaySegment(go, mix, start);
    }

    protected override int ChooseNext() => Math.Min(NextContainerIndex + 1, Containers.Count - 1);
}

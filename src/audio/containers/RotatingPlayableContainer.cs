using Pellum.Engine;

namespace Luvra.Common;

/// <summary>A sequence of endless loops: each plays until it is stopped, and the next start takes the next one.</summary>
public sealed class RotatingPlayableContainer(string name, params PlayableContainer[] loops)
    : SequencePlayableContainer(name, loops)
{
    public override void ResetContainer(SceneObject go)
    {
        NextContainerIndex = ChooseNext();
        base.ResetContainer(go);
    }
}

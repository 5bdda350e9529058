using Luvra.Common;

namespace Luvra.Editor;

/// <summary>Gives its containers one mix. It is never played itself.</summary>
public sealed class GroupContainer(string name = "New_Group") : MixableContainer(name)
{
    public IReadOnlyList<PlayableContainer> Containers { get; private set; } = [];

    public void Init(IEnumerable<PlayableContainer> containers) => Containers = Adopt(containers);

    public override float GetDownStreamCoolDown(float coolDown) => 0f;
}

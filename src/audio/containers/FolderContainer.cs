using Luvra.Common;

namespace Luvra.Editor;

/// <summary>Only keeps containers together: no mixing is inherited through it.</summary>
public class FolderContainer(string name = "New_Folder") : BaseContainer(name)
{
    public IReadOnlyList<PlayableContainer> Containers { get; private set; } = [];

    public void Init(IEnumerable<PlayableContainer> containers) => Containers = Adopt(containers);
}

/// <summary>A folder of events.</summary>
public sealed class EventFolderContainer(string name = "New_Folder") : FolderContainer(name);

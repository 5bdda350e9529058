/*
 * Steps through the children by index and wraps after the last; the playlist base class asks for
 * the next index once a child has finished.
 */
using Pellum.Engine;

namespace Luvra.Common;

/// <summary>Plays its children in order, round and round.</summary>
public class SequencePlayableContainer(string name = "New Sequence Container", params PlayableContainer[] containers)
    : PlaylistContainer(name, containers)
{
    /// <summary>Whether stopping rewinds to the first child.</summary>
    public bool ResetPlaylist { get; set; }

    protected override string? EmptyWarning =>
        Containers.Count == 0 ? "Request to play an empty Sequence container!!" : null;

    public void HardResetContainer() => NextContainerIndex = PlayCount = 0;

    /// <summary>
    /// Without ResetPlaylist the position and PlayCount survive, so the next start goes on from
    /// there.
    /// </summary>
    public override void ResetContainer(SceneObject go)
    {
        if (ResetPlaylist)
            HardResetContainer();
        base.ResetContainer(go);
    }

    protected override int ChooseNext() => (NextContainerIndex + 1) % Containers.Count;
}

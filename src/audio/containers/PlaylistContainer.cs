using Pellum.Engine;

namespace Luvra.Common;

/// <summary>Whether one trigger plays one child of a playlist, or goes on through them all.</summary>
public enum PlayMode
{
    Step,
    Continuous,
}

/// <summary>Plays its children one at a time. The kinds differ in which child comes next.</summary>
public abstract class PlaylistContainer : PlayableContainer
{
    private int lastPlayedIndex;

    protected PlaylistContainer(string name, IEnumerable<PlayableContainer> children)
        : base(name) => Containers = Adopt(children);

    public IReadOnlyList<PlayableContainer> Containers { get; }
    public PlayMode PlayModeType { get; set; }

    protected int NextContainerIndex { get; set; }

    public override bool HasMoreToPlay() =>
        Containers.Count > 0
        && (
            Containers[lastPlayedIndex].HasMoreToPlay()
            || (PlayModeType == PlayMode.Continuous && IsRunUnfinished(Containers.Count))
        );

    public override IEnumerable<string> GetAllClipNamesInContainer() =>
        Containers.SelectMany(child => child.GetAllClipNamesInContainer());

    public override float GetDownStreamCoolDown(float coolDown)
    {
        var own = OverrideParentCooldown ? CoolDown : coolDown;
        return Containers.Count > 0 ? Containers[lastPlayedIndex].GetDownStreamCoolDown(own) : own;
    }

    public override void ResetContainer(SceneObject go)
    {
        foreach (var child in Containers)
            child.ResetContainer(go);
        base.ResetContainer(go);
    }

    protected override PlayHandle PlaySegment(SceneObject go, PlayParams mix, double start)
    {
        var child = Containers[lastPlayedIndex = NextContainerIndex];
        var handle = child.Play(go, mix.MixedVolume, mix.MixedPitch, mix.FinalMixerGroup, start);
        if (!child.HasMoreToPlay())
        {
            NextContainerIndex = ChooseNext();
            PlayCount++;
        }
        return handle;
    }

    /// <summary>The child to follow the one at <see cref="NextContainerIndex"/>, which has just finished.</summary>
    protected abstract int ChooseNext();
}

/*
 * Turns a play request into a PlayHandle that joins the clip's name and start settings with the
 * volume, pitch and group already mixed by the caller. Each such request raises PlayCount by one.
 */
using Pellum.Engine;

namespace Luvra.Common;

/// <summary>Plays one clip, which it knows only by name.</summary>
public sealed class ClipPlayableContainer(string name = "New_Clip_Container") : PlayableContainer(name)
{
    public string ClipName { get; set; } = "";
    public bool RandomStart { get; set; }
    public float StartTime { get; set; }

    /// <summary>
    /// Checks only that a name is set, not that a clip of that name exists.
    /// </summary>
    protected override string? EmptyWarning =>
        string.IsNullOrEmpty(ClipName)
            ? "Setting AudioSource parameters with a null clip is not allowed. Aborting the play request. "
                + $"Make sure there is an AudioClip assigned to this ClipContainer (name: {LuvraName}"
            : null;

    public override bool HasMoreToPlay() => IsRunUnfinished(playsPerPass: 1);

    public override IEnumerable<string> GetAllClipNamesInContainer() => [ClipName];

    /// <summary>
    /// A clip has no children to ask, so the search ends here: handed 0.5 with its own at 2, it
    /// gives 2 when overriding, otherwise 0.5.
    /// </summary>
    public override float GetDownStreamCoolDown(float coolDown) => OverrideParentCooldown ? CoolDown : coolDown;

    protected override PlayHandle PlaySegment(SceneObject go, PlayParams mix, double start)
    {
        PlayCount++;
        return new PlayHandle(
            start,
            StartTime,
            false,
            ClipName,
            mix.MixedVolume,
            mix.MixedPitch,
            mix.FinalMixerGroup,
            RandomStart
        );
    }
}

namespace Pellum.Engine.Audio;

/// <summary>A tree of groups, some of whose levels can be set by name, and the snapshot that they are moving to.</summary>
public sealed class AudioMixer
{
    private readonly List<MixerGroup> groups = [];
    private readonly Dictionary<string, MixerGroup> parameters = [];
    private MixerSnapshot? target;
    private float secondsLeft;

    public AudioMixer()
    {
        Master = new MixerGroup("Master", null, 0f);
        groups.Add(Master);
        AudioOutput.Current.Stepped += () => Blend(Time.UnscaledDelta);
    }

    public MixerGroup Master { get; }

    /// <summary>Adds a group under another, or under the master. With a parameter name, its level can be set by that name.</summary>
    public MixerGroup AddGroup(string name, MixerGroup? parent = null, float decibels = 0f, string? parameter = null)
    {
        var group = new MixerGroup(name, parent ?? Master, decibels);
        groups.Add(group);
        if (parameter is not null)
            parameters.Add(parameter, group);
        group.RefreshGain();
        return group;
    }

    /// <summary>The first group whose path contains a text.</summary>
    public MixerGroup? FindGroup(string pathPart) =>
        groups.Find(group => group.Path.Contains(pathPart, StringComparison.Ordinal));

    public bool GetFloat(string parameter, out float decibels)
    {
        var found = parameters.TryGetValue(parameter, out var group);
        decibels = group?.Decibels ?? 0f;
        return found;
    }

    public bool SetFloat(string parameter, float decibels)
    {
        if (!parameters.TryGetValue(parameter, out var group))
            return false;
        group.Decibels = decibels;
        groups.ForEach(static each => each.RefreshGain());
        return true;
    }

    internal void TransitionTo(MixerSnapshot snapshot, float seconds)
    {
        (target, secondsLeft) = (snapshot, seconds);
        Blend(0f);
    }

    private void Blend(float seconds)
    {
        if (target is null)
            return;

        var share = seconds >= secondsLeft ? 1f : seconds / secondsLeft;
        secondsLeft -= seconds;
        foreach (var group in groups)
        {
            group.SnapshotDecibels = MathUtil.Lerp(group.SnapshotDecibels, target.DecibelsOf(group), share);
            group.RefreshGain();
        }
        if (share == 1f)
            target = null;
    }
}

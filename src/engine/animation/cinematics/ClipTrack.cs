namespace Pellum.Engine.Animation;

/// <summary>
/// Plays clips on an object, whose own animator rests meanwhile. Before the first clip it shows that clip's first
/// pose; a clip holds its last pose, or loops, until the next one starts.
/// </summary>
public sealed class ClipTrack(string? part = null) : Track(part)
{
    private const double DefaultBlend = 0.15;

    private readonly List<Take> takes = [];

    /// <param name="blend">Seconds over which the clip before gives way; 0 is a cut.</param>
    public ClipTrack Play(double at, Clip clip, double blend = DefaultBlend)
    {
        var take = new Take((float)at, clip, (float)blend);
        takes.Insert(takes.FindLastIndex(other => other.Start <= take.Start) + 1, take);
        Extend(clip.WrapMode == WrapMode.Loop ? at : at + clip.Length);
        return this;
    }

    internal override void Show(TrackTarget target, float time)
    {
        if (takes.Count == 0)
            return;

        int index = takes.Count - 1;
        while (index > 0 && takes[index].Start > time)
            index--;

        var take = takes[index];
        float weight = index == 0 || take.Blend <= 0 ? 1 : Math.Min(1, (time - take.Start) / take.Blend);
        if (weight < 1)
            takes[index - 1].AddTo(target.Pose, time, 1 - weight);
        take.AddTo(target.Pose, time, weight);
        target.Pose.Apply();
    }

    internal override IEnumerable<Moment> MomentsFor(TrackTarget target)
    {
        for (int i = 0; i < takes.Count; i++)
        {
            float cutOff = i + 1 < takes.Count ? takes[i + 1].Start : float.PositiveInfinity;
            foreach (var clipEvent in takes[i].Clip.Events)
            {
                float time = takes[i].Start + clipEvent.Time;
                if (time <= cutOff)
                    yield return new Moment(time, time, () => target.Pose.Raise(clipEvent));
            }
        }
    }

    private readonly record struct Take(float Start, Clip Clip, float Blend)
    {
        public void AddTo(Pose pose, float time, float weight)
        {
            float local = Math.Max(0, time - Start);
            pose.Add(Clip, Clip is { WrapMode: WrapMode.Loop, Length: > 0 } ? local % Clip.Length : local, weight);
        }
    }
}

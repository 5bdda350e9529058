using Pellum.Engine.Tweening;

namespace Pellum.Engine.Animation;

/// <summary>How a channel's values relate to the value that its part was built with.</summary>
internal enum ChannelMode
{
    Replace,
    Add,
    Multiply,
}

/// <summary>The keys of one property of one part. It holds its first and last values beyond them.</summary>
internal sealed record Channel(
    string Part,
    bool IsOptional,
    AnimatedProperty Property,
    ChannelMode Mode,
    ClipKey[] Keys
)
{
    public float Evaluate(float time, float rest) =>
        Mode switch
        {
            ChannelMode.Add => rest + ValueAt(time),
            ChannelMode.Multiply => rest * ValueAt(time),
            _ => ValueAt(time),
        };

    private float ValueAt(float time)
    {
        int next = 0;
        while (next < Keys.Length && Keys[next].Time <= time)
            next++;
        if (next == 0 || next == Keys.Length)
            return Keys[Math.Max(0, next - 1)].Value;

        var (from, to) = (Keys[next - 1], Keys[next]);
        return from.Value + (to.Value - from.Value) * to.Ease.At((time - from.Time) / (to.Time - from.Time));
    }
}

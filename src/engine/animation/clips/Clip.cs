using System.Numerics;
using Pellum.Engine.Tweening;

namespace Pellum.Engine.Animation;

/// <summary>
/// Keyframed motion of an object and its named parts, shared by everything that plays it. Moves, turns and scales are
/// relative to the pose that a part was built in, so one clip fits many figures; everything else is absolute.
/// </summary>
/// <example>
/// <code>
/// new Clip("nod")
///     .On("Head").Rotate((0, 0), (0.2, -12), (0.5, 0, Ease.OutBack))
///     .On("Torso").Squash((0, 1), (0.2, 0.95), (0.5, 1))
///     .Event(0.2, "Agree");
/// </code>
/// </example>
public sealed class Clip(string name)
{
    private readonly List<Channel> channels = [];
    private readonly List<ClipEvent> events = [];
    private string part = "";
    private bool partIsOptional;

    public string Name { get; } = name;

    /// <summary>Seconds up to the last key or event.</summary>
    public float Length { get; private set; }

    public WrapMode WrapMode { get; private set; }

    internal IReadOnlyList<Channel> Channels => channels;

    /// <summary>In order of time.</summary>
    internal IReadOnlyList<ClipEvent> Events => events;

    public Clip Looping()
    {
        WrapMode = WrapMode.Loop;
        return this;
    }

    /// <summary>Holds the last pose until <paramref name="seconds"/>.</summary>
    public Clip Lasting(double seconds)
    {
        Length = Math.Max(Length, (float)seconds);
        return this;
    }

    /// <summary>Aims the keys that follow at a part; before the first call they move the player's own object.</summary>
    /// <param name="path">The name of a descendant at any depth, or several joined by "/".</param>
    /// <param name="optional">Whether a figure may lack the part without a warning.</param>
    public Clip On(string path, bool optional = false)
    {
        (part, partIsOptional) = (path, optional);
        return this;
    }

    public Clip X(params ClipKey[] offsets) => Add(AnimatedProperty.Position[0], ChannelMode.Add, offsets);

    public Clip Y(params ClipKey[] offsets) => Add(AnimatedProperty.Position[1], ChannelMode.Add, offsets);

    public Clip Z(params ClipKey[] offsets) => Add(AnimatedProperty.Position[2], ChannelMode.Add, offsets);

    /// <summary>Turns counter-clockwise on the screen.</summary>
    public Clip Rotate(params ClipKey[] degrees) => Add(AnimatedProperty.Angles[2], ChannelMode.Add, degrees);

    public Clip RotateX(params ClipKey[] degrees) => Add(AnimatedProperty.Angles[0], ChannelMode.Add, degrees);

    public Clip RotateY(params ClipKey[] degrees) => Add(AnimatedProperty.Angles[1], ChannelMode.Add, degrees);

    public Clip ScaleX(params ClipKey[] factors) => Add(AnimatedProperty.Scale[0], ChannelMode.Multiply, factors);

    public Clip ScaleY(params ClipKey[] factors) => Add(AnimatedProperty.Scale[1], ChannelMode.Multiply, factors);

    public Clip ScaleZ(params ClipKey[] factors) => Add(AnimatedProperty.Scale[2], ChannelMode.Multiply, factors);

    /// <summary>Scales width and height; depth stays, so that layered sprites keep their order.</summary>
    public Clip Scale(params ClipKey[] factors) => ScaleX(factors).ScaleY(factors);

    /// <summary>Scales the height and gives the width what keeps the area.</summary>
    public Clip Squash(params ClipKey[] heights) =>
        ScaleY(heights).ScaleX(Array.ConvertAll(heights, key => key with { Value = 1 / key.Value }));

    /// <summary>Sets the local position outright.</summary>
    public Clip Position(params ClipKey<Vector3>[] positions) =>
        Split(AnimatedProperty.Position, positions, (v, i) => v[i]);

    /// <summary>Sets the local angles outright.</summary>
    public Clip Angles(params ClipKey<Vector3>[] degrees) => Split(AnimatedProperty.Angles, degrees, (v, i) => v[i]);

    public Clip Alpha(params ClipKey[] alphas) => Animate(AnimatedProperty.Alpha, alphas);

    /// <summary>Sets red, green and blue and leaves alpha to <see cref="Alpha"/>.</summary>
    public Clip Tint(params ClipKey<Color>[] colors) =>
        Split(AnimatedProperty.Tint, colors, (color, i) => new Vector3(color.R, color.G, color.B)[i]);

    public Clip Active(params (double Time, bool IsActive)[] keys) =>
        Animate(AnimatedProperty.Active, [.. keys.Select(key => (ClipKey)(key.Time, key.IsActive ? 1 : 0, Ease.Step))]);

    public Clip Sprite(params (double Time, string Sprite)[] keys) =>
        Animate(
            AnimatedProperty.Picture,
            [
                .. keys.Select(key =>
                    (ClipKey)(key.Time, AnimatedProperty.NumberOf(Rendering.Sprite.Get(key.Sprite)), Ease.Step)
                ),
            ]
        );

    /// <summary>A flip book: shows the sprites one after another.</summary>
    public Clip Frames(double perSecond, params string[] sprites) =>
        Sprite([.. sprites.Select((sprite, i) => (i / perSecond, sprite))]).Lasting(sprites.Length / perSecond);

    /// <summary>Zooms a real or a virtual camera.</summary>
    public Clip FocalLength(params ClipKey[] millimetres) => Animate(AnimatedProperty.FocalLength, millimetres);

    /// <summary>Drives any other number of the part.</summary>
    public Clip Animate(AnimatedProperty property, params ClipKey[] values) =>
        Add(property, ChannelMode.Replace, values);

    /// <summary>Tells each <see cref="IClipEventListener"/> on the player's object when this time passes.</summary>
    public Clip Event(double time, string eventName, string text = "")
    {
        var added = new ClipEvent((float)time, eventName, text);
        events.Insert(events.FindLastIndex(other => other.Time <= added.Time) + 1, added);
        return Lasting(time);
    }

    private Clip Split<T>(AnimatedProperty[] properties, ClipKey<T>[] keys, Func<T, int, float> component)
    {
        for (int i = 0; i < properties.Length; i++)
            Animate(properties[i], [.. keys.Select(key => new ClipKey(key.Time, component(key.Value, i), key.Ease))]);
        return this;
    }

    private Clip Add(AnimatedProperty property, ChannelMode mode, ClipKey[] keys)
    {
        if (keys.Length == 0 || keys.Zip(keys.Skip(1)).Any(pair => pair.First.Time > pair.Second.Time))
            throw new ArgumentException($"Clip '{Name}' needs keys in order of time for '{part}'.", nameof(keys));
        if (channels.Exists(channel => channel.Part == part && channel.Property == property))
            throw new ArgumentException($"Clip '{Name}' drives one property of '{part}' twice.", nameof(property));

        channels.Add(new Channel(part, partIsOptional, property, mode, keys));
        return Lasting(keys[^1].Time);
    }
}

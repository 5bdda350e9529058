/*
 * Describes single numbers of a scene object as a way to find, read and write them, so that clips
 * can drive transforms, colours, sprites and switches alike. When a pose binds a clip, it calls
 * Find for each channel, keeps the object returned, reads its rest value and later writes mixed
 * values back to it. Clips and poses compare these properties by reference, so a second instance
 * for the same number would get its own slot and the two would overwrite each other.
 */
using Pellum.Engine.Rendering;
using Pellum.Engine.Tweening;

namespace Pellum.Engine.Animation;

/// <summary>One number of a scene object that clips can drive. Make each once, as a static field.</summary>
public sealed class AnimatedProperty
{
    /// <summary>
    /// A sprite's index here is the number kept in keys and rest values, so entries must stay in
    /// place. Null takes a number too, which lets an empty holder be restored.
    /// </summary>
    private static readonly List<Sprite?> Sprites = [];

    internal static readonly AnimatedProperty[] Position = Axes(TransformValue.LocalPosition);
    internal static readonly AnimatedProperty[] Scale = Axes(TransformValue.Scale);
    internal static readonly AnimatedProperty[] Angles = [Angle(0), Angle(1), Angle(2)];
    internal static readonly AnimatedProperty Alpha = Of<IFadeable>(x => x.Alpha, (x, v) => x.Alpha = v);

    /// <summary>
    /// Each write replaces one component of the present colour, so three channels applied in turn
    /// combine and alpha survives.
    /// </summary>
    internal static readonly AnimatedProperty[] Tint =
    [
        Of<ITintable>(x => x.Color.R, (x, v) => x.Color = x.Color with { R = v }),
        Of<ITintable>(x => x.Color.G, (x, v) => x.Color = x.Color with { G = v }),
        Of<ITintable>(x => x.Color.B, (x, v) => x.Color = x.Color with { B = v }),
    ];

    internal static readonly AnimatedProperty FocalLength = Of<ILens>(x => x.FocalLength, (x, v) => x.FocalLength = v);

    internal static readonly AnimatedProperty Active = Create(
        part => part,
        part => part.ActiveSelf ? 1 : 0,
        (part, v) => part.SetActive(v != 0),
        isDiscrete: true
    );

    /// <summary>
    /// Must be discrete: mixing sprites 2 and 5 equally would give 3.5, which the cast turns into
    /// the unrelated sprite 3.
    /// </summary>
    internal static readonly AnimatedProperty Picture = Create(
        part => part.Get<ISpriteHolder>(),
        holder => NumberOf(holder.Sprite),
        (holder, v) => holder.Sprite = Sprites[(int)v],
        isDiscrete: true
    );

    private AnimatedProperty() { }

    /// <summary>
    /// Null from Find leaves the channel unbound, with a warning unless it is optional.
    /// </summary>
    internal Func<SceneObject, object?> Find { get; private init; } = null!;
    internal Func<object, float> Read { get; private init; } = null!;
    internal Action<object, float> Write { get; private init; } = null!;

    /// <summary>Whether a blend picks one value instead of mixing them.</summary>
    internal bool IsDiscrete { get; private init; }

    /// <summary>A number of the part's component of type <typeparamref name="T"/>.</summary>
    public static AnimatedProperty Of<T>(Func<T, float> read, Action<T, float> write)
        where T : class => Create(part => part.Get<T>(), read, write);

    /// <summary>Channels hold numbers, so sprites are numbered as they are first seen.</summary>
    internal static float NumberOf(Sprite? sprite)
    {
        if (!Sprites.Contains(sprite))
            Sprites.Add(sprite);
        return Sprites.IndexOf(sprite);
    }

    private static AnimatedProperty Create<T>(
        Func<SceneObject, T?> find,
        Func<T, float> read,
        Action<T, float> write,
        bool isDiscrete = false
    )
        where T : class =>
        new()
        {
            // Needs no wrapper, since a delegate returning a reference type converts to one
            // returning object; Read and Write must cast their argument.
            Find = find,
            Read = target => read((T)target),
            Write = (target, value) => write((T)target, value),
            IsDiscrete = isDiscrete,
        };

    private static AnimatedProperty[] Axes(TransformValue vector) =>
        [
            .. Enumerable
                .Range(0, 3)
                .Select(axis =>
                    Create(
                        part => part.Transform,
                        t => vector.ReadAxis(t, axis),
                        (t, v) => vector.WriteAxis(t, axis, v)
                    )
                ),
        ];

    // Read as -180..180, so that a part resting at -10 degrees does not blend the long way from 350.
    private static AnimatedProperty Angle(int axis) =>
        Create(
            part => part.Transform,
            t => MathUtil.DeltaAngle(0, TransformValue.LocalAngles.ReadAxis(t, axis)),
            (t, v) => TransformValue.LocalAngles.WriteAxis(t, axis, v)
        );
}

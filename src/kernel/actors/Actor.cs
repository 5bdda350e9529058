using System.Runtime.CompilerServices;

namespace Vasklo;

/// <summary>
/// The whole state of one simulated object: the tag that binds it to a system, and fifteen integers. It is a value, so
/// a system works on a copy and changes the simulation only through transactions.
/// </summary>
public struct Actor(int bindingTag) : IActor, IEquatable<Actor>
{
    public const int MaxPropertyCount = 15;

    /// <summary>The property whose bits are the booleans.</summary>
    public const int BooleanOffset = 14;

    public const int MaxBooleanCount = 32;

    private Properties properties;

    public int BindingTag { get; set; } = bindingTag;

    Actor IActor.Actor
    {
        readonly get => this;
        set => this = value;
    }

    public int this[int index]
    {
        readonly get => properties[Checked(index)];
        set => properties[Checked(index)] = value;
    }

    public static bool operator ==(in Actor a, in Actor b) => a.Equals(b);

    public static bool operator !=(in Actor a, in Actor b) => !a.Equals(b);

    public readonly bool GetBoolean(int index) => (properties[BooleanOffset] & Bit(index)) != 0;

    public void SetBoolean(int index, bool value)
    {
        if (value)
            properties[BooleanOffset] |= Bit(index);
        else
            properties[BooleanOffset] &= ~Bit(index);
    }

    public readonly bool TagEquals(int tag, int mask) => (BindingTag & mask) == tag;

    /// <summary>A copy of this record, seen through a typed view.</summary>
    public readonly TView ToActor<TView>()
        where TView : struct, IActor
    {
        TView view = default;
        view.Actor = this;
        return view;
    }

    public readonly bool Equals(Actor other) =>
        BindingTag == other.BindingTag && ((ReadOnlySpan<int>)properties).SequenceEqual(other.properties);

    public override readonly bool Equals(object? obj) => obj is Actor other && Equals(other);

    public override readonly int GetHashCode()
    {
        int hash = BindingTag;
        foreach (int property in properties)
            hash = (hash * 397) ^ property;

        return hash;
    }

    public override readonly string ToString() => $"(Actor {BindingTag:X8})";

    private static int Bit(int index) => 1 << (index & (MaxBooleanCount - 1));

    private static int Checked(int index) =>
        (uint)index < MaxPropertyCount ? index : throw new PropertyIndexOutOfRangeException();

    [InlineArray(MaxPropertyCount)]
    private struct Properties
    {
        private int first;
    }
}

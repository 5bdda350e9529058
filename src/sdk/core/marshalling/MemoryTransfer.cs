using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Orvel.Halvic;

/// <summary>Moves records and arrays of records between managed and native memory.</summary>
public static unsafe class MemoryTransfer
{
    public static int SizeOf<T>()
        where T : unmanaged => sizeof(T);

    public static T Read<T>(nint memoryAddress)
        where T : unmanaged => *(T*)memoryAddress;

    /// <summary>Stores a record, with zeros in its padding whatever the managed copy holds there.</summary>
    public static void Write<T>(T item, nint memoryAddress)
        where T : unmanaged
    {
        *(T*)memoryAddress = item;
        foreach (var offset in Padding<T>.Offsets)
            ((byte*)memoryAddress)[offset] = 0;
    }

    public static T[] ReadArray<T>(nint memoryAddress, int count)
        where T : unmanaged => new ReadOnlySpan<T>((void*)memoryAddress, count).ToArray();

    /// <summary>Reads the array member <paramref name="name"/> of a record, converting each element.</summary>
    public static ValueList<TResult> ReadMember<T, TResult>(
        string name,
        nint address,
        int count,
        Func<T, TResult> convert
    )
        where T : unmanaged
    {
        if (count < 0)
            throw new IndexOutOfRangeException(
                FormattableString.Invariant(
                    $"Array {name} length is out of range. Length: {count}, max length: {int.MaxValue}"
                )
            );

        return new(ReadArray<T>(address, count).Select(convert));
    }

    private static class Padding<T>
        where T : unmanaged
    {
        public static readonly int[] Offsets =
            typeof(T).IsPrimitive || typeof(T).IsEnum
                ? []
                : [.. Enumerable.Range(0, sizeof(T)).Except(Fields.SelectMany(BytesOf))];

        private static FieldInfo[] Fields =>
            typeof(T).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);

        private static IEnumerable<int> BytesOf(FieldInfo member) =>
            Enumerable.Range((int)Marshal.OffsetOf<T>(member.Name), RuntimeHelpers.SizeOf(member.FieldType.TypeHandle));
    }
}

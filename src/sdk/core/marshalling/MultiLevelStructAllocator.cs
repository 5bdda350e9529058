using System.Text;

namespace Orvel.Halvic;

/// <summary>
/// Owns the native memory of one call: a single buffer with a section for each reserved object, and a block for each
/// text. Reserve, <see cref="Alloc"/>, write, call, dispose.
/// </summary>
public sealed unsafe class MultiLevelStructAllocator : IDisposable
{
    // By identity: two records that are equal by value still need a section each.
    private readonly Dictionary<object, int> offset = new(ReferenceEqualityComparer.Instance);
    private readonly List<nint> stringAddresses = [];
    private int bufferSize;

    public nint Address { get; private set; }

    public void CalculateBufferSection<T>(object handle)
        where T : unmanaged => CalculateBufferSectionForArray<T>(handle, 1);

    public void CalculateBufferSectionForArray<T>(object handle, int count)
        where T : unmanaged
    {
        offset[handle] = bufferSize;
        bufferSize += count * MemoryTransfer.SizeOf<T>();
    }

    public void Alloc() => Address = NativeHeap.Allocate(bufferSize);

    public nint GetAddress(object handle) => Address + offset[handle];

    public nint GetAddressInArray<T>(object handle, int index)
        where T : unmanaged => GetAddress(handle) + index * MemoryTransfer.SizeOf<T>();

    /// <summary>Fills the section reserved for <paramref name="items"/> and returns its address.</summary>
    public nint WriteArray<TItem, T>(IReadOnlyList<TItem> items, Func<TItem, T> toNative)
        where T : unmanaged
    {
        for (var i = 0; i < items.Count; i++)
            MemoryTransfer.Write(toNative(items[i]), GetAddressInArray<T>(items, i));

        return GetAddress(items);
    }

    /// <summary>A NUL-terminated UTF-8 copy; no text gives a null pointer.</summary>
    public Utf8Text StringToPtr(string? str)
    {
        if (str is null)
            return 0;

        var length = Encoding.UTF8.GetByteCount(str);
        var block = NativeHeap.Allocate(length + 1);
        stringAddresses.Add(block);
        Encoding.UTF8.GetBytes(str, new Span<byte>((void*)block, length));
        return block;
    }

    public void Dispose()
    {
        stringAddresses.ForEach(NativeHeap.Free);
        stringAddresses.Clear();
        NativeHeap.Free(Address);
        Address = 0;
    }
}

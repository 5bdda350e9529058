namespace Orvel.Halvic;

/// <summary>A record among the arguments of an instantiate entry point, written once the call's allocator exists.</summary>
public delegate object RecordArgument(MultiLevelStructAllocator allocator);

/// <summary>A data record that knows how to write itself as the native record <typeparamref name="TNative"/>.</summary>
public abstract record MarshalledRecord<TNative>
    where TNative : unmanaged
{
    /// <summary>Writes the record and all it points to into the allocator's buffer, and returns its address.</summary>
    public nint MarshalingAllocMemory(MultiLevelStructAllocator allocator)
    {
        allocator.CalculateBufferSection<TNative>(this);
        ReserveArrays(allocator);
        allocator.Alloc();
        MemoryTransfer.Write(CreateNativeBase(allocator), allocator.GetAddress(this));
        return allocator.Address;
    }

    /// <summary>The native record itself; its pointers are valid until the allocator is disposed.</summary>
    public TNative AllocAndMarshalToCApiStruct(MultiLevelStructAllocator allocator) =>
        MemoryTransfer.Read<TNative>(MarshalingAllocMemory(allocator));

    internal RecordArgument ByValue() => allocator => AllocAndMarshalToCApiStruct(allocator);

    internal RecordArgument ByAddress() => allocator => MarshalingAllocMemory(allocator);

    protected virtual void ReserveArrays(MultiLevelStructAllocator allocator) { }

    protected abstract TNative CreateNativeBase(MultiLevelStructAllocator allocator);
}

/*
 * Checks how records cross into unmanaged memory and back, how they compare and hash, and which
 * native inputs the bindings refuse. A MultiLevelStructAllocator owns the block for a record with
 * its texts and arrays, and frees it on Dispose, so copies are read before that.
 * NativeHeap.LiveBlocks serves as the leak check. The last test swaps the resolver of native entry
 * points for a spy that records what is created and freed.
 */
using System.Runtime.InteropServices;
using Orvel.Halvic.Modules;

namespace Pellum.Sdk.Tests;

public sealed unsafe class MarshallingTests
{
    /// <summary>
    /// Static because an unmanaged entry point cannot capture anything. It is set before the first
    /// binding asks for it and freed after the last one is done.
    /// </summary>
    private static nint emptyRecord;

    [Fact]
    public void ARecordIsWrittenWithItsTextsAndWithZerosInItsPadding()
    {
        using var memory = new MultiLevelStructAllocator();
        // Takes 40 bytes, with the two text pointers at offsets 0 and 16. A null text is written
        // as a null pointer, while an empty one stays an empty text.
        var address = new TaskQueueConfig(null, true, "crêpe", 7, 1).MarshalingAllocMemory(memory);
        var bytes = new Span<byte>((void*)address, 40);
        Assert.Equal([null, "crêpe"], new[] { 0, 16 }.Select(offset => Marshal.ReadIntPtr(address, offset).AsString()));
        Assert.Equal("", memory.StringToPtr("").AsString());

        // Makes every byte non-zero, padding included, so zeros found afterwards were put there by
        // Write. The pointers are garbage from here on and must not be followed.
        bytes.Fill(2);
        var dirty = MemoryTransfer.Read<Marshaling_C_API_TaskQueueConfig>(address);
        MemoryTransfer.Write(dirty, address);

        // The flag's byte is 2 now; any value but 0 has to read as true.
        Assert.True(dirty.performanceDataAppendToExisting);
        // The flag takes byte 8 and leaves 9 to 15 as padding; the 4-byte number at 24 leaves 28
        // to 31.
        Assert.Equal(
            [9, 10, 11, 12, 13, 14, 15, 28, 29, 30, 31],
            bytes.ToArray().Index().Where(each => each.Item == 0).Select(each => each.Index)
        );
    }

    [Theory]
    [InlineData]
    [InlineData(2, 0, 5)]
    public void ARecordWithAnArrayReadsBackEqualAndIsFreedOnce(params int[] permissions)
    {
        // Taken before the allocator exists, to compare after it has been disposed.
        var blocks = NativeHeap.LiveBlocks;
        var config = new FacebookSdkConfig("app", null)
        {
            DefaultPermissions = new(permissions.Cast<FacebookSdkPermission>()),
        };
        var memory = new MultiLevelStructAllocator();

        var copy = FacebookSdkConfig.Read(config.MarshalingAllocMemory(memory));

        // The record is 32 bytes long and its array follows directly, even when it is empty.
        Assert.Equal(memory.Address + 32, memory.GetAddress(config.DefaultPermissions));
        Assert.True(config == copy && config.GetHashCode() == copy.GetHashCode());
        // A null address and an empty one are different values.
        Assert.False(config with { RedirectUrl = "" } == copy);
        memory.Dispose();
        // The second Dispose must do nothing, or the block would be freed twice.
        memory.Dispose();
        Assert.Equal(blocks, NativeHeap.LiveBlocks);
    }

    /// <summary>
    /// Pairs a record with the values its hash should take in, in field order and without the null
    /// ones. Array elements are listed singly and empty arrays not at all, while default enum
    /// values still count. The literals need the fields' own types: a negative int and the same
    /// long hash differently.
    /// </summary>
    public static TheoryData<object, object?[]> RecordsAndTheirFields()
    {
        var error = new JsonRpcError(-32601, null, "no such method");
        var price = new CatalogInternalPrice(97009, null, 3);
        var sku = new CatalogExternalPrice(null);
        return new()
        {
            { new HealthMonitorConfig(900, true), [900L, true] },
            { new IdentityConfig(false, 30, true), [false, 30L, true] },
            { new IdentityAccountData(7, null), [7L] },
            {
                new AbTestExperimentData(
                    2,
                    5,
                    AbTestExperimentDataState.HALVIC_AB_TEST_EXPERIMENT_DATA_STATE_INITIAL,
                    true
                ),
                [2u, 5, AbTestExperimentDataState.HALVIC_AB_TEST_EXPERIMENT_DATA_STATE_INITIAL, true]
            },
            { error, [-32601, "no such method"] },
            {
                new JsonRpcResponse(4, JsonRpcResult.HALVIC_JSON_RPC_RESULT_RPC_ERROR, null, error),
                [4L, JsonRpcResult.HALVIC_JSON_RPC_RESULT_RPC_ERROR, error]
            },
            {
                new JsonRpcResponse(4, JsonRpcResult.HALVIC_JSON_RPC_RESULT_OK, "{}", null),
                [4L, JsonRpcResult.HALVIC_JSON_RPC_RESULT_OK, "{}"]
            },
            {
                new CatalogResolvedProduct(
                    "hats",
                    null,
                    default,
                    default,
                    default,
                    sku,
                    new([]),
                    new([price, price]),
                    new([]),
                    new([])
                ),
                [
                    "hats",
                    default(CatalogProductVisibilityState),
                    default(CatalogResolvedProductStatus),
                    default(CatalogPriceType),
                    sku,
                    price,
                    price,
                ]
            },
            {
                new FacebookSdkConfig(null, "back")
                {
                    DefaultPermissions = new([FacebookSdkPermission.HALVIC_FACEBOOK_SDK_PERMISSION_FRIENDS]),
                },
                ["back", FacebookSdkPermission.HALVIC_FACEBOOK_SDK_PERMISSION_FRIENDS]
            },
        };
    }

    // Start from 2; each field in order multiplies by 397 and XORs its own hash in; a missing one adds nothing.
    [Theory]
    [MemberData(nameof(RecordsAndTheirFields))]
    public void ARecordHashesItsFieldsInOrderAndSkipsMissingOnes(object record, object?[] fields)
    {
        // For IdentityAccountData(7, null) this gives 2 * 397 = 794, and 794 ^ 7 = 797. Overflow
        // wraps.
        var expected = fields
            .OfType<object>()
            .Aggregate(2, (hash, field) => unchecked(hash * 397) ^ field.GetHashCode());

        Assert.Equal(expected, record.GetHashCode());
    }

    [Fact]
    public void ANegativeCountIsRefusedBeforeAnythingIsRead()
    {
        // The other fields are zero, so a reader that skipped the count check would follow a null
        // pointer. The first call trips over the count inside the record, the second over the
        // count passed in.
        var product = new Marshaling_C_API_CatalogResolvedProduct { contentsCount = -1 };
        var address = (nint)(&product);

        Assert.Equal(
            "Array contents length is out of range. Length: -1, max length: 2147483647",
            Assert.Throws<IndexOutOfRangeException>(() => CatalogReader.ReadProducts("products", address, 1)).Message
        );
        Assert.Equal(
            "Array products is out of range. Length -2, max length 2147483647",
            Assert.Throws<IndexOutOfRangeException>(() => CatalogReader.ReadProducts("products", address, -2)).Message
        );
    }

    [Fact]
    public void OnlyTheSlotsThatABindingTakesMustBeFilled()
    {
        var spy = new SpyResolver();
        NativeHalvic.Resolver = spy;
        // Both modules get the same function and so the same record. Its 40 bytes cover Time,
        // which needs all of them, and Assert, which needs 24.
        spy.Replaced["halvic_time_instantiate"] = spy.Replaced["halvic_assert_instantiate"] = (nint)
            (delegate* unmanaged<nint>)&EmptyRecord;
        emptyRecord = NativeHeap.Allocate(40);

        // Time accepts a record with empty slots, whereas Assert requires some of its slots and
        // names its library when it throws.
        new Orvel.Halvic.Modules.Time(logger: null).Dispose();
        Assert.Contains(
            "halvic_assert",
            Assert.Throws<ArgumentException>(() => new Orvel.Halvic.Modules.Assert(logger: null)).Message
        );
        Assert.Throws<ArgumentNullException>(() => new Cloudstorage(null!, null!));

        // Cloudstorage is absent because its null arguments are refused before anything is
        // created. Assert is freed although its constructor threw.
        Assert.Equal(["Time", "Assert"], spy.Created);
        Assert.Equal(spy.Created, spy.Freed);
        NativeHeap.Free(emptyRecord);
    }

    /// <summary>
    /// Reached through its address alone, as C# does not allow a direct call to such a method.
    /// </summary>
    [UnmanagedCallersOnly]
    private static nint EmptyRecord() => emptyRecord;
}

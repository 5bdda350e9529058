/*
 * Carries the batching, compression, timeout and parsing settings of JSON-RPC into the native
 * struct that JsonRpc passes by value.
 */
namespace Orvel.Halvic.Modules;

/// <summary>How calls to the backend are batched and sent.</summary>
public sealed record JsonRpcConfig(
    uint BatchSize,
    uint BatchSizeBytes,
    JsonRpcCompressionOption Compression,
    long HttpRequestTimeoutMilliseconds,
    JsonRpcParseOption Parsing
) : MarshalledRecord<Marshaling_C_API_JsonRpcConfig>
{
    public override int GetHashCode() => RecordHash.Of(this);

    /// <summary>
    /// Needs nothing from the allocator, because each field is a number or an enum and no text has
    /// to be copied.
    /// </summary>
    protected override Marshaling_C_API_JsonRpcConfig CreateNativeBase(MultiLevelStructAllocator allocator) =>
        new()
        {
            batchSize = BatchSize,
            batchSizeBytes = BatchSizeBytes,
            compression = Compression,
            httpRequestTimeoutMilliseconds = HttpRequestTimeoutMilliseconds,
            parsing = Parsing,
        };
}

/// <summary>
/// Field order and width fix the layout: the offsets are 0, 4, 8, 16 and 24, with four bytes of
/// padding before the 8-byte-aligned timeout.
/// </summary>
public struct Marshaling_C_API_JsonRpcConfig
{
    public uint batchSize;
    public uint batchSizeBytes;
    public JsonRpcCompressionOption compression;
    public long httpRequestTimeoutMilliseconds;
    public JsonRpcParseOption parsing;
}

/// <summary>Whether batches are compressed.</summary>
public enum JsonRpcCompressionOption
{
    /// <summary>
    /// Zero is also the enum's default, so a setting left at default turns compression on.
    /// </summary>
    HALVIC_JSON_RPC_COMPRESSION_ON = 0,
    HALVIC_JSON_RPC_COMPRESSION_OFF = 1,
}

/// <summary>How forgiving the module is of a response.</summary>
public enum JsonRpcParseOption
{
    HALVIC_JSON_RPC_PARSING_STRICT = 0,
    HALVIC_JSON_RPC_PARSING_RELAXED = 1,
}

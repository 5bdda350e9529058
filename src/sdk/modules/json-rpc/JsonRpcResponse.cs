/*
 * Turns native answers into managed records. JsonRpcResponse.Read copies the fields and follows
 * the error address through JsonRpcError.Read, so an answer can carry a null Error. JsonRpcError
 * can also be written back to native form.
 */
using Orvel.Halvic.Modules;

namespace Orvel.Halvic;

/// <summary>The answer to one call; <paramref name="Data"/> is the JSON text of its result.</summary>
public sealed record JsonRpcResponse(long Id, JsonRpcResult Result, string? Data, JsonRpcError? Error)
{
    public override int GetHashCode() => RecordHash.Of(this);

    /// <summary>
    /// Gives null when AsStruct finds no struct at the address, which is why the response callback
    /// takes a nullable response.
    /// </summary>
    internal static JsonRpcResponse? Read(nint address) =>
        address.AsStruct<Marshaling_C_API_JsonRpcResponse>() is { } native
            ? new(native.id, native.result, native.data.AsString(), JsonRpcError.Read(native.error))
            : null;
}

/// <summary>An error as the backend reported it.</summary>
public sealed record JsonRpcError(int Code, string? Message, string? Data)
    : MarshalledRecord<Marshaling_C_API_JsonRpcError>
{
    public override int GetHashCode() => RecordHash.Of(this);

    internal static JsonRpcError? Read(nint address) =>
        address.AsStruct<Marshaling_C_API_JsonRpcError>() is { } native
            ? new(native.code, native.message.AsString(), native.data.AsString())
            : null;

    /// <summary>
    /// The two texts are allocated from the given allocator, so the struct is usable no longer than
    /// that allocator lives.
    /// </summary>
    protected override Marshaling_C_API_JsonRpcError CreateNativeBase(MultiLevelStructAllocator allocator) =>
        new()
        {
            code = Code,
            message = allocator.StringToPtr(Message),
            data = allocator.StringToPtr(Data),
        };
}

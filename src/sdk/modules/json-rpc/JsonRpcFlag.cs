namespace Orvel.Halvic;

/// <summary>Whether a call may wait for its batch.</summary>
public enum JsonRpcFlag
{
    HALVIC_JSON_RPC_FLAG_NONE = 0,
    HALVIC_JSON_RPC_FLAG_HIGH_PRIORITY = 1,
}

namespace Pellum.Tools;

/// <summary>
/// The limits that a socket server beside the console's server would keep to. The console serves plain requests
/// only, so nothing opens a socket yet.
/// </summary>
public static class WebSocket
{
    public const int MaxPayload = 2097152;
    public const int MaxMessage = 8388608;
    public const int BufferSize = 8192;
    public const int Heartbeat = 30000;
    public const int MaxFrameSize = 131072;
    public const int CloseTimeout = 3000;
    public const int PingPongTimeout = 12000;

    /// <summary>Where a connection is in its life.</summary>
    public enum State
    {
        Connecting,
        Open,
        Closing,
        Closed,
    }
}

/// <summary>The kinds of frame of the socket protocol.</summary>
public enum WebSocketOpCode : byte
{
    Continue = 0,
    Text = 1,
    Binary = 2,
    Close = 8,
    Ping = 9,
    Pong = 10,
}

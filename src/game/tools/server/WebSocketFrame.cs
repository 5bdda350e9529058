using System.Net.WebSockets;

namespace Pellum.Tools;

/// <summary>One piece of a message as the runtime's socket handed it over, already unmasked.</summary>
public sealed class WebSocketFrame
{
    /// <summary>The most bytes that a frame's header takes on the wire: two, eight of length and four of mask.</summary>
    public const int MaxFrameHeaderSize = 16;

    /// <summary>How far the frame has been read.</summary>
    public enum Reading
    {
        Header,
        Payload,
        Complete,
    }

    public byte[] Payload { get; private set; } = [];
    public bool IsFinal { get; private set; }

    /// <summary>True for each frame that a tool sends, as the protocol asks of a client.</summary>
    public bool IsMasked { get; private set; }

    public WebSocketOpCode OpCode { get; private set; }
    public Reading State { get; private set; } = Reading.Header;
    public long PayloadLength { get; private set; }
    public int WritePosition { get; private set; }

    internal void Read(ReadOnlySpan<byte> payload, WebSocketReceiveResult result, bool continues)
    {
        (OpCode, IsMasked, PayloadLength) = (
            continues ? WebSocketOpCode.Continue : OpCodeOf(result.MessageType),
            true,
            result.Count
        );
        State = Reading.Payload;
        Payload = payload.ToArray();
        (WritePosition, IsFinal, State) = (Payload.Length, result.EndOfMessage, Reading.Complete);
    }

    private static WebSocketOpCode OpCodeOf(WebSocketMessageType type) =>
        type switch
        {
            WebSocketMessageType.Text => WebSocketOpCode.Text,
            WebSocketMessageType.Binary => WebSocketOpCode.Binary,
            _ => WebSocketOpCode.Close,
        };
}

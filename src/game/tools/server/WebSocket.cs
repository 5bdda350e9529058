using System.Net.WebSockets;

namespace Pellum.Tools;

/// <summary>A message that a tool sent over a socket, whole.</summary>
public delegate void WebSocketMessageHandler(WebSocket socket, byte[] message, bool isText);

/// <summary>
/// One socket that a tool opened to the <see cref="Server"/>. The runtime's socket does the framing; this keeps the
/// limits, puts fragments together and closes in time.
/// </summary>
public sealed class WebSocket
{
    /// <summary>The longest message that is sent.</summary>
    public const int MaxPayload = 2097152;

    /// <summary>The longest message that is taken, all its fragments together.</summary>
    public const int MaxMessage = 8388608;

    public const int BufferSize = 8192;

    /// <summary>Milliseconds between the keep-alive frames that show a quiet tool that the game still listens.</summary>
    public const int Heartbeat = 30000;

    /// <summary>The longest frame that is sent: a longer message goes in several.</summary>
    public const int MaxFrameSize = 131072;

    /// <summary>Milliseconds that the other side has to answer a close.</summary>
    public const int CloseTimeout = 3000;

    /// <summary>Milliseconds that a send may take before the socket is given up.</summary>
    public const int PingPongTimeout = 12000;

    /// <summary>The most pieces that a message may come in: even empty ones take room while the rest is awaited.</summary>
    public const int MaxFragments = MaxMessage / 2048;

    private static uint sNextID;

    private readonly System.Net.WebSockets.WebSocket socket;
    private readonly SemaphoreSlim sendQueue = new(1, 1);
    private readonly object closeLock = new();
    private readonly byte[] readBuffer = new byte[BufferSize];
    private readonly List<WebSocketFrame> fragments = [];
    private readonly CancellationTokenSource closing = new();
    private long fragmentsSize;
    private bool fragmentsAreText;
    private bool closeSent;

    internal WebSocket(HttpRequest request, System.Net.WebSockets.WebSocket socket, Server.Dispatcher dispatcher)
    {
        (Request, this.socket, Dispatcher) = (request, socket, dispatcher);
        ID = Interlocked.Increment(ref sNextID);
        URL = request.URL;
    }

    /// <summary>Where a connection is in its life.</summary>
    public enum State
    {
        Connecting,
        Open,
        Closing,
        Closed,
    }

    public uint ID { get; }
    public Uri URL { get; }

    /// <summary>Always true: the game only ever takes sockets.</summary>
    public bool IsServer => true;

    public State Connection { get; private set; } = State.Connecting;

    /// <summary>Raised on the main thread for each whole message.</summary>
    public event WebSocketMessageHandler? OnMessage;

    /// <summary>What the route's factory made for this socket.</summary>
    public object? User { get; set; }

    public HttpRequest Request { get; }
    public Server.Dispatcher Dispatcher { get; }

    /// <summary>When the last frame came in, by the engine's clock.</summary>
    public DateTimeOffset LastReceive { get; private set; }

    /// <summary>Sends one message, in frames of at most <see cref="MaxFrameSize"/> bytes.</summary>
    /// <exception cref="ArgumentException">It is longer than <see cref="MaxPayload"/>.</exception>
    public async Task Send(ReadOnlyMemory<byte> message, bool isText)
    {
        if (message.Length > MaxPayload)
            throw new ArgumentException($"A message of {message.Length} bytes is over {MaxPayload}.", nameof(message));

        using var late = new CancellationTokenSource(PingPongTimeout);
        try
        {
            await sendQueue.WaitAsync(late.Token);
        }
        catch (OperationCanceledException)
        {
            GiveUp();
            return;
        }
        try
        {
            var type = isText ? WebSocketMessageType.Text : WebSocketMessageType.Binary;
            do
            {
                var frame = message[..Math.Min(message.Length, MaxFrameSize)];
                message = message[frame.Length..];
                await socket.SendAsync(frame, type, message.IsEmpty, late.Token);
            } while (!message.IsEmpty);
        }
        catch (Exception gone)
            when (gone is OperationCanceledException or WebSocketException or ObjectDisposedException)
        {
            // A tool that does not read, or that went away: nothing more can reach it.
            GiveUp();
        }
        finally
        {
            sendQueue.Release();
        }
    }

    public Task Send(string text) => Send(System.Text.Encoding.UTF8.GetBytes(text), isText: true);

    /// <summary>Says goodbye, and drops the connection if the other side does not answer in time.</summary>
    public async Task Close(WebSocketCloseStatus status = WebSocketCloseStatus.NormalClosure, string? reason = null)
    {
        lock (closeLock)
        {
            if (closeSent || Connection == State.Closed)
                return;
            (closeSent, Connection) = (true, State.Closing);
        }

        // The reading side waits for the answer, and gives up with this.
        closing.CancelAfter(CloseTimeout);
        try
        {
            await socket.CloseOutputAsync(status, reason, closing.Token);
        }
        catch (Exception gone)
            when (gone is OperationCanceledException or WebSocketException or ObjectDisposedException)
        {
            socket.Abort();
        }
    }

    /// <summary>Drops the connection at once, which ends the reading too, so that the socket is let go.</summary>
    private void GiveUp()
    {
        lock (closeLock)
        {
            if (Connection == State.Closed)
                return;
            (closeSent, Connection) = (true, State.Closing);
        }

        socket.Abort();
        try
        {
            closing.Cancel();
            // The runtime's socket lets go of its stream, but the tool would keep the connection.
            Request.Context.Response.Abort();
        }
        catch (ObjectDisposedException)
        {
            // Reading ended meanwhile.
        }
    }

    /// <summary>Reads frames until the socket closes.</summary>
    internal async Task Serve()
    {
        Connection = State.Open;
        try
        {
            while (Connection != State.Closed && await Receive() is { } frame)
                Take(frame);
        }
        catch (Exception gone)
            when (gone is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
            // The tool went away without a goodbye.
        }
        finally
        {
            Connection = State.Closed;
            socket.Dispose();
            closing.Dispose();
        }
    }

    private async Task<WebSocketFrame?> Receive()
    {
        var frame = new WebSocketFrame();
        var result = await socket.ReceiveAsync(readBuffer, closing.Token);
        LastReceive = Time.Clock.GetUtcNow();
        if (result.MessageType == WebSocketMessageType.Close)
        {
            await Close();
            return null;
        }

        frame.Read(readBuffer.AsSpan(0, result.Count), result, continues: fragments.Count > 0);
        return frame;
    }

    private void Take(WebSocketFrame frame)
    {
        if (closeSent)
            return;
        if (fragments.Count == 0)
            fragmentsAreText = frame.OpCode == WebSocketOpCode.Text;
        fragments.Add(frame);
        fragmentsSize += frame.Payload.Length;
        if (fragmentsSize > MaxMessage || fragments.Count > MaxFragments)
        {
            var limit = fragmentsSize > MaxMessage ? $"{MaxMessage} bytes" : $"{MaxFragments} pieces";
            (fragmentsSize, fragmentsAreText) = (0, false);
            fragments.Clear();
            Close(WebSocketCloseStatus.MessageTooBig, $"A message may have {limit}.").Forget();
            return;
        }
        if (!frame.IsFinal)
            return;

        var (message, isText) = (fragments.SelectMany(each => each.Payload).ToArray(), fragmentsAreText);
        (fragmentsSize, fragmentsAreText) = (0, false);
        fragments.Clear();
        Log.Guard(() => OnMessage?.Invoke(this, message, isText));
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

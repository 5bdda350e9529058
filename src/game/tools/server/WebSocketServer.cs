using System.Net;

namespace Pellum.Tools;

/// <summary>
/// Keeps the sockets that tools have opened. They come in as requests to the server's own listener, which does the
/// handshake and the framing, so the socket side has no port of its own to guard.
/// </summary>
/// <param name="mainThread">Where the sockets are served and their messages heard.</param>
public sealed class WebSocketServer(
    Server.Settings settings,
    Server.Dispatcher dispatcher,
    TaskScheduler? mainThread = null
)
{
    private readonly List<WebSocket> sockets = [];
    private bool _isListening = true;

    public Server.Settings Settings { get; } = settings;
    public Server.Dispatcher Dispatcher { get; } = dispatcher;

    /// <summary>The sockets that are open now.</summary>
    public IReadOnlyList<WebSocket> Sockets
    {
        get
        {
            lock (sockets)
                return [.. sockets];
        }
    }

    /// <summary>Opens the socket that the request asks for, if a route takes it, and serves it until it closes.</summary>
    public async Task Accept(HttpRequest request)
    {
        if (!_isListening || Dispatcher.SocketRequest(request) is not { } route)
        {
            request.Response.Send(HttpStatusCode.NotFound);
            return;
        }

        // The socket is opened and served where its handler lives.
        await Task
            .Factory.StartNew(
                () => Serve(request, route),
                CancellationToken.None,
                TaskCreationOptions.DenyChildAttach,
                mainThread ?? TaskScheduler.Default
            )
            .Unwrap();
    }

    private async Task Serve(HttpRequest request, WebSocketRoute route)
    {
        var accepted = (
            await request.Context.AcceptWebSocketAsync(
                subProtocol: null,
                WebSocket.BufferSize,
                TimeSpan.FromMilliseconds(WebSocket.Heartbeat)
            )
        ).WebSocket;
        var socket = new WebSocket(request, accepted, Dispatcher) { User = null };
        socket.User = route.CreateHandler(socket);
        lock (sockets)
            sockets.Add(socket);
        Dispatcher.SocketOpen(socket);
        try
        {
            await socket.Serve();
        }
        finally
        {
            lock (sockets)
                sockets.Remove(socket);
            Dispatcher.SocketClose(socket);
        }
    }

    /// <summary>Closes every socket, each within the close time.</summary>
    public async Task Stop()
    {
        _isListening = false;
        await Task.WhenAll(Sockets.Select(socket => socket.Close()));
    }
}

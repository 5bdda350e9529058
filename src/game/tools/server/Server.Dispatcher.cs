namespace Pellum.Tools;

public sealed partial class Server
{
    /// <summary>Where the server listens, and what it allows a request.</summary>
    /// <param name="Timeout">How long a request may leave its body waiting, in milliseconds.</param>
    /// <param name="PostLimit">The longest body, in bytes.</param>
    public sealed record Settings(string Address, uint Port, int Timeout, long PostLimit);

    /// <summary>Hands what the server takes to whoever answers it.</summary>
    public sealed class Dispatcher
    {
        /// <summary>A plain request, with its body read; raised off the main thread.</summary>
        public event Func<HttpRequest, Task>? OnWebRequest;

        /// <summary>
        /// A request to open a socket, raised off the main thread: the answer makes the handler of the socket, or null
        /// to refuse it.
        /// </summary>
        public event Func<HttpRequest, WebSocketRoute?>? OnSocketRequest;

        public event Action<WebSocket>? OnSocketOpen;
        public event Action<WebSocket>? OnSocketClose;

        internal Task WebRequest(HttpRequest request) => OnWebRequest?.Invoke(request) ?? Task.CompletedTask;

        internal WebSocketRoute? SocketRequest(HttpRequest request) => OnSocketRequest?.Invoke(request);

        internal void SocketOpen(WebSocket socket) => OnSocketOpen?.Invoke(socket);

        internal void SocketClose(WebSocket socket) => OnSocketClose?.Invoke(socket);
    }
}

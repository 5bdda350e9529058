using System.Text.RegularExpressions;

namespace Pellum.Tools;

/// <summary>A path at which a tool may open a socket. Keep the object: it is all that a route is known by.</summary>
/// <param name="route">A pattern for the whole path, in any case.</param>
/// <param name="socketHandlerFactory">Sets up a new socket (its <see cref="WebSocket.OnMessage"/>, for one), and returns what the socket keeps as its user.</param>
public sealed class WebSocketRoute(string route, Func<WebSocket, object?> socketHandlerFactory)
{
    private readonly Regex m_route = new($"^(?:{route})$", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);

    internal bool Matches(string path) => m_route.IsMatch(path);

    internal object? CreateHandler(WebSocket socket) => socketHandlerFactory(socket);
}

using System.Collections.Concurrent;
using System.Net;

namespace Pellum.Tools;

/// <summary>
/// Lets tools on this machine call into the running game over HTTP. Only a developer build creates one, so whoever has
/// routes to offer looks for it with <see cref="Find"/> and does without if there is none.
/// </summary>
/// <param name="port">The first port to try; the next ones are tried while it is taken.</param>
public sealed partial class Server(int port = Server.DefaultPort) : Component
{
    public const int DefaultPort = 55055;

    private const int PortsToTry = 100;

    private readonly ConcurrentDictionary<ServerRoute, bool> routes = [];
    private HttpListener? listener;

    /// <summary>The port that it listens on.</summary>
    public int Port { get; private set; }

    public static Server? Find() => Scenes.FindOfType<Server>();

    /// <summary>Returns false if that same object is registered already.</summary>
    public bool RegisterRoute(ServerRoute route) => routes.TryAdd(route, true);

    public bool UnregisterRoute(ServerRoute route) => routes.TryRemove(route, out _);

    protected override void OnCreate()
    {
        SceneObject.KeepAcrossScenes();
        listener = Enumerable.Range(port, PortsToTry).Select(TryListen).FirstOrDefault(open => open is not null);
        if (listener is null)
            Log.Warning($"The console's server found no free port from {port} on.");
        else
            Accept(listener).Forget();
    }

    protected override void OnDestroy() => listener?.Close();

    /// <summary>
    /// A web page can make the player's own browser call a local port, so being local is not enough: a page of another
    /// local server, on another port, is no tool of ours either.
    /// </summary>
    private bool IsFromLocalTool(HttpListenerRequest request) =>
        IPAddress.IsLoopback(request.RemoteEndPoint.Address)
        && NamesThisMachine($"http://{request.UserHostName}", anyPort: true)
        && (request.Headers["Origin"] is not { } origin || NamesThisMachine(origin, anyPort: false))
        && request.Headers["Sec-Fetch-Site"] is null or "none";

    private bool NamesThisMachine(string address, bool anyPort) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && uri.Host is "127.0.0.1" or "localhost"
        && (anyPort || (uri.Scheme == Uri.UriSchemeHttp && uri.Port == Port && uri.AbsolutePath == "/"));

    private static void Refuse(HttpListenerResponse response, HttpStatusCode status, string? reason = null)
    {
        response.StatusCode = (int)status;
        response.WriteString(reason);
    }

    /// <summary>Null once the listener is closed, which may be after the main thread has run its last frame.</summary>
    private static async Task<HttpListenerContext?> NextRequest(HttpListener open)
    {
        try
        {
            return await open.GetContextAsync().ConfigureAwait(false);
        }
        catch (Exception closed) when (closed is ObjectDisposedException or HttpListenerException)
        {
            return null;
        }
    }

    private HttpListener? TryListen(int candidate)
    {
        var opening = new HttpListener
        {
            Prefixes = { $"http://127.0.0.1:{candidate}/" },
            IgnoreWriteExceptions = true,
        };
        try
        {
            opening.Start();
            Port = candidate;
            return opening;
        }
        catch (HttpListenerException)
        {
            opening.Close();
            return null;
        }
    }

    private async Task Accept(HttpListener open)
    {
        while (await NextRequest(open) is { } context)
            Answer(context).Forget();
    }

    private async Task Answer(HttpListenerContext context)
    {
        using var response = context.Response;
        try
        {
            if (IsFromLocalTool(context.Request))
                await Dispatch(context);
            else
                Refuse(response, HttpStatusCode.Forbidden);
        }
        catch (Exception failure)
        {
            Log.Warning($"{context.Request.Url?.AbsolutePath} was refused: {failure.Message}");
            Refuse(response, HttpStatusCode.BadRequest, failure.Message);
        }
    }

    private Task Dispatch(HttpListenerContext context)
    {
        foreach (var route in routes.Keys)
            if (route.Match(context) is { } request)
                return route.Run(request);

        Refuse(context.Response, HttpStatusCode.NotFound);
        return Task.CompletedTask;
    }
}

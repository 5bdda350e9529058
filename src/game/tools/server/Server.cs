using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Pellum.Tools;

/// <summary>
/// Lets tools on this machine call into the running game over HTTP, and open sockets to it. Only a developer build
/// creates one, so whoever has routes to offer looks for it with <see cref="Find"/> and does without if there is none.
/// </summary>
/// <param name="port">The first port to try; the next ones are tried while it is taken.</param>
public sealed partial class Server(int port = Server.DefaultPort, bool autoIncrementPort = true) : Component
{
    public const int DefaultPort = 55055;

    /// <summary>The code with which the listener says that another program has the port, on Windows.</summary>
    public const int PORT_IN_USE_ERROR_CODE = 10048;

    /// <summary>The same refusal as the system's own error number, which is another one elsewhere (98 on Linux).</summary>
    private static readonly int PortInUseHere = new SocketException(
        (int)SocketError.AddressAlreadyInUse
    ).NativeErrorCode;

    static Server() => Log.PassOverUnseen(IsTheListenersOwnLateAnswer);

    private const int PortsToTry = 100;
    private const int RequestTimeout = 10000;

    private readonly ConcurrentDictionary<ServerRoute, bool> routes = [];
    private readonly ConcurrentDictionary<WebSocketRoute, bool> webSocketRoutes = [];
    private readonly Dispatcher dispatcher = new();
    private TaskScheduler mainThread = TaskScheduler.Default;
    private HttpListener? listener;
    private WebSocketServer? webSocketServer;

    /// <summary>The port that it listens on, for requests and sockets alike.</summary>
    public int Port { get; private set; }

    /// <summary>The sockets that tools have open, or none before it listens.</summary>
    public IReadOnlyList<WebSocket> ActiveWebSockets => webSocketServer?.Sockets ?? [];

    public static Server? Find() => Scenes.FindOfType<Server>();

    /// <summary>Returns false if that same object is registered already.</summary>
    public bool RegisterRoute(ServerRoute route) => routes.TryAdd(route, true);

    public bool UnregisterRoute(ServerRoute route) => routes.TryRemove(route, out _);

    /// <inheritdoc cref="RegisterRoute"/>
    public bool RegisterWebSocketRoute(WebSocketRoute route) => webSocketRoutes.TryAdd(route, true);

    public bool UnregisterWebSocketRoute(WebSocketRoute route) => webSocketRoutes.TryRemove(route, out _);

    protected override void OnCreate()
    {
        SceneObject.KeepAcrossScenes();
        if (SynchronizationContext.Current is not null)
            mainThread = TaskScheduler.FromCurrentSynchronizationContext();
        var candidates = autoIncrementPort ? Enumerable.Range(port, PortsToTry) : [port];
        listener = candidates.Select(TryListen).FirstOrDefault(open => open is not null);
        if (listener is null)
        {
            Log.Warning($"The console's server found no free port from {port} on.");
            return;
        }

        webSocketServer = new(
            new Settings("127.0.0.1", (uint)Port, RequestTimeout, HttpRequest.LimitPostSize),
            dispatcher,
            mainThread
        );
        dispatcher.OnWebRequest += Dispatch;
        dispatcher.OnSocketRequest += request =>
            webSocketRoutes.Keys.FirstOrDefault(route => route.Matches(request.URL.AbsolutePath));
        // Requests are taken and refused off the main thread, so that a flood of them costs the game no frames; only
        // what a route does waits for the main thread.
        var open = listener;
        Task.Run(() => Accept(open)).Forget();
    }

    protected override void OnDestroy()
    {
        webSocketServer?.Stop().Forget();
        listener?.Close();
    }

    /// <summary>
    /// A web page can make the player's own browser call a local port, so being local is not enough: a page of another
    /// local server, on another port, is no tool of ours either.
    /// </summary>
    private bool IsFromLocalTool(HttpRequest request) =>
        IPAddress.IsLoopback(request.Context.Request.RemoteEndPoint.Address)
        && IsThisMachine(request.Context.Request.UserHostName)
        && request.Headers.GetValues("Origin") switch
        {
            null => true,
            [var origin] => IsOwnOrigin(origin),
            _ => false,
        }
        && request.Headers["Sec-Fetch-Site"] is null or "none";

    private static bool IsThisMachine(string host) =>
        Uri.TryCreate($"http://{host}", UriKind.Absolute, out var uri)
        && uri.UserInfo.Length == 0
        && uri.Host is "127.0.0.1" or "localhost";

    /// <summary>An origin is a scheme, a host and a port, and nothing else: a name before an "@" is a trick.</summary>
    private bool IsOwnOrigin(string origin) =>
        Uri.TryCreate(origin, UriKind.Absolute, out var uri)
        && uri.Scheme == Uri.UriSchemeHttp
        && uri.UserInfo.Length == 0
        && uri.Host is "127.0.0.1" or "localhost"
        && uri.Port == Port
        && uri.PathAndQuery == "/"
        && uri.Fragment.Length == 0
        && !origin.EndsWith('/');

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
        catch (HttpListenerException refusal)
        {
            if (!IsPortInUse(refusal.ErrorCode))
                Log.Info($"The console's server cannot listen on {candidate}: {refusal.Message}");
            opening.Close();
            return null;
        }
    }

    private static bool IsPortInUse(int error) => error is PORT_IN_USE_ERROR_CODE || error == PortInUseHere;

    private async Task Accept(HttpListener open)
    {
        while (await NextRequest(open) is { } context)
            Answer(context).Forget();
    }

    /// <summary>Never throws: whatever a tool sends, the game plays on.</summary>
    private async Task Answer(HttpListenerContext context)
    {
        // The listener answers some requests itself, such as a body without a length, and still hands them over.
        if (IsAnsweredAlready(context))
            return;

        HttpRequest? request = null;
        try
        {
            request = new HttpRequest(context, dispatcher);
            await Serve(request);
        }
        catch (Exception failure)
        {
            Log.Warning($"{context.Request.RawUrl} was refused: {failure.Message}");
            request?.Response.Send(HttpStatusCode.BadRequest, failure.Message);
        }
        finally
        {
            if (request is not null && !context.Request.IsWebSocketRequest)
                request.Response.Close();
            request?.LetGoOfStalledRead();
        }
    }

    /// <summary>
    /// The listener answers by itself a request that it refuses, such as one for a host that it does not serve, and
    /// closes the connection: its write of the answer may end after that, and then faults on a thread of its own, with
    /// nobody to see it. The tool has had its answer, and the request never reached the game.
    /// </summary>
    private static bool IsTheListenersOwnLateAnswer(Exception fault) =>
        fault is ObjectDisposedException { ObjectName: var name }
        && name == typeof(HttpListenerResponse).FullName
        && new System.Diagnostics.StackTrace(fault)
            .GetFrames()
            .Any(frame => frame.GetMethod()?.DeclaringType?.DeclaringType == typeof(HttpListenerResponse));

    /// <summary>
    /// The listener's own answer sets its status before it hands the request over, and is still being written then: a
    /// response closed under it would fault the listener's write unseen, on a thread of its own.
    /// </summary>
    private static bool IsAnsweredAlready(HttpListenerContext context)
    {
        if (context.Response.StatusCode != (int)HttpStatusCode.OK)
            return true;
        try
        {
            _ = context.Response.OutputStream;
            return false;
        }
        catch (ObjectDisposedException)
        {
            return true;
        }
    }

    private async Task Serve(HttpRequest request)
    {
        var response = request.Response;
        if (!IsFromLocalTool(request))
            response.Send(HttpStatusCode.Forbidden);
        else if (request.HeaderSize > HttpRequest.HeaderBufferSize)
            response.Send(HttpStatusCode.RequestHeaderFieldsTooLarge);
        else if (request.Context.Request.IsWebSocketRequest)
            await webSocketServer!.Accept(request);
        else if (!await ReadBody(request, webSocketServer!.Settings))
            response.Send(HttpStatusCode.RequestEntityTooLarge);
        else
            await request.Dispatch.WebRequest(request);
    }

    private static Task<bool> ReadBody(HttpRequest request, Settings settings) =>
        request.ReadBody(settings.PostLimit, TimeSpan.FromMilliseconds(settings.Timeout));

    private Task Dispatch(HttpRequest request)
    {
        foreach (var route in routes.Keys)
            if (route.Match(request.Context) is { } context)
                return route.Run(context, mainThread);

        request.Response.Send(HttpStatusCode.NotFound);
        return Task.CompletedTask;
    }
}

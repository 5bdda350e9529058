using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Pellum.Engine;
using Pellum.Journeys;
using Pellum.Tools;

namespace Pellum.Game.Tests;

public sealed class ServerTests
{
    [Fact]
    public void ARouteIsAnsweredOnTheMainThreadUntilItIsTakenAway()
    {
        using var host = new HeadlessHost();
        var taken = Loopback.StartServer();
        var server = Loopback.StartServer();
        Assert.NotEqual(taken.Port, server.Port);
        var route = new ServerRoute(
            "/Echo",
            request => request.Response.WriteString($"{request.Query("say")} {Environment.CurrentManagedThreadId}")
        );
        Assert.True(server.RegisterRoute(route));
        Assert.False(server.RegisterRoute(route));

        Assert.Equal(
            (HttpStatusCode.OK, $"a b {Environment.CurrentManagedThreadId}"),
            host.Get(server, "/echo?say=a%20b")
        );
        Assert.Equal(HttpStatusCode.NotFound, host.Get(server, "/EchoMore").Status);
        Assert.Equal(
            HttpStatusCode.NotFound,
            host.Get(server, "/Echo", request => request.Method = HttpMethod.Delete).Status
        );

        Assert.True(server.UnregisterRoute(route));
        Assert.Equal(HttpStatusCode.NotFound, host.Get(server, "/Echo").Status);
    }

    [Fact]
    public void APortThatAnotherProgramHoldsIsPassedOverWithoutAWord()
    {
        using var host = new HeadlessHost();
        using var other = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        other.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        other.Listen();
        var held = ((IPEndPoint)other.LocalEndPoint!).Port;
        // The next port is held as well, by this test or, on a busy machine, by somebody else.
        using var next = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            next.Bind(new IPEndPoint(IPAddress.Loopback, held + 1));
            next.Listen();
        }
        catch (SocketException) { }

        var server = new SceneObject(nameof(Server)).Add(new Server(held));
        server.RegisterRoute(new("/Here", request => request.ReplyOk()));

        // Others may hold still more of the ports after them, so the server is known only to have gone on upwards past
        // both, and to answer where it says it listens.
        Assert.InRange(server.Port, held + 2, held + 99);
        Assert.Equal(HttpStatusCode.OK, host.Get(server, "/Here").Status);
        Assert.Empty(host.Logged);
    }

    [Theory]
    [InlineData("Host", "rebound.example", false)]
    [InlineData("Origin", "https://elsewhere.example", false)]
    [InlineData("Origin", "null", false)]
    [InlineData("Origin", "http://localhost:3000", false)]
    [InlineData("Origin", "https://127.0.0.1:PORT", false)]
    [InlineData("Origin", "http://127.0.0.1:PORT", true)]
    [InlineData("Origin", "http://localhost:PORT", true)]
    [InlineData("Origin", "http://evil.example@127.0.0.1:PORT", false)]
    [InlineData("Origin", "http://127.0.0.1:PORT/page", false)]
    [InlineData("Origin", "http://127.0.0.1:PORT@evil.example", false)]
    [InlineData("Origin", "http://127.0.0.1", false)]
    [InlineData("Sec-Fetch-Site", "cross-site", false)]
    [InlineData("Sec-Fetch-Site", "none", true)]
    public void AWebPageCannotCallARoute(string header, string value, bool isServed)
    {
        using var host = new HeadlessHost();
        var (server, wasCalled) = (Loopback.StartServer(), false);
        server.RegisterRoute(new("/Act", _ => wasCalled = true));

        var answer = host.Get(
            server,
            "/Act",
            request => request.Headers.Add(header, value.Replace("PORT", $"{server.Port}", StringComparison.Ordinal))
        );

        Assert.Equal((isServed, isServed), (wasCalled, answer.Status == HttpStatusCode.OK));
    }

    [Theory]
    [InlineData("Origin: https://evil.example, http://127.0.0.1:PORT", "403")]
    [InlineData("Origin: http://127.0.0.1:PORT, http://127.0.0.1:PORT", "403")]
    [InlineData("Origin: http://127.0.0.1:PORT", "200")]
    [InlineData("X-Padding: LONG", "431")]
    [InlineData("Content-Length: 1\r\n\r\nx", "413")]
    [InlineData("Content-Length: 99999999999", "413")]
    [InlineData("Transfer-Encoding: chunked\r\n\r\n1\r\nx\r\n0\r\n\r\n", "413")]
    public void WhatAToolCouldNotHaveSentIsRefusedBeforeAnyRouteSeesIt(string headers, string status)
    {
        using var host = new HeadlessHost();
        var (server, calls) = (Loopback.StartServer(), 0);
        server.RegisterRoute(
            new(
                "/Act",
                request =>
                {
                    calls++;
                    request.ReplyOk();
                }
            )
        );

        var answer = host.Send(
            server,
            $"GET /Act HTTP/1.1\r\nHost: 127.0.0.1:PORT\r\n{headers.Replace("LONG", new string('x', 9000), StringComparison.Ordinal)}"
        );

        Assert.StartsWith($"HTTP/1.1 {status} ", answer, StringComparison.Ordinal);
        Assert.Equal(status == "200" ? 1 : 0, calls);
    }

    /// <summary>
    /// The listener hands such a request over while its own answer may still be on its way: a server that closed the
    /// response under it would fault the listener's write unseen. Many at once make that meeting likelier.
    /// </summary>
    [Theory]
    [InlineData("POST /Act HTTP/1.1\r\nHost: 127.0.0.1:PORT")]
    [InlineData("PUT /Act HTTP/1.1\r\nHost: 127.0.0.1:PORT\r\nOrigin: https://evil.example")]
    public void ABodyWithoutALengthIsAnsweredByTheListenerAloneAndTheServerPlaysOn(string request)
    {
        using var host = new HeadlessHost();
        var (server, calls) = (Loopback.StartServer(), 0);
        server.RegisterRoute(new("/Act", _ => calls++, methods: "(GET|POST|PUT)"));

        var tools = Enumerable.Range(0, 100).Select(_ => Raw.Open(server, request)).ToList();
        var answers = host.AwaitNetwork(Task.WhenAll(tools.Select(tool => tool.StatusLine())));
        tools.ForEach(tool => tool.Dispose());
        Assert.All(answers, answer => Assert.StartsWith("HTTP/1.1 411 ", answer, StringComparison.Ordinal));
        Assert.Equal(HttpStatusCode.OK, host.Get(server, "/Act").Status);
        host.StepFor(0.1f);
        Assert.Equal(1, calls);
        Assert.Empty(UnseenFaults.Collect());
    }

    /// <summary>
    /// A body that stops coming is refused once its time is up, and the read left waiting on it must not fault
    /// unseen when the tool hangs up: the finaliser would report that as a crash.
    /// </summary>
    [Fact]
    public void AStalledBodyIsRefusedAndLeavesNoFaultForTheFinaliser()
    {
        using var host = new HeadlessHost();
        var server = Loopback.StartServer();
        server.RegisterRoute(new("/Act", request => request.ReplyOk(), methods: "POST"));
        var unseen = 0;
        EventHandler<UnobservedTaskExceptionEventArgs> count = (_, _) => Interlocked.Increment(ref unseen);
        TaskScheduler.UnobservedTaskException += count;
        try
        {
            var stalled = Enumerable
                .Range(0, 6)
                .Select(_ =>
                    Raw.Open(server, "POST /Act HTTP/1.1\r\nHost: 127.0.0.1:PORT\r\nTransfer-Encoding: chunked\r\n\r\n")
                )
                .ToList();
            var answers = host.AwaitNetwork(Task.WhenAll(stalled.Select(tool => tool.StatusLine())));
            Assert.All(answers, answer => Assert.StartsWith("HTTP/1.1 413 ", answer, StringComparison.Ordinal));
            stalled.ForEach(tool => tool.Dispose());

            // The reads end when the connections do, a moment after: collect until well past that.
            for (var waited = System.Diagnostics.Stopwatch.StartNew(); waited.Elapsed < TimeSpan.FromSeconds(2); )
            {
                GC.Collect();
                GC.WaitForPendingFinalizers();
                host.Step();
            }
            Assert.Equal(0, unseen);
            Assert.Equal(HttpStatusCode.NotFound, host.Get(server, "/Elsewhere").Status);
        }
        finally
        {
            TaskScheduler.UnobservedTaskException -= count;
        }
    }

    /// <summary>What needs nothing of the game is answered while the game does not step at all.</summary>
    [Theory]
    [InlineData("GET /Elsewhere HTTP/1.1\r\nHost: 127.0.0.1:PORT", "404")]
    [InlineData("DELETE /Act HTTP/1.1\r\nHost: 127.0.0.1:PORT", "404")]
    [InlineData("GET /Act HTTP/1.1\r\nHost: 127.0.0.1:PORT\r\nOrigin: https://evil.example", "403")]
    [InlineData("GET /Act HTTP/1.1\r\nHost: 127.0.0.1:PORT\r\nX-Padding: LONG", "431")]
    [InlineData("GET /Act HTTP/1.1\r\nHost: 127.0.0.1:PORT\r\nContent-Length: 1\r\n\r\nx", "413")]
    [InlineData(
        "GET /Nowhere HTTP/1.1\r\nHost: 127.0.0.1:PORT\r\nConnection: Upgrade\r\nUpgrade: websocket\r\n"
            + "Sec-WebSocket-Version: 13\r\nSec-WebSocket-Key: dGhlIHNhbXBsZSBub25jZQ==",
        "404"
    )]
    public void ARefusalIsAnsweredWithoutWaitingForAFrame(string request, string status)
    {
        using var host = new HeadlessHost();
        var (server, calls) = (Loopback.StartServer(), 0);
        server.RegisterRoute(new("/Act", _ => calls++));

        using var tool = Raw.Open(server, request.Replace("LONG", new string('x', 9000), StringComparison.Ordinal));
        var answer = Raw.Within(tool.StatusLine(), TimeSpan.FromSeconds(30));

        Assert.StartsWith($"HTTP/1.1 {status} ", answer ?? "no answer without a frame", StringComparison.Ordinal);
        Assert.Equal(0, calls);
    }

    /// <summary>
    /// Many tools at once are each answered in the frame after they arrived, not one a frame. Each frame is stepped
    /// only once a refusal has come back, which gives the listener time to take what was sent.
    /// </summary>
    [Fact]
    public void EveryRequestThatArrivedIsAnsweredInTheNextFrame()
    {
        const int Tools = 100;
        using var host = new HeadlessHost();
        var server = Loopback.StartServer();
        HashSet<int> frames = [];
        server.RegisterRoute(
            new(
                "/Act",
                request =>
                {
                    frames.Add(Time.FrameCount);
                    request.ReplyOk();
                }
            )
        );

        var tools = Enumerable
            .Range(0, Tools)
            .Select(_ => Raw.Open(server, "GET /Act HTTP/1.1\r\nHost: 127.0.0.1:PORT"))
            .ToList();
        var answers = Task.WhenAll(tools.Select(tool => tool.StatusLine()));
        var stepped = 0;
        for (; !answers.IsCompleted && stepped < Tools; stepped++)
        {
            using var probe = Raw.Open(server, "GET /Elsewhere HTTP/1.1\r\nHost: 127.0.0.1:PORT");
            Assert.NotNull(Raw.Within(probe.StatusLine(), TimeSpan.FromSeconds(30)));
            host.Step();
            Raw.Within(answers, TimeSpan.FromMilliseconds(50));
        }

        Assert.All(
            Raw.Within(answers, TimeSpan.FromSeconds(30)) ?? [],
            answer => Assert.StartsWith("HTTP/1.1 200 ", answer, StringComparison.Ordinal)
        );
        Assert.InRange(stepped, 1, 5);
        Assert.InRange(frames.Count, 1, 5);
        tools.ForEach(tool => tool.Dispose());
    }

    [Fact]
    public void AToolCanKeepASocketOpenAndHearsWholeMessages()
    {
        using var host = new HeadlessHost();
        var server = Loopback.StartServer();
        List<string> heard = [];
        var route = new WebSocketRoute(
            "/Talk",
            socket =>
            {
                socket.OnMessage += (from, message, isText) =>
                {
                    heard.Add(
                        $"{isText} {System.Text.Encoding.UTF8.GetString(message)} {Environment.CurrentManagedThreadId}"
                    );
                    from.Send($"heard {message.Length}").Forget();
                };
                return "talker";
            }
        );
        Assert.True(server.RegisterWebSocketRoute(route));
        Assert.False(server.RegisterWebSocketRoute(route));

        using var client = new System.Net.WebSockets.ClientWebSocket();
        host.AwaitNetwork(client.ConnectAsync(new($"ws://127.0.0.1:{server.Port}/talk"), default));
        var socket = Assert.Single(server.ActiveWebSockets);
        Assert.Equal(
            ("/talk", true, WebSocket.State.Open, "talker"),
            (socket.URL.AbsolutePath, socket.IsServer, socket.Connection, socket.User)
        );

        foreach (var (part, last) in ((string, bool)[])[("one ", false), ("two ", false), ("three", true)])
            host.AwaitNetwork(
                client.SendAsync(
                    System.Text.Encoding.UTF8.GetBytes(part),
                    System.Net.WebSockets.WebSocketMessageType.Text,
                    last,
                    default
                )
            );
        var buffer = new byte[64];
        var reply = host.AwaitNetwork(client.ReceiveAsync(buffer, default));
        Assert.Equal("heard 13", System.Text.Encoding.UTF8.GetString(buffer, 0, reply.Count));
        Assert.Equal([$"True one two three {Environment.CurrentManagedThreadId}"], heard);

        host.AwaitNetwork(client.CloseAsync(System.Net.WebSockets.WebSocketCloseStatus.NormalClosure, "done", default));
        for (var frames = 0; server.ActiveWebSockets.Count > 0 && frames < 10000; frames++)
            host.Step();
        Assert.Equal((WebSocket.State.Closed, 0), (socket.Connection, server.ActiveWebSockets.Count));
    }

    [Fact]
    public void AMessageOfTooManyPiecesIsRefusedAsOneTooLongIs()
    {
        using var host = new HeadlessHost();
        var server = Loopback.StartServer();
        var heard = 0;
        server.RegisterWebSocketRoute(
            new(
                "/Talk",
                socket =>
                {
                    socket.OnMessage += (_, _, _) => heard++;
                    return null;
                }
            )
        );
        using var tool = Raw.Open(server, Raw.Upgrade("/Talk"));
        Assert.StartsWith("HTTP/1.1 101 ", host.AwaitNetwork(tool.Head()), StringComparison.Ordinal);
        host.Step();

        // A byte of text that says more is to come, then empty pieces that never end it.
        byte[] mask = [1, 2, 3, 4];
        List<byte> pieces = [0x01, 0x81, .. mask, (byte)('x' ^ mask[0])];
        for (var piece = 0; piece < 200_000; piece++)
            pieces.AddRange([0x00, 0x80, .. mask]);
        var sending = tool.Write([.. pieces]);
        var rest = host.AwaitNetwork(tool.Rest());

        Assert.Equal(System.Net.WebSockets.WebSocketCloseStatus.MessageTooBig, Raw.CloseStatus(rest));
        host.AwaitNetwork(sending);
        for (var waited = Stopwatch.StartNew(); server.ActiveWebSockets.Count > 0; host.Step())
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(60), "The socket stayed open.");
        Assert.Equal(0, heard);
        Assert.Equal(HttpStatusCode.NotFound, host.Get(server, "/Elsewhere").Status);
    }

    /// <summary>A tool that takes a socket and never reads what it is sent is dropped once a send has waited too long.</summary>
    [Fact]
    public void ASocketThatTheServerGivesUpOnIsClosedAndLetGo()
    {
        using var host = new HeadlessHost();
        var server = Loopback.StartServer();
        WebSocket? opened = null;
        server.RegisterWebSocketRoute(new("/Talk", socket => opened = socket));
        using var tool = Raw.Open(server, Raw.Upgrade("/Talk"), receiveBuffer: 4096);
        Assert.StartsWith("HTTP/1.1 101 ", host.AwaitNetwork(tool.Head()), StringComparison.Ordinal);
        for (var waited = Stopwatch.StartNew(); opened is null; host.Step())
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(60), "The socket did not open.");

        var sends = Enumerable.Range(0, 8).Select(_ => opened.Send(new byte[WebSocket.MaxPayload], isText: false));
        var sent = Task.WhenAll(sends);
        host.AwaitNetwork(sent);

        for (var waited = Stopwatch.StartNew(); server.ActiveWebSockets.Count > 0; host.Step())
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(60), "The socket was kept.");
        Assert.Equal(WebSocket.State.Closed, opened.Connection);
        Assert.Equal(HttpStatusCode.NotFound, host.Get(server, "/Elsewhere").Status);
    }

    [Theory]
    [InlineData("/Talk", "https://evil.example")]
    [InlineData("/Elsewhere", null)]
    public void ASocketIsOpenedOnlyForALocalToolAtARoute(string path, string? origin)
    {
        using var host = new HeadlessHost();
        var (server, opened) = (Loopback.StartServer(), false);
        server.RegisterWebSocketRoute(new("/Talk", _ => opened = true));

        using var client = new System.Net.WebSockets.ClientWebSocket();
        if (origin is not null)
            client.Options.SetRequestHeader("Origin", origin);
        var connecting = client.ConnectAsync(new($"ws://127.0.0.1:{server.Port}{path}"), default);

        Assert.Throws<System.Net.WebSockets.WebSocketException>(() => host.AwaitNetwork(connecting));
        Assert.Equal((false, 0), (opened, server.ActiveWebSockets.Count));
    }

    [Fact]
    public void TheLevelServiceIsAskedAtItsAddressAndOnlyGoodAnswersArePassedOn()
    {
        using var host = new HeadlessHost();
        var server = Loopback.StartServer();
        List<string?> heard = [];
        Serve("levels/summaryByEpisode", request => $$"""[{"id":{{request.Query("episodeId")}},"name":"listed"}]""");
        Serve("episodes", request => $$"""[{"state":"{{request.Query("state")}}"}]""");
        Serve("levels/1", request => $$"""{"name":"{{request.Request.Headers["OrvelAppName"]}}"}""");
        Serve("levels/2", _ => "<html>");
        using var service = new FennickLevelManagerService($"http://127.0.0.1:{server.Port}/");
        service.LevelInfoRequestComplete += list => heard.Add($"{list.Array[0].Name} {list.Array[0].Id}");
        service.FullDataRequestComplete += episodes => heard.Add(episodes.Array[0].State);
        service.LevelRequestComplete += level => heard.Add(level.Name);

        host.AwaitNetwork(service.DownloadEpisodeSummery(4));
        host.AwaitNetwork(service.DownloadAllEpisodes(FennickLevelManagerService.TESTABLE));
        foreach (var id in (int[])[1, 2, 3])
            host.AwaitNetwork(service.DownloadLevel(id));

        Assert.Equal(["listed 4", "Testable", "Pellum"], heard);

        void Serve(string path, Func<RequestContext, string> answer) =>
            server.RegisterRoute(new($"/restapi/v1/{path}", request => request.Response.WriteString(answer(request))));
    }

    [Fact]
    public void OnlyNewAndChangedLevelsAreWorthFetching()
    {
        FennickShortLevelInfoList cached = new([new(1, 10), new(2, 20)]);
        FennickShortLevelInfoList fresh = new([new(3, 30), new(2, 21), new(1, 10)]);

        Assert.Equal(
            [3, 2],
            FennickLevelManagerUtil.LevelEpisodeDataDiff(cached, fresh).Array.Select(level => level.Id)
        );
    }
}

/// <summary>
/// A connection that sends a request as it is written and reads the first line of the answer, with no frame stepped.
/// Each read and write goes on by itself; hanging up ends those still going and looks at how each ended, so that none
/// is left faulted for the finaliser to tell a later test of.
/// </summary>
internal sealed class Raw : IDisposable
{
    private readonly System.Net.Sockets.TcpClient client = new();
    private readonly Stream stream;
    private readonly List<Task> started = [];

    private Raw(Server server, string request, int receiveBuffer)
    {
        if (receiveBuffer > 0)
            client.ReceiveBufferSize = receiveBuffer;
        client.Connect(IPAddress.Loopback, server.Port);
        stream = client.GetStream();
        var text = request.Replace("PORT", $"{server.Port}", StringComparison.Ordinal);
        if (!text.Contains("\r\n\r\n", StringComparison.Ordinal))
            text += "\r\n\r\n";
        stream.Write(System.Text.Encoding.ASCII.GetBytes(text));
    }

    public static Raw Open(Server server, string request, int receiveBuffer = 0) => new(server, request, receiveBuffer);

    /// <summary>A tool's request to open a socket at the path.</summary>
    public static string Upgrade(string path) =>
        $"GET {path} HTTP/1.1\r\nHost: 127.0.0.1:PORT\r\nConnection: Upgrade\r\nUpgrade: websocket\r\n"
        + "Sec-WebSocket-Version: 13\r\nSec-WebSocket-Key: dGhlIHNhbXBsZSBub25jZQ==\r\n\r\n";

    /// <summary>The status line of the answer, with the rest of its head read past.</summary>
    public Task<string> Head() =>
        Start(async () =>
        {
            var status = await StatusLine();
            for (var line = status; line.Length > 0; line = await StatusLine()) { }
            return status;
        });

    /// <summary>Sends; a server that hangs up meanwhile is no failure, nor is this end's hanging up.</summary>
    public Task Write(byte[] bytes) =>
        Start(async () =>
        {
            try
            {
                await stream.WriteAsync(bytes);
            }
            catch (Exception gone) when (gone is IOException or ObjectDisposedException) { }
            return true;
        });

    /// <summary>All that comes until the server hangs up.</summary>
    public Task<byte[]> Rest() =>
        Start(async () =>
        {
            using var late = new CancellationTokenSource(TimeSpan.FromSeconds(60));
            using var all = new MemoryStream();
            try
            {
                await stream.CopyToAsync(all, late.Token);
            }
            catch (IOException) { }
            return all.ToArray();
        });

    /// <summary>The status of the first close frame among the frames that a server sent.</summary>
    public static System.Net.WebSockets.WebSocketCloseStatus? CloseStatus(byte[] frames)
    {
        for (var at = 0; at + 1 < frames.Length; at += 2 + frames[at + 1])
            if (frames[at] == 0x88 && frames[at + 1] >= 2 && at + 3 < frames.Length)
                return (System.Net.WebSockets.WebSocketCloseStatus)(frames[at + 2] << 8 | frames[at + 3]);
        return null;
    }

    public Task<string> StatusLine() =>
        Start(async () =>
        {
            using var late = new CancellationTokenSource(TimeSpan.FromSeconds(60));
            var line = new List<byte>();
            var one = new byte[1];
            while (await stream.ReadAsync(one, late.Token) == 1 && one[0] != '\n')
                line.Add(one[0]);
            return System.Text.Encoding.ASCII.GetString([.. line]).TrimEnd('\r');
        });

    /// <summary>The task's result, or null if it takes longer.</summary>
    public static T? Within<T>(Task<T> task, TimeSpan patience)
        where T : class => task.Wait(patience) ? task.Result : null;

    /// <summary>Hangs up, which ends what is still being read or written, and sees how each of those ended.</summary>
    public void Dispose()
    {
        client.Dispose();
        Task[] going;
        lock (started)
            going = [.. started];
        try
        {
            Task.WaitAll(going);
        }
        catch (AggregateException)
        {
            // What the test needed of them, it awaited; once it hangs up, the rest fail as they must.
        }
    }

    private Task<T> Start<T>(Func<Task<T>> work)
    {
        var task = Task.Run(work);
        lock (started)
            started.Add(task);
        return task;
    }
}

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

        var server = new SceneObject(nameof(Server)).Add(new Server(held));

        Assert.Equal(held + 1, server.Port);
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

using System.Net;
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

    [Theory]
    [InlineData("Host", "rebound.example", false)]
    [InlineData("Origin", "https://elsewhere.example", false)]
    [InlineData("Origin", "null", false)]
    [InlineData("Origin", "http://localhost:3000", false)]
    [InlineData("Origin", "https://127.0.0.1:PORT", false)]
    [InlineData("Origin", "http://127.0.0.1:PORT", true)]
    [InlineData("Origin", "http://localhost:PORT", true)]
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

using System.Net;
using Pellum.Engine;
using Pellum.Tools;

namespace Pellum.Journeys;

/// <summary>Calls the console's server as a desktop tool would.</summary>
public static class Loopback
{
    private const float FrameSeconds = 0.0001f;

    /// <summary>Starts a server well clear of the port of a game that may be running.</summary>
    public static Server StartServer() =>
        new SceneObject(nameof(Server)).Add(new Server(port: 24000 + System.Environment.ProcessId % 4000));

    public static (HttpStatusCode Status, string Body) Get(
        this HeadlessHost host,
        Server server,
        string pathAndQuery,
        Action<HttpRequestMessage>? alter = null
    )
    {
        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var request = new HttpRequestMessage(HttpMethod.Get, $"http://127.0.0.1:{server.Port}{pathAndQuery}");
        alter?.Invoke(request);
        var sending = client.SendAsync(request);
        host.AwaitNetwork(sending);
        using var body = new StreamReader(sending.Result.Content.ReadAsStream());
        return (sending.Result.StatusCode, body.ReadToEnd());
    }

    /// <summary>
    /// Sends a request as it is written, for what a client library would not send, such as a header twice, and returns
    /// the first line of the answer. PORT stands for the server's port.
    /// </summary>
    public static string Send(this HeadlessHost host, Server server, string request)
    {
        using var client = new System.Net.Sockets.TcpClient();
        host.AwaitNetwork(client.ConnectAsync(IPAddress.Loopback, server.Port));
        using var stream = client.GetStream();
        var text = request.Replace("PORT", $"{server.Port}", StringComparison.Ordinal);
        if (!text.Contains("\r\n\r\n", StringComparison.Ordinal))
            text += "\r\n\r\n";
        host.AwaitNetwork(stream.WriteAsync(System.Text.Encoding.ASCII.GetBytes(text)).AsTask());
        using var reader = new StreamReader(stream);
        using var late = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        return host.AwaitNetwork(reader.ReadLineAsync(late.Token).AsTask()) ?? "";
    }

    /// <inheritdoc cref="AwaitNetwork(HeadlessHost, Task)"/>
    public static T AwaitNetwork<T>(this HeadlessHost host, Task<T> task)
    {
        host.AwaitNetwork((Task)task);
        return task.Result;
    }

    /// <summary>The network takes real time, of which the game should feel as little as can be.</summary>
    public static void AwaitNetwork(this HeadlessHost host, Task task)
    {
        for (; !task.IsCompleted; Thread.Sleep(1))
            host.Step(FrameSeconds);
        task.GetAwaiter().GetResult();
    }
}

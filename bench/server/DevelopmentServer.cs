using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Pellum.Bench;

/// <summary>
/// Finds and calls the developer server of a Debug game that runs in a process of its own, as a desktop tool would.
/// The server takes the first free port from its default on, so the port is read from the system's list of the
/// process's sockets.
/// </summary>
public static class DevelopmentServer
{
    private const string Listening = "0A";

    /// <summary>The Debug game that the solution builds, beside this program's own folder.</summary>
    public static string DebugBuild =>
        Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "Pellum.Desktop", "debug", "Pellum.dll"));

    /// <summary>The port on which the process, or one that it started, listens on 127.0.0.1; null while none does.</summary>
    public static int? ListeningPort(int processId)
    {
        var sockets = Family(processId).SelectMany(SocketsOf).ToHashSet();
        foreach (var line in ReadLines("/proc/net/tcp").Skip(1))
        {
            // sl local_address rem_address st tx_queue:rx_queue tr:tm->when retrnsmt uid timeout inode
            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length > 9 && fields[3] == Listening && sockets.Contains(fields[9]))
                return int.Parse(fields[1].Split(':')[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        }
        return null;
    }

    /// <summary>Sends a request as it is written and returns the first line of the answer, or null if none came in time.</summary>
    public static async Task<string?> StatusLine(int port, string request, TimeSpan patience)
    {
        using var late = new CancellationTokenSource(patience);
        using var client = new TcpClient();
        try
        {
            await client.ConnectAsync(IPAddress.Loopback, port, late.Token);
            var stream = client.GetStream();
            await stream.WriteAsync(Encoding.ASCII.GetBytes(request), late.Token);
            using var reader = new StreamReader(stream);
            return await reader.ReadLineAsync(late.Token);
        }
        catch (Exception gone) when (gone is OperationCanceledException or SocketException or IOException)
        {
            return null;
        }
    }

    /// <summary>A plain request of a tool on this machine, whole.</summary>
    public static string Request(string method, string path, int port, string headers = "") =>
        $"{method} {path} HTTP/1.1\r\nHost: 127.0.0.1:{port}\r\nConnection: close\r\n{headers}\r\n";

    private static IEnumerable<int> Family(int processId)
    {
        yield return processId;
        foreach (var folder in SafeDirectories("/proc"))
            if (
                int.TryParse(Path.GetFileName(folder), out var child)
                && ReadLines($"{folder}/stat").FirstOrDefault() is { } stat
                && stat[(stat.LastIndexOf(')') + 2)..].Split(' ') is [_, var parent, ..]
                && parent == $"{processId}"
            )
                foreach (var grandchild in Family(child))
                    yield return grandchild;
    }

    private static IEnumerable<string> SocketsOf(int processId)
    {
        foreach (var descriptor in SafeDirectories($"/proc/{processId}/fd", files: true))
        {
            string? target;
            try
            {
                target = new FileInfo(descriptor).LinkTarget;
            }
            catch (IOException)
            {
                continue;
            }
            if (target is ['s', 'o', 'c', 'k', 'e', 't', ':', '[', .. var inode, ']'])
                yield return inode;
        }
    }

    private static string[] SafeDirectories(string folder, bool files = false)
    {
        try
        {
            return files ? Directory.GetFiles(folder) : Directory.GetDirectories(folder);
        }
        catch (Exception gone) when (gone is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    private static string[] ReadLines(string path)
    {
        try
        {
            return File.ReadAllLines(path);
        }
        catch (Exception gone) when (gone is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }
}

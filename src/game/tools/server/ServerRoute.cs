using System.Net;
using System.Text;
using System.Text.RegularExpressions;

namespace Pellum.Tools;

/// <summary>A path that the <see cref="Server"/> answers. Keep the object: it is all that a route is known by.</summary>
/// <param name="route">A pattern for the whole path, in any case.</param>
/// <param name="callback">Answers the request, or throws to refuse it.</param>
/// <param name="methods">A pattern for the HTTP method.</param>
public sealed class ServerRoute(
    string route,
    Action<RequestContext> callback,
    string methods = "(GET|HEAD)",
    bool runOnMainThread = true
)
{
    private readonly Regex pathPattern = new($"^(?:{route})$", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);
    private readonly Regex methodPattern = new($"^(?:{methods})$");

    internal RequestContext? Match(HttpListenerContext context) =>
        methodPattern.IsMatch(context.Request.HttpMethod)
        && pathPattern.Match(context.Request.Url!.AbsolutePath) is { Success: true } match
            ? new(context.Request, context.Response, match)
            : null;

    internal Task Run(RequestContext request, TaskScheduler mainThread) =>
        Task.Factory.StartNew(
            () => callback(request),
            CancellationToken.None,
            TaskCreationOptions.DenyChildAttach,
            runOnMainThread ? mainThread : TaskScheduler.Default
        );
}

/// <summary>One request to a route, and the response to write the answer to.</summary>
public sealed record RequestContext(HttpListenerRequest Request, HttpListenerResponse Response, Match Match)
{
    /// <summary>A value of the query string, or null.</summary>
    public string? Query(string name) => Request.QueryString[name];

    /// <summary>A HEAD asks only how the answer would look: a route that acts must leave everything as it was.</summary>
    public bool IsHead => Request.HttpMethod == "HEAD";

    /// <summary>The answer that the desktop tools wait for.</summary>
    public void ReplyOk() => Response.WriteString("OK", "application/json");
}

/// <summary>Writes answers.</summary>
public static class ResponseExtension
{
    /// <summary>An empty text sends no body. The response stays open.</summary>
    public static void WriteString(this HttpListenerResponse response, string? text, string contentType = "text/plain")
    {
        if (string.IsNullOrEmpty(text))
            return;

        var bytes = Encoding.UTF8.GetBytes(text);
        (response.ContentLength64, response.ContentType) = (bytes.Length, contentType);
        response.OutputStream.Write(bytes);
    }
}

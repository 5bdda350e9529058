using System.Net;
using System.Text;

namespace Pellum.Tools;

/// <summary>
/// One request that the <see cref="Server"/> took, read through the runtime's listener: its line, its headers and as
/// much of its body as the server allows.
/// </summary>
public sealed class HttpRequest
{
    /// <summary>The longest body that a request may bring unless the server's settings say otherwise: the routes take their parameters from the query.</summary>
    public const long LimitPostSize = 0;

    /// <summary>The most characters that the names and values of a request's headers may take together.</summary>
    public const int HeaderBufferSize = 8192;

    private static uint sNextID;

    internal HttpRequest(HttpListenerContext context, Server.Dispatcher dispatch)
    {
        Context = context;
        ID = Interlocked.Increment(ref sNextID);
        Method = context.Request.HttpMethod;
        URL = context.Request.Url!;
        Headers = context.Request.Headers;
        QueryParameters = context.Request.QueryString;
        Response = new(context.Response);
        Dispatch = dispatch;
    }

    public uint ID { get; }
    public string Method { get; }
    public Uri URL { get; }
    public System.Collections.Specialized.NameValueCollection Headers { get; }
    public System.Collections.Specialized.NameValueCollection QueryParameters { get; }

    /// <summary>Empty until <see cref="ReadBody"/> has read it.</summary>
    public byte[] Body { get; private set; } = [];

    public HttpResponse Response { get; }
    public Server.Dispatcher Dispatch { get; }

    internal HttpListenerContext Context { get; }

    /// <summary>The characters that the headers take, as the limit counts them.</summary>
    public int HeaderSize =>
        Headers.AllKeys.Sum(name => (name?.Length ?? 0) + (Headers.GetValues(name)?.Sum(value => value.Length) ?? 0));

    /// <summary>
    /// Reads the body, or returns false when it is longer than <paramref name="limit"/> or stalls for longer than
    /// <paramref name="timeout"/>.
    /// </summary>
    public async Task<bool> ReadBody(long limit, TimeSpan timeout)
    {
        var request = Context.Request;
        if (request.ContentLength64 > limit)
            return false;
        if (!request.HasEntityBody)
            return true;

        using var body = new MemoryStream();
        var buffer = new byte[WebSocket.BufferSize];
        try
        {
            // A body sent in chunks says its length only at the end, so it is counted as it comes. The listener's
            // stream does not heed a token, so each wait is bounded from outside.
            while (await request.InputStream.ReadAsync(buffer).AsTask().WaitAsync(timeout) is > 0 and var read)
            {
                if (body.Length + read > limit)
                    return false;
                body.Write(buffer, 0, read);
            }
        }
        catch (Exception torn) when (torn is TimeoutException or HttpListenerException or IOException)
        {
            return false;
        }
        Body = body.ToArray();
        return true;
    }
}

/// <summary>The answer to an <see cref="HttpRequest"/>, written through the runtime's response.</summary>
public sealed class HttpResponse(HttpListenerResponse response)
{
    private bool mHeadersWritten;

    public Stream Stream => response.OutputStream;
    public bool IsClosed { get; private set; }
    public Encoding Encoding { get; set; } = Encoding.UTF8;

    public int Code
    {
        get => response.StatusCode;
        set => response.StatusCode = value;
    }

    public string Reason
    {
        get => response.StatusDescription;
        set => response.StatusDescription = value;
    }

    public WebHeaderCollection Headers => response.Headers;

    /// <summary>Sends the status and the text, and ends the response.</summary>
    public void Send(HttpStatusCode code, string? text = null, string contentType = "text/plain")
    {
        if (IsClosed)
            return;

        if (!mHeadersWritten)
        {
            Code = (int)code;
            mHeadersWritten = true;
        }
        response.WriteString(text, contentType);
        Close();
    }

    public void Close()
    {
        if (IsClosed)
            return;

        IsClosed = true;
        response.Close();
    }
}

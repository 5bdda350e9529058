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

    private Task? stalledRead;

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
            // A body sent in chunks says its length only at the end, so it is counted as it comes.
            while (await ReadWithin(request.InputStream, buffer, timeout) is > 0 and var read)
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

    /// <summary>
    /// Drops the connection of a body that stalled, once it has been answered: the read that waits on it then ends,
    /// and its fault is seen here rather than by the finaliser, which would count it as a crash.
    /// </summary>
    internal void LetGoOfStalledRead()
    {
        if (Interlocked.Exchange(ref stalledRead, null) is not { } read)
            return;

        read.ContinueWith(
            static ended => _ = ended.Exception,
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default
        );
        Context.Response.Abort();
    }

    /// <summary>The listener's stream does not heed a token, so the wait is bounded from outside.</summary>
    private async Task<int> ReadWithin(Stream stream, byte[] buffer, TimeSpan timeout)
    {
        var reading = stream.ReadAsync(buffer).AsTask();
        try
        {
            return await reading.WaitAsync(timeout).ConfigureAwait(false);
        }
        catch (TimeoutException)
        {
            stalledRead = reading;
            throw;
        }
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

        try
        {
            if (!mHeadersWritten)
            {
                Code = (int)code;
                mHeadersWritten = true;
            }
            response.WriteString(text, contentType);
        }
        catch (Exception gone) when (IsGone(gone))
        {
            // The tool hung up, or the listener has answered already: there is no one left to tell.
        }
        Close();
    }

    public void Close()
    {
        if (IsClosed)
            return;

        IsClosed = true;
        try
        {
            response.Close();
        }
        catch (Exception gone) when (IsGone(gone)) { }
    }

    private static bool IsGone(Exception failure) =>
        failure is ObjectDisposedException or HttpListenerException or IOException or InvalidOperationException;
}

using System.Runtime.InteropServices;

namespace Pellum.Bench;

/// <summary>
/// Counts the frames that a window shows as the X server sees them: each time its picture changes, whatever put the
/// picture there, so that builds that hand their frames over in different ways are counted the same way.
/// </summary>
internal sealed unsafe partial class WindowFrames : IDisposable
{
    private const string X = "libX11.so.6";
    private const string Damage = "libXdamage.so.1";

    /// <summary>One event each time the window's damage goes from none to some, which taking it away starts again.</summary>
    private const int ReportNonEmpty = 3;

    private const int XEventBytes = 192;

    private readonly Thread listener;
    private volatile bool stopping;
    private int frames;

    public WindowFrames(string display, string window)
    {
        var opened = new TaskCompletionSource();
        listener = new Thread(() => Listen(display, Convert.ToUInt64(window, 10), opened)) { IsBackground = true };
        listener.Start();
        opened.Task.Wait();
    }

    /// <summary>The frames shown so far.</summary>
    public int Count => Volatile.Read(ref frames);

    public void Dispose()
    {
        stopping = true;
        listener.Join();
    }

    /// <summary>Xlib is used from this thread alone.</summary>
    private void Listen(string display, ulong window, TaskCompletionSource opened)
    {
        // The window may go before its count does; what the server then refuses only ends the count.
        XSetErrorHandler(&IgnoreError);
        var connection = XOpenDisplay(display);
        if (connection == 0 || !XDamageQueryExtension(connection, out var eventBase, out _))
        {
            opened.SetException(new InvalidOperationException($"The display {display} cannot report damage."));
            return;
        }
        var damage = XDamageCreate(connection, (nuint)window, ReportNonEmpty);
        XFlush(connection);
        opened.SetResult();

        var buffer = stackalloc byte[XEventBytes];
        while (!stopping)
        {
            if (XPending(connection) == 0)
            {
                Thread.Sleep(1);
                continue;
            }
            XNextEvent(connection, buffer);
            if (*(int*)buffer == eventBase)
            {
                Interlocked.Increment(ref frames);
                XDamageSubtract(connection, damage, 0, 0);
                XFlush(connection);
            }
        }
        // Closing the connection frees its damage too, if the window has not taken it away already.
        XCloseDisplay(connection);
    }

    [UnmanagedCallersOnly]
    private static int IgnoreError(nint display, nint error) => 0;

    [LibraryImport(X)]
    private static partial nint XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);

    [LibraryImport(X, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(X)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X)]
    private static partial int XPending(nint display);

    [LibraryImport(X)]
    private static partial int XNextEvent(nint display, byte* happened);

    [LibraryImport(X)]
    private static partial int XFlush(nint display);

    [LibraryImport(Damage)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XDamageQueryExtension(nint display, out int eventBase, out int errorBase);

    [LibraryImport(Damage)]
    private static partial nuint XDamageCreate(nint display, nuint drawable, int level);

    [LibraryImport(Damage)]
    private static partial void XDamageSubtract(nint display, nuint damage, nuint repair, nuint parts);
}

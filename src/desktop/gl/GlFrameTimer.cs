using Silk.NET.OpenGL;

namespace Pellum.Desktop;

/// <summary>Times the graphics device's work on each frame, without ever waiting for it.</summary>
internal sealed class GlFrameTimer(GL gl)
{
    private readonly uint[] queries = [gl.GenQuery(), gl.GenQuery(), gl.GenQuery()];
    private long frame;

    /// <summary>The latest frame that the device has finished.</summary>
    public float Milliseconds { get; private set; }

    public void Begin()
    {
        var oldest = queries[frame % queries.Length];
        if (frame++ >= queries.Length && gl.GetQueryObject(oldest, QueryObjectParameterName.ResultAvailable) != 0)
        {
            gl.GetQueryObject(oldest, QueryObjectParameterName.Result, out ulong nanoseconds);
            Milliseconds = nanoseconds / 1e6f;
        }
        gl.BeginQuery(QueryTarget.TimeElapsed, oldest);
    }

    public void End() => gl.EndQuery(QueryTarget.TimeElapsed);
}

namespace Pellum.Engine;

/// <summary>The points of a frame at which engine services run.</summary>
public enum FramePhase
{
    /// <summary>Right after the input events are applied, before any update.</summary>
    Input,

    /// <summary>After routines and task continuations, before late updates.</summary>
    Animation,

    /// <summary>After late updates and deferred destroys, just before the frame is drawn.</summary>
    Layout,
}

/// <summary>A service of <see cref="FrameLoop"/> that is stepped once a frame.</summary>
public interface IFrameService
{
    FramePhase Phase { get; }

    /// <summary>Within a phase, lower runs first; equals run in the order of their first use.</summary>
    int Order => 0;

    void Step();
}

namespace Pellum.Engine.Tweening;

/// <summary>What a looping tween does when a loop ends.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start.</summary>
    Restart,

    /// <summary>Plays backwards; there and back count as two loops.</summary>
    Yoyo,
}

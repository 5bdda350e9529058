namespace Pellum.Level;

/// <summary>Where the show of a won level stands, for whoever has to know: the blast, its skip and the won banner's.</summary>
public sealed class LastBlastData
{
    /// <summary>True from the win on.</summary>
    public bool LastBlastActivated { get; set; }

    /// <summary>The player has asked to see the end of the blast at once.</summary>
    public bool SkipActive { get; set; }

    /// <summary>Cuts the won banner short while it shows.</summary>
    public Action? SkipWonSwipeCallback { get; set; }

    public void Reset() => (LastBlastActivated, SkipActive, SkipWonSwipeCallback) = (false, false, null);
}

namespace Pellum.UI;

/// <summary>Blocks and allows every touch on the UI, and knows the UI's camera.</summary>
public interface IUIService
{
    bool IsBlockingInteractions { get; }

    /// <summary>Does not count: one allow undoes any number of blocks. Drops the callbacks added so far.</summary>
    void BlockInteractions();

    void AllowInteractions();

    /// <summary>Runs on every tap on the blocked screen, until the next block.</summary>
    void AddCallback(Action? callback);

    Camera GetUICamera();
}

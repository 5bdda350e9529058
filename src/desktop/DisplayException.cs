namespace Pellum.Desktop;

/// <summary>This machine cannot show the game. The message is one line, meant for the player.</summary>
/// <param name="detail">What the system said, for the log; null when it said nothing worth keeping.</param>
public sealed class DisplayException(string message, string? detail = null) : Exception(message)
{
    public string? Detail { get; } = detail;

    /// <summary>The line for the terminal and the log.</summary>
    public string Line => Detail is null ? Message : $"{Message} ({Detail})";
}

namespace Pellum;

/// <summary>Raised by the game's own checks.</summary>
public class PellumException(string? message = null, Exception? innerException = null)
    : Exception(message, innerException);

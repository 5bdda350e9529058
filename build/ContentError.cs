namespace Pellum.Baker;

/// <summary>Says which source file cannot be baked, and why.</summary>
internal sealed record ContentError(string Path, string Message);

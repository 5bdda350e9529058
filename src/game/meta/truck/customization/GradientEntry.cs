using Pellum.Rendering;

namespace Pellum.MetaGame;

/// <summary>One gradient of a library.</summary>
public sealed record GradientEntry(GradientLibrary? Library, int GradientIndex);

using Pellum.Engine;

namespace Pellum.Rendering;

/// <summary>A named paint, from its darkest shade to its lightest.</summary>
public sealed record GradientPreset(Gradient Gradient, string Name);

/// <summary>The paints that customisation items pick from by index.</summary>
public sealed class GradientLibrary(params GradientPreset[] grads)
{
    public IReadOnlyList<GradientPreset> Grads { get; } = grads;
}

namespace Pellum.Rendering;

/// <summary>The kinds of volume component that a quality profile can switch off.</summary>
public enum LensEffect
{
    None,
    FilmGrain,
    ChromaticAberration,
    LensDistortion,
    Vignette,
}

namespace Pellum.Tools;

/// <summary>Loads one of a list of scenes in place of everything else, to review its art.</summary>
public sealed class ArtSceneSelector(params IReadOnlyList<string> currentScenes) : Component
{
    public int Counter { get; set; }

    /// <summary>The name of the chosen scene; empty past the end of the list.</summary>
    public string Output => currentScenes.ElementAtOrDefault(Counter) ?? "";

    public void LoadArtScene()
    {
        if (Output is { Length: > 0 } scene)
            Scenes.LoadAsync(scene).Forget();
    }
}

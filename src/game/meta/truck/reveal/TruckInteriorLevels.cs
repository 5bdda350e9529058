namespace Pellum.MetaGame;

/// <summary>The stages of a truck's interior, each a set of objects that replace others.</summary>
public sealed class TruckInteriorLevels(IReadOnlyList<TruckInteriorLevelDefinition> levels) : Component
{
    /// <summary>Switches what a stage replaces to <paramref name="hide"/>, and what it brings to <paramref name="reveal"/>.</summary>
    public void ToggleOptions(int index, bool hide, bool reveal)
    {
        foreach (var option in levels[index].Options)
        {
            option.HideObjects.ForEach(old => old.SetActive(hide));
            option.RevealObjects.ForEach(fresh => fresh.SetActive(reveal));
            foreach (var (old, fresh) in option.HighlightSwaps.Concat(option.TextureSwaps))
            {
                old.SetActive(hide);
                fresh.SetActive(reveal);
            }
        }
    }

    /// <summary>An object and its replacement.</summary>
    public readonly record struct ObjectSwap(SceneObject HideObject, SceneObject RevealObject);
}

/// <summary>One stage of an interior.</summary>
public sealed record TruckInteriorLevelDefinition(string Name, params IReadOnlyList<TruckInteriorOption> Options);

/// <summary>One change within a stage.</summary>
public sealed record TruckInteriorOption
{
    public List<SceneObject> RevealObjects { get; init; } = [];
    public List<SceneObject> HideObjects { get; init; } = [];
    public List<TruckInteriorLevels.ObjectSwap> TextureSwaps { get; init; } = [];
    public List<TruckInteriorLevels.ObjectSwap> HighlightSwaps { get; init; } = [];
    public bool AllowRevealDissolve { get; init; } = true;
    public bool AllowHideDissolve { get; init; }
    public SceneObject? CustomPivotPoint { get; init; }
}

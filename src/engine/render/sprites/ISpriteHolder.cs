namespace Pellum.Engine.Rendering;

/// <summary>Something that shows one sprite, which clips can swap.</summary>
public interface ISpriteHolder
{
    Sprite? Sprite { get; set; }
}

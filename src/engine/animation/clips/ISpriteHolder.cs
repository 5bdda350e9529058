namespace Pellum.Engine.Animation;

/// <summary>Something that shows one sprite, which clips can swap.</summary>
public interface ISpriteHolder
{
    string? SpriteKey { get; set; }
}

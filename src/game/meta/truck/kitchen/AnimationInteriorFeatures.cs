namespace Pellum.MetaGame;

/// <summary>Marks a part of the truck's interior that the chef can set in motion.</summary>
public sealed class AnimationInteriorFeatures(AnimationInteriorFeatures.InteriorFeatures feature, Animator? animator)
    : Component
{
    /// <summary>A truck has at most one of each.</summary>
    public enum InteriorFeatures
    {
        None,
        Fridge,
        OpenSign,
    }

    public InteriorFeatures Feature { get; } = feature;
    public Animator? Animator { get; } = animator;
}

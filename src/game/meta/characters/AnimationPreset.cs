namespace Pellum.MetaGame;

/// <summary>Which set of animations the characters use.</summary>
public enum AnimationPreset
{
    Tasks,
    Gameplay,
}

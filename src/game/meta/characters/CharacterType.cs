namespace Pellum.MetaGame;

/// <summary>The people of the story.</summary>
public enum CharacterType
{
    NONE,
    PEMMA,
    DORVIK,
    WENLA,
    MORDECK,
}

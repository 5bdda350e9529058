namespace Pellum.MetaGame;

/// <summary>The city in which an episode is set.</summary>
public enum Location
{
    NONE,
    NEW_YORK,
    PARIS,
    ROME,
}

namespace Pellum.MetaGame;

/// <summary>The places where the truck parks, five to a city.</summary>
public enum StreetCorner
{
    BROOKLYN,
    TIMES_SQUARE,
    CENTRAL_PARK,
    THE_BRONX,
    WALL_STREET,
    TOUR_EIFFEL,
    NOTRE_DAMME,
    QUARTIER_LATIN,
    ARC_DE_TRIOMPHE,
    MONTMARTRE,
    COLOSSEUM,
    SPANISH_STEPS,
    CAMPO_DI_FIORI,
    ROMAN_FORUM,
    TRASTAVERE,
}

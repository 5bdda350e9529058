namespace Pellum.MetaGame;

/// <summary>Covers the view; <paramref name="hide"/> also takes the landing screen away.</summary>
public delegate Task ShowTransitionScreenAction(bool hide);

/// <summary>Uncovers the view; <paramref name="show"/> first brings the landing screen back.</summary>
public delegate Task HideTransitionScreenAction(bool show);

/// <summary>What one phase of a visit hands to the next.</summary>
/// <param name="EnvironmentContext">The truck to switch to, when that is the source.</param>
public record MetaSubStateContext(
    PellumItemType CurrentTruck,
    LandingScreenEntrySource Source,
    EnvironmentContext? EnvironmentContext = null
) : IStateContext;

/// <summary>Asks for another environment behind the truck, under cover of the two callbacks.</summary>
public sealed record MetaSubStateTransitionStateContext(
    PellumItemType CurrentTruck,
    bool ToLandingScreen,
    string NextBackground,
    ShowTransitionScreenAction? ShowTransitionScreenAction,
    HideTransitionScreenAction? HideTransitionScreenAction,
    LandingScreenEntrySource Source,
    EnvironmentContext? EnvironmentContext = null
) : MetaSubStateContext(CurrentTruck, Source, EnvironmentContext);

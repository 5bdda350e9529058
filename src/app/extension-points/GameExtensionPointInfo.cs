namespace Pellum.App;

/// <summary>The features that can put a view of their own into a screen.</summary>
public enum GameExtensionId
{
    CookeryBook,
}

/// <summary>The places where screens leave room for a feature's view.</summary>
public enum GameExtensionPoint
{
    LandingScreenTopHud,
    LandingScreenMidLeft,
    LandingScreenMidRight,
    WinScreenPopup,
}

/// <summary>A feature's offer of a view for one place. Compared by reference.</summary>
public sealed class GameExtensionPointInfo(
    GameExtensionId id,
    GameExtensionPoint extensionPoint,
    string assetReference,
    int priority,
    object? arg
)
{
    public GameExtensionId Id { get; } = id;
    public GameExtensionPoint ExtensionPoint { get; } = extensionPoint;

    /// <summary>The asset key of the view's template.</summary>
    public string AssetReference { get; } = assetReference;

    /// <summary>Lower comes first.</summary>
    public int Priority { get; } = priority;

    /// <summary>Handed to the view's <see cref="IGameExtension.Setup"/>.</summary>
    public object? Arg { get; } = arg;
}

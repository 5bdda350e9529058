namespace Pellum.App;

/// <summary>Where features offer their views and screens find them.</summary>
public interface IGameExtensionsService
{
    event Action<GameExtensionPoint>? OnExtensionPointAdded;
    event Action<GameExtensionPoint>? OnExtensionPointRemoved;

    void AddGameExtensionPoint(GameExtensionId id, GameExtensionPointInfo info);

    /// <summary>Withdraws all the views of a feature.</summary>
    void RemoveGameExtension(GameExtensionId id);

    bool HasExtensionPoint(GameExtensionPointInfo info);

    /// <summary>The live list of a place's offers, lowest priority value first.</summary>
    IReadOnlyList<GameExtensionPointInfo> GetAllExtensionsAtPoint(GameExtensionPoint point);

    IReadOnlyList<GameExtensionPointInfo> GetAllExtensionPointsForGameExtension(GameExtensionId id);
}

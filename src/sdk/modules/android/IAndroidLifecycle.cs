namespace Orvel.Halvic;

/// <summary>Passes the events of the application's activity on to the other modules.</summary>
public interface IAndroidLifecycle : IHalvicModule
{
    /// <summary>Delivers the events that were held back until the game was ready.</summary>
    void FlushCachedEvents();
}

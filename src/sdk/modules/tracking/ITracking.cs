namespace Orvel.Halvic;

/// <summary>Takes the game's tracking events.</summary>
public interface ITracking : IHalvicModule
{
    /// <param name="data">A complete tracking document.</param>
    void TrackEvent(string data);
}

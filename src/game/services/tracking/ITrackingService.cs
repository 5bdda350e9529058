using Orvel.Halvic;

namespace Pellum.Shared;

/// <summary>Where finished tracking documents go.</summary>
public interface ITrackingService
{
    void TrackEvent(string data);
}

/// <summary>Hands out the SDK's tracking module.</summary>
public interface ITrackingProvider
{
    ITracking GetTracking();
}

/// <inheritdoc cref="ITrackingProvider"/>
public sealed class TrackingProvider(ITracking tracking) : ITrackingProvider
{
    public ITracking GetTracking() => tracking;
}

/// <summary>Passes tracking documents to the SDK.</summary>
public sealed class HalvicTrackingService(ITrackingProvider provider) : ITrackingService
{
    public void TrackEvent(string data) => provider.GetTracking().TrackEvent(data);
}

/// <summary>Drops tracking documents, for automated play.</summary>
public sealed class DummyTrackingService : ITrackingService
{
    public void TrackEvent(string data) { }
}

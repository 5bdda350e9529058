namespace Orvel.OtaUtils;

/// <summary>Sends the tracking events about downloads, or drops them while there is no tracking module.</summary>
public static class OtaTracking
{
    public static void TrackEvent(string eventJson)
    {
        if (Statics.HalvicInitializer?.Tracking is { IsNativeInstanceAvailable: true } tracking)
            tracking.TrackEvent(eventJson);
    }
}

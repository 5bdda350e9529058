/*
 * Gathers pointer releases into events and passes them to the event service. OnUpdate fills the
 * current event until it counts as done, moves it to the stored list and, once there is a service
 * and a player id, sends the whole list and empties it. Stop ends this through a stored
 * preference.
 */
using System.Globalization;
using Pellum.Shared;

namespace Pellum.Tools;

/// <summary>Reports where the pointer is let go, three places at a time, until the player has won a level.</summary>
public sealed class BotInputTracker : Component
{
    public const string BOT_TRACKING_KEY = "bot_tracking_key";

    /// <summary>What has been gathered before the player had an id.</summary>
    private readonly List<InputEventTracking> storedTracking = [];

    private InputEventTracking currentTrackingEvent = new();
    private int eventId;

    public IEventService? EventService { get; set; }

    public IPlayerIdentityService? PlayerIdentityService { get; set; }

    /// <summary>
    /// A key that was never written reads as 1, so tracking is on until Stop stores 0.
    /// </summary>
    private static bool ShouldRun => Preferences.GetInt(BOT_TRACKING_KEY, 1) == 1;

    /// <summary>Ends the reports for good.</summary>
    public static void Stop() => Preferences.SetInt(BOT_TRACKING_KEY, 0);

    protected override void OnUpdate()
    {
        if (!Input.PointerWentUp || !ShouldRun)
            return;

        currentTrackingEvent.AddInput(Input.PointerPosition);
        if (!currentTrackingEvent.IsDone(eventId))
            return;

        eventId++;
        storedTracking.Add(currentTrackingEvent);
        currentTrackingEvent = new();
        // Without an id, or with the id 0, finished events stay in the list; they go out with the
        // next event that is finished once an id exists.
        if (EventService is null || PlayerIdentityService?.GetCoreUserId() is null or 0)
            return;

        foreach (var tracking in storedTracking)
            EventService.Trigger(Describe(tracking));
        storedTracking.Clear();
    }

    private static GenericEvent Describe(InputEventTracking tracking) =>
        new(
            "bot_input_tracking",
            "input_tracking",
            "1",
            [
                FormattableString.Invariant($"{Screen.Width}:{Screen.Height}"),
                .. tracking.Inputs.Select(Describe),
                tracking.EventId.ToString(CultureInfo.InvariantCulture),
            ]
        );

    private static string Describe(Vector2 place) => FormattableString.Invariant($"({place.X:0.0}, {place.Y:0.0})");
}

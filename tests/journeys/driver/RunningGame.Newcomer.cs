namespace Pellum.Journeys;

public sealed partial class RunningGame
{
    private const float GlanceSeconds = 0.1f;

    /// <summary>Hands the mouse to a newcomer until a condition holds. An error in the log ends it too.</summary>
    public void LetPlay(Newcomer newcomer, Func<bool> until, string what, float timeoutSeconds = 120f)
    {
        var deadline = Host.Clock.GetUtcNow().AddSeconds(timeoutSeconds);
        while (!until() && !Host.Errors.Any() && Host.Clock.GetUtcNow() < deadline)
        {
            if (newcomer.Glance() is { } gesture)
                Make(gesture);
            Host.StepFor(GlanceSeconds);
        }

        Until(() => until() && !Host.Errors.Any(), what, timeoutSeconds: 0f);
    }

    public void Make(Gesture gesture)
    {
        if (gesture.From == gesture.To)
            Host.Click(gesture.From);
        else
            Host.Drag(gesture.From, gesture.To, frames: 2);
    }
}

namespace Pellum.MetaGame;

/// <summary>The frame-by-frame ramp that the truck's effects are made of.</summary>
internal static class TruckRamp
{
    /// <summary>Calls back once a frame with the share of the time that has passed, which may stop short of 1.</summary>
    public static IEnumerator Over(float seconds, Action<float> step, float startAt = 0)
    {
        for (var time = startAt; time < seconds; time += Time.Delta)
        {
            step(time / seconds);
            yield return null;
        }
    }
}

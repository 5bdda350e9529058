namespace Pellum.Engine.Particles;

/// <summary>Counts out a recipe's bursts and rates as time passes, the same at any frame rate.</summary>
internal struct EmissionClock
{
    private float time;
    private float owed;

    public bool IsRunning { get; private set; }

    public static EmissionClock Start(ParticleRecipe recipe) => new() { time = -recipe.Delay, IsRunning = true };

    /// <summary>The particles due in this step: those of bursts, and those to be spread over the step.</summary>
    public (int Burst, int Flow) Advance(ParticleRecipe recipe, float seconds, float distance)
    {
        if (!IsRunning || seconds <= 0)
            return default;

        var (from, to) = (time, time + seconds);
        float end = recipe.Looping ? to : Math.Min(to, recipe.Duration);
        if (end > 0)
            owed += recipe.Rate * (end - Math.Max(from, 0)) + recipe.RateOverDistance * distance;

        int burst = BurstsBetween(recipe, from, to);
        while (recipe is { Looping: true, Duration: > 0 } && to >= recipe.Duration)
        {
            to -= recipe.Duration;
            burst += BurstsBetween(recipe, 0, to);
        }

        time = to;
        IsRunning = recipe.Looping || HasMoreAfter(recipe, to);
        int flow = (int)owed;
        owed -= flow;
        return (burst, flow);
    }

    private static int BurstsBetween(ParticleRecipe recipe, float from, float to)
    {
        int due = from <= 0 && to > 0 ? recipe.Burst : 0;
        foreach (var (at, count) in recipe.Bursts)
            due += from <= at && to > at ? count : 0;
        return due;
    }

    private static bool HasMoreAfter(ParticleRecipe recipe, float time) =>
        BurstsBetween(recipe, time, float.PositiveInfinity) > 0
        || (time < recipe.Duration && recipe.Rate + recipe.RateOverDistance > 0);
}

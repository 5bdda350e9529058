namespace Pellum.Board;

/// <summary>
/// A level's settings for its controller, and what lasts from run to run. A run works on copies in
/// <see cref="SwitcherSharedData"/>, so the statics here are for the main thread between runs.
/// </summary>
public sealed class SwitcherControllerActor
{
    public const int SwitcherSize = CELL_COUNT;

    private const int FastestFall = 3;

    /// <summary>The level's generator as the last finished run left it. A field, so that drawing from it advances it.</summary>
    public static GameLogicRng GameLogicRng;

    /// <summary>The settings of the level that is set up. Without one, a run has no controller.</summary>
    public static SwitcherControllerActor? Instance { get; private set; }

    /// <summary>The prescribed colours that are still to be spawned, by packed position.</summary>
    public static Dictionary<int, TileColors> ControlledPieces { get; } = [];

    /// <summary>The number of colours in the level.</summary>
    public static int KnowColorAmount { get; set; }

    /// <summary>Whether <see cref="Setup"/> keeps <see cref="Seed"/> rather than take a fresh one.</summary>
    public bool UseSeed { get; set; }

    public uint Seed { get; set; }

    /// <summary>The ticks per cell of a fall at each gravity step. No entry may exceed the first.</summary>
    public IReadOnlyList<float> AnimationCurve { get; init; } = [9, 8, 7, 6, 5, 4, 3, 3, 3, 3];

    public static KeyValuePair<int, TileColors>[] GetControlledPieces() => ControlledPieces.ToArray();

    /// <summary>Prepares a controller without a level's settings: every fall takes ten ticks a cell.</summary>
    public static void InitializeActorStatic(ref SwitcherController controller, SwitcherSharedData sharedData)
    {
        Array.Fill(sharedData.GravitySteps, 10);
        controller.ActivationCount = 0;
    }

    /// <param name="freshSeed">A random number from outside the simulation, for a level that was given no seed.</param>
    public void Setup(uint freshSeed)
    {
        Instance = this;
        if (!UseSeed)
            Seed = freshSeed;
        GameLogicRng.Seed = Seed;
    }

    public void Teardown() => Instance = null;

    /// <summary>Fixes the level's seed and starts its generator from it.</summary>
    public void InitSeed(uint seed)
    {
        UseSeed = true;
        GameLogicRng.Seed = Seed = seed;
    }

    /// <summary>Prepares the controller of a new run.</summary>
    public void InitializeActor(ref SwitcherController controller)
    {
        int[] steps = SwitcherSharedData.Current.GravitySteps;
        for (int i = 0; i < steps.Length; i++)
            steps[i] = Math.Max(FastestFall, (int)AnimationCurve[Math.Min(i, AnimationCurve.Count - 1)]);
        controller.ActivationCount = 0;
    }
}

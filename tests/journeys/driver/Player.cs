using Pellum.MetaGame;

namespace Pellum.Journeys;

/// <summary>Who starts the game. By default: someone past the onboarding, in the story game, at level 1.</summary>
public sealed record Player
{
    /// <summary>Someone who has never run the game, and is shown the terms first.</summary>
    public static Player New { get; } =
        new()
        {
            Group = null,
            Onboarding = OnboardingState.BeforeLevelOne,
            HasAcceptedTerms = false,
        };

    /// <summary>A new player, in a group of our choosing.</summary>
    public static Player NewIn(RevampGroup group) => New with { Group = group };

    /// <summary>Null leaves it to the experiments.</summary>
    public RevampGroup? Group { get; init; } = RevampGroup.Control;

    /// <summary><see cref="OnboardingState.Done"/> also counts every tutorial as seen.</summary>
    public OnboardingState Onboarding { get; init; } = OnboardingState.Done;

    public bool HasAcceptedTerms { get; init; } = true;

    /// <summary>The level that the play button offers.</summary>
    public int Level { get; init; } = 1;

    /// <summary>The story's episode. In <see cref="RevampGroup.Control"/> the truck only arrives at the end of episode 0.</summary>
    public int Episode { get; init; }

    /// <summary>Runs once the services exist and before the first state: the place to hand out items.</summary>
    public Action<RunningGame>? Prepare { get; init; }
}

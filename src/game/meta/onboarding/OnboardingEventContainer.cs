using Luvra.Common;
using Pellum.Shared;

namespace Pellum.MetaGame;

/// <summary>The moments of the onboarding that can have a sound.</summary>
public enum OnboardingAudioEvent
{
    OnboardingMusic,
    OnboardingAmbience,
}

/// <summary>One row of an <see cref="OnboardingEventContainer"/>.</summary>
public sealed record OnboardingEventEntry(OnboardingAudioEvent EventId, ContainerID? ContainerId);

/// <summary>The containers of the <see cref="OnboardingAudioEvent"/> moments.</summary>
public sealed class OnboardingEventContainer(params OnboardingEventEntry[] entries) : AudioEventContainer
{
    public override void PopulateEvents(IDictionary<Enum, string> events) =>
        Populate(events, entries.Select(entry => ((Enum)entry.EventId, entry.ContainerId)));
}

using Luvra.Common;

namespace Pellum.Shared;

/// <summary>The board's sound cues.</summary>
public enum SwitcherAudioEvent
{
    MatchPieces = 0,
    PowerUpCreated = 1,
    SwapPieces = 9,
    LevelWon = 15,
}

/// <summary>One row of a <see cref="SwitcherAudioEventContainer"/>.</summary>
public sealed record SwitcherAudioEventEntry(SwitcherAudioEvent EventId, ContainerID? ContainerId);

/// <summary>The containers of the board's sound cues.</summary>
public sealed class SwitcherAudioEventContainer(params SwitcherAudioEventEntry[] entries) : AudioEventContainer
{
    public override void PopulateEvents(IDictionary<Enum, string> events) =>
        Populate(events, entries.Select(entry => ((Enum)entry.EventId, entry.ContainerId)));
}

using Luvra.Common;

namespace Pellum.Shared;

/// <summary>Containers under keys of a designer's choosing.</summary>
public sealed record KeyedSoundBank(
    string Id,
    IReadOnlyList<string> Labels,
    IReadOnlyList<KeyedContainerEntry> Entries
);

/// <summary>One container of a <see cref="KeyedSoundBank"/>.</summary>
public sealed record KeyedContainerEntry(string Id, ContainerID ContainerReference);

/// <summary>A labelled state of the game, as sound designers name it.</summary>
public sealed record AudioGameState(string Id, IReadOnlyList<string> Labels);

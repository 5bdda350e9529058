namespace Pellum.Shared;

/// <summary>The save format of the running build. Raising it sets every player's ".json" saves aside.</summary>
public sealed record GameSaveDataVersion(int Version)
{
    public static GameSaveDataVersion Current { get; } = new(1);
}

namespace Pellum.Board;

/// <summary>Creates and destroys, together, the shared blocks that a level needs. There is one level per process.</summary>
public static class BoardSharedData
{
    public static void Create()
    {
        SharedData<SwitcherSharedData>.Create();
        SharedData<GameModeSettingsData>.Create();
        SharedData<SwitcherSharedSpawnersData>.Create();
        SharedData<GenericSpawnData>.Create();
        SharedData<PellumGameSharedData>.Create();
    }

    public static void Destroy()
    {
        SharedData<SwitcherSharedData>.Destroy();
        SharedData<GameModeSettingsData>.Destroy();
        SharedData<SwitcherSharedSpawnersData>.Destroy();
        SharedData<GenericSpawnData>.Destroy();
        SharedData<PellumGameSharedData>.Destroy();
    }
}

using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>Where the world camera stands for each view of this truck. These cameras are never switched on themselves.</summary>
public sealed class TruckCameras : Component
{
    public required VirtualCamera DefaultCamera { get; init; }
    public required VirtualCamera GameplayCamera { get; init; }
    public required VirtualCamera TruckEditorCamera { get; init; }
    public required VirtualCamera PemmaCloseUpCamera { get; init; }

    /// <summary>Hands the four to the scene's camera controller, if it has one.</summary>
    public void SetCameras()
    {
        if (Scenes.FindOfType<PellumCameraController>() is { } controller)
            HandTo(controller);
    }

    public void HandTo(PellumCameraController controller)
    {
        controller.SetDefaultCamera(DefaultCamera);
        controller.SetGameplayCamera(GameplayCamera);
        controller.SetTruckEditorCamera(TruckEditorCamera);
        controller.SetPemmaCloseUpCamera(PemmaCloseUpCamera);
    }
}

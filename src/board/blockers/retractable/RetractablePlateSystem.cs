namespace Pellum.Board;

/// <summary>Hands every hit to the plate's root. A plate that no root has claimed stays for good.</summary>
public static class RetractablePlateSystem
{
    public static SystemDefinition System { get; } = BoardKind.Define<RetractablePlate>(OnActivate);

    private static void OnActivate(EventScheduler scheduler, in ActivationInfo hit, RetractablePlate plate) =>
        RetractableSystem.HitGroup(scheduler, hit, plate.BlockerIndex);
}

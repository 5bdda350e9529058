namespace Pellum.MetaGame;

/// <summary>Rolls the wheels by as far as the vehicle has been moved, whatever moves it.</summary>
internal sealed class TruckWheels(Transform[] axles) : Component
{
    protected override void OnLateUpdate()
    {
        var turned = -Transform.LocalPosition.X / TruckLayout.WheelRadius * MathUtil.RadToDeg;
        foreach (var axle in axles)
            axle.LocalEulerAngles = new(0, 0, turned);
    }
}

namespace Pellum.MetaGame;

/// <summary>Marks where the heroine stands when the truck is shown.</summary>
public sealed class TruckChef(Transform chefTransform) : Component
{
    public Transform ChefTransform { get; } = chefTransform;
}

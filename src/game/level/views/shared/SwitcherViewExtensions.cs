namespace Pellum.Level;

/// <summary>Small changes to the pose of a view's parts, which only ever turn in the plane of the board.</summary>
public static class SwitcherViewExtensions
{
    public static void SetLayerRecursively(SceneObject go, int layerNumber) => go.SetLayerRecursively(layerNumber);

    extension(Transform transform)
    {
        public void SetScale(float scale) => transform.LocalScale = new(scale);

        public void SetAngle(float degrees) =>
            transform.LocalRotation = Rotations.AngleAxis(degrees, System.Numerics.Vector3.UnitZ);

        public void SetDepth(float z) => transform.LocalPosition = transform.LocalPosition with { Z = z };
    }
}

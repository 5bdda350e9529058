using Pellum.MetaGame;

namespace Pellum.Level;

/// <summary>
/// Leaves out the truck's outside for as long as the kitchen's camera, beside which it sits, is on. The board hides all
/// of that, and it is most of the truck's triangles.
/// </summary>
public sealed class TruckCutaway : Component
{
    private static readonly string[] InView = ["Kitchen", "Counter", "Awning"];

    private List<Renderer> outside = [];

    public void Cut(SceneObject? truck)
    {
        ShowOutside(true);
        outside =
        [
            .. truck?.GetAllInChildren<Renderer>().Where(part => part.Enabled && !IsInView(part.Transform)) ?? [],
        ];
        ShowOutside(!IsActiveAndEnabled);
    }

    public void Mend() => Cut(null);

    protected override void OnEnable() => ShowOutside(false);

    protected override void OnDisable() => ShowOutside(true);

    private static bool IsInView(Transform part) =>
        part.SceneObject.Get<TruckCameras>() is null
        && (InView.Contains(part.SceneObject.Name) || IsInView(part.Parent!));

    private void ShowOutside(bool shown)
    {
        foreach (var part in outside.Where(part => part.IsAlive()))
            part.Enabled = shown;
    }
}

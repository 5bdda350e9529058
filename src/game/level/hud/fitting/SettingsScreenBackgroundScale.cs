namespace Pellum.Level;

/// <summary>Tells the shader of the image beside it how much wider the screen is than the image was drawn for.</summary>
public sealed class SettingsScreenBackgroundScale : Component
{
    public (int X, int Y) ReferenceDimensions { get; init; } =
        ((int)Screen.ReferenceWidth, (int)Screen.ReferenceHeight);

    public void CalculateScale()
    {
        var image = SceneObject.Require<Image>();
        var scale = (float)Screen.Width / Screen.Height / ((float)ReferenceDimensions.X / ReferenceDimensions.Y);
        (image.Material ??= new Material(image.MaterialForRendering)).SetFloat("_GeomScale", scale);
    }

    protected override void OnStart() => CalculateScale();
}

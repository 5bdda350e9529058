using Pellum.UI;

namespace Pellum.Level;

/// <summary>The shade behind the banners. Its mask stops touches and is switched at once; the shade eases after it.</summary>
internal sealed class SoftMask(Image mask, Image shade) : Component
{
    private const float Darkness = 0.85f;
    private const float FadePerSecond = 4f;

    public static Image Build(Component canvas)
    {
        var shade = canvas
            .AddImage(UISprites.Dim)
            .Named("Shade")
            .Fill(-8f)
            .With(image => (image.Stretched, image.Alpha) = (true, 0f));
        var mask = canvas.AddElement("FullScreenMask", new Image()).Fill().Touchable().Hidden();
        shade.Attach(new SoftMask(mask, shade));
        return mask;
    }

    protected override void OnLateUpdate()
    {
        var wanted = mask.SceneObject.ActiveSelf ? mask.Alpha * Darkness : 0f;
        shade.Alpha = MathUtil.MoveTowards(shade.Alpha, wanted, FadePerSecond * Time.Delta);
    }

    protected override void OnDisable() => shade.Alpha = 0f;
}

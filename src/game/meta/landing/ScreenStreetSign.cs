/*
 * Shows one street sign at a time, lettered in the style of its city. Initialize registers each
 * template under its name and SetStreetSign later loads it by that same name, so Initialize has to
 * run first; it also injects the provider that the loading goes through. The sign field holds the
 * instance on show, which the next successful call destroys and replaces.
 */
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>The name of a street corner, on the kind of sign that its city puts up.</summary>
public sealed class ScreenStreetSign : Component
{
    private const float TextSize = 54f;

    private static readonly Dictionary<Location, Template> Signs = new()
    {
        [Location.NEW_YORK] = Sign("new-york", TextStyles.Heading(TextSize, Color.Hex(0x0B4A38))),
        [Location.PARIS] = Sign("paris", TextStyles.Heading(TextSize, Color.Hex(0x14265C))),
        [Location.ROME] = Sign("rome", TextStyles.Number(TextSize)),
    };

    [Inject]
    private readonly IAddressableContextProvider addressableContextProvider = null!;

    private SceneObject? sign;

    public void Initialize()
    {
        this.Inject(InjectionContainers.Meta);
        foreach (var template in Signs.Values)
            Assets.Register(template.Name, template);
    }

    /// <summary>The old sign stays until the new one has loaded, and for a location that has none.</summary>
    public async Task SetStreetSign(Location location, string text, float scaleFactor)
    {
        if (!Signs.TryGetValue(location, out var reference))
            return;

        var assets = addressableContextProvider.GetAddressableContext(ContextId.Meta);
        if (await assets.LoadAssetAsync<Template>(reference.Name).Task is not { } template)
            return;

        sign?.Destroy();
        sign = template.Instantiate(Transform);
        // The template's label is built empty, so a sign reads as blank until this line. The
        // search includes inactive children and relies on the template having a label.
        sign.GetInChildren<Label>(includeInactive: true)!.Text = text;
        sign.Transform.LocalScale = new Vector3(scaleFactor);
    }

    /// <summary>
    /// The name made here is the key for both registering and loading, so each city string must be
    /// different. "paris" gives the key StreetSign/paris and the image landing/sign-paris. MinSize
    /// comes to 54 × 0.4 = 21.6.
    /// </summary>
    private static Template Sign(string city, Engine.Rendering.TextStyle lettering) =>
        new(
            $"StreetSign/{city}",
            root =>
                root.Add<RectTransform>()
                    .AddImage($"landing/sign-{city}")
                    .AddLabel("", lettering with { MinSize = TextSize * 0.4f })
                    .Sized(300f, 76f)
                    .At(0f, -8f)
        );
}

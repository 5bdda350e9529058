/*
 * Maps each kitchen item to a template that builds its painted card. Card makes the common part: a
 * picture at a sorting order, then whatever extras the caller hangs on it. Garland, Stove and
 * Fridge go through Card and add their motion, steam or door that way. The templates set no place
 * of their own, so a part appears wherever its parent stands.
 */
using static Pellum.Items.PellumItemType;
using static Pellum.MetaGame.KitchenView;

namespace Pellum.MetaGame;

/// <summary>The swappable things in the kitchen.</summary>
internal static class KitchenParts
{
    private static readonly ParticleRecipe Steam = new("board/fx/steam")
    {
        Looping = true,
        Prewarm = true,
        Rate = 1.6f,
        Shape = EmitterShape.Box(0.8f, 0.1f),
        Life = (1.4, 1.9),
        Speed = (0.5, 0.7),
        Angle = (84, 96),
        Size = (0.3, 0.42),
        SizeOverLife = OverLife.Expand,
        AlphaOverLife = OverLife.Swell,
        Color = Color.White.WithAlpha(0.6f),
    };

    public static IReadOnlyDictionary<PellumItemType, Template> All { get; } =
        new Dictionary<PellumItemType, Template>
        {
            [TruckApplianceBasic] = Stove("stove-steel"),
            [TruckApplianceCopper] = Stove("stove-copper"),
            [TruckWallItemsDiploma] = Card("diploma", FittingsOrder),
            [TruckWallItemsPans] = Card("pans", FittingsOrder),
            [TruckCeilingLights] = Garland("fairy-lights"),
            [TruckCeilingBunting] = Garland("bunting"),
            [TruckFridgeBasic] = Fridge("fridge-plain"),
            [TruckFridgeRetro] = Fridge("fridge-retro"),
            [TruckCounterItemsSauces] = Card("sauces"),
            [TruckCounterItemsCake] = Card("cake"),
        };

    private static Template Card(string picture, int order = 0, Action<SceneObject>? addMore = null) =>
        new(
            picture,
            root =>
            {
                var card = root.AddPicture(picture, order).SceneObject;
                addMore?.Invoke(card);
                // This comes last so that it also reaches the children that addMore has just made.
                root.SetLayerRecursively(PellumLayers.BattlefieldLayer);
            }
        );

    /// <summary>
    /// The wave of 0.06 around 1 stretches the height between 0.94 and 1.06.
    /// </summary>
    private static Template Garland(string picture) =>
        Card(
            picture,
            FittingsOrder + 2,
            garland => garland.AddAutoClip(new Clip("sag").Looping().ScaleY(ClipKey.Wave(0.06, 2.8, around: 1)))
        );

    private static Template Stove(string picture) =>
        Card(
            picture,
            addMore: stove =>
            {
                stove.AddPicture("flames", y: 62).SceneObject.AddAutoClip(InteriorClips.Flicker);
                stove.AddChild("Steam", new(0, 1.05f, 0)).AddParticles(Steam, sortingOrder: BubbleOrder + 2);
            }
        );

    private static Template Fridge(string picture) =>
        Card(
            picture,
            FittingsOrder + 2,
            cabinet =>
            {
                // With FittingsOrder at -10, the herbs sort at -9, behind the cabinet at -8, and
                // the door at -7 covers both.
                cabinet.AddPicture("herbs", FittingsOrder + 1, y: 286).Transform.LocalScale = new(0.8f);
                var door = cabinet.AddPicture($"{picture}-door", FittingsOrder + 3, x: 76).SceneObject;
                // The animator sits on the door's own object, so its scaling leaves the cabinet
                // and the herbs alone. The component beside it lets the door be found by its
                // feature.
                door.Add(
                    new AnimationInteriorFeatures(
                        AnimationInteriorFeatures.InteriorFeatures.Fridge,
                        door.AddAnimator(InteriorClips.FridgeDoor)
                    )
                );
            }
        );
}

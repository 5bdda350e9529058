/*
 * Applies one item to the loaded truck, either as a change to a surface or as a spawned part. Load
 * picks the way by category: pictures and paints go to the truck's TruckCustomization, and parts
 * go through LoadPart, which swaps the model held in activeParts. Dishes are drawn on the menu
 * board, so they need a board in activeParts first. The load context decides whether particles and
 * a bounce accompany the change.
 */
using static Pellum.MetaGame.TruckCustomizationCategory;

namespace Pellum.MetaGame;

// Putting single items on the truck.
public sealed partial class TruckController
{
    /// <summary>
    /// Halfway along a gradient, where TruckPaints puts the middle of its three colours.
    /// </summary>
    private const float MiddleShade = 0.5f;

    /// <summary>
    /// The part now shown in each category; a category whose place is empty has no entry. It refers
    /// to objects of the current truck, so it is cleared when a truck is loaded or unloaded.
    /// </summary>
    private readonly Dictionary<TruckCustomizationCategory, TruckPart> activeParts = [];

    /// <summary>
    /// Turns a missing customization into a clear error. The field is null before the first load
    /// and after loading a model without a TruckCustomization.
    /// </summary>
    private TruckCustomization Customization =>
        customization ?? throw new PellumException("No truck that can be customised is loaded.");

    public Task Load(PellumItemType item, TruckLoadContext loadContext) =>
        Load(customizationConfig.GetCategory(item), item, loadContext);

    /// <summary>Shows an item. Vehicles and dishes have loads of their own.</summary>
    public async Task Load(TruckCustomizationCategory category, PellumItemType item, TruckLoadContext loadContext)
    {
        // A category without a case, such as Vehicle or Main1, completes without doing anything,
        // so a truck's mixed item list can be sent through here.
        switch (category)
        {
            case TruckCustomizationCategory.Paint:
                LoadTruckBodyColor(item, loadContext);
                break;
            case Wrap:
                await LoadPicture<TruckDecalDefinition>(
                    (wrap, picture) => Customization.UpdateDecal(wrap.Gradient, picture, wrap.Tiling, wrap.Offset)
                );
                break;
            case Wall:
                await LoadPicture<TruckDecalDefinition>(
                    (wall, picture) => Customization.UpdateKitchen(wall.Gradient, picture, wall.Tiling, wall.Offset)
                );
                break;
            case Sticker:
                await LoadPicture<TruckStickerDefinition>(
                    (sticker, picture) => Customization.UpdateSticker(sticker.Gradient, picture)
                );
                break;
            case Countertop:
                await LoadPicture<TruckCounterDefinition>(
                    (counter, picture) => Customization.UpdateCounter(counter.Gradient, picture)
                );
                break;
            case WheelTexture:
                await LoadPicture<TruckWheelTextureDefinition>(
                    (_, picture) => Customization.UpdateWheelTexture(picture)
                );
                break;
            case TopSign or YardLeft or YardRight or Appliances or WallItems or Ceiling or Fridge or CounterItems:
                await LoadPart(category, item, loadContext);
                break;
            case TruckCustomizationCategory.Board:
                // The board has to be in place first, because LoadDish finds its renderers through
                // GetBoard. A new board starts without the chosen dishes, so they are drawn again
                // from storage.
                await LoadPart(category, item, loadContext);
                await Task.WhenAll(
                    TruckCategoryExtensions.MenuSlots.Select(slot =>
                        LoadDish(slot, customizationStorage.GetCurrentItem(slot))
                    )
                );
                break;
        }

        async Task LoadPicture<T>(Action<T, Sprite?> apply)
            where T : TruckPictureDefinition
        {
            var definition = DefinitionOf<T>(item);
            var picture = await PictureOf(definition);
            // Blank choices have no picture and so get no effect; wheel textures and the blank
            // decal are left out by name. The effect waits for the picture, so it starts together
            // with the visible change.
            if (picture is not null && category != WheelTexture && item != PellumItemType.TruckDecalBlank)
                PlayEffect(category, item, loadContext);
            // Runs for a null picture too, which is how choosing a blank replaces the former
            // picture.
            apply(definition, picture);
        }
    }

    public void LoadTruckBodyColor(PellumItemType item, TruckLoadContext loadContext)
    {
        var paint = DefinitionOf<TruckBodyColorDefinition>(item).Gradient;
        // PlayEffect returns the systems it started, so the splash can take the new paint's
        // colour. On Initial and Revert the list is empty and only the body changes.
        foreach (var splash in PlayEffect(TruckCustomizationCategory.Paint, item, loadContext))
            splash.StartColor = paint.Library!.Grads[paint.GradientIndex].Gradient.Evaluate(MiddleShade);
        Customization.UpdateBodyColor(paint);
    }

    public async Task LoadDish(TruckCustomizationCategory category, PellumItemType item)
    {
        var picture = await LoadDishAsset(item);
        // A null picture is passed on and clears the slot. A board without a renderer for this
        // slot is skipped.
        GetBoard().GetRenderer(category)?.ShowPicture(picture);
    }

    /// <summary>A picture that cannot be read leaves its place on the menu empty; the truck still loads.</summary>
    public async Task<Sprite?> LoadDishAsset(PellumItemType item)
    {
        // Stays outside the try: an unknown item is an error for the caller, whereas a picture
        // that fails to load is logged and becomes null.
        var dish = DefinitionOf<TruckFoodCustomizationDefinition>(item);
        try
        {
            return await PictureOf(dish);
        }
        catch (Exception error)
        {
            Log.Warning($"{item} has no picture: {error.Message}");
            return null;
        }
    }

    public async Task LoadDishWithCallback(PellumItemType item, Action<Sprite?>? callback)
    {
        var picture = await LoadDishAsset(item);
        callback?.Invoke(picture);
    }

    /// <summary>
    /// Needs a loaded board; without an entry in activeParts the lookup throws.
    /// </summary>
    public TruckMenuBoard GetBoard() =>
        activeParts[TruckCustomizationCategory.Board].SpawnedItem!.Require<TruckMenuBoard>();

    /// <summary>Puts the menu board back in its place after the editor has borrowed it.</summary>
    public void RetrieveMenuBoard()
    {
        var board = GetBoard();
        // Only the position is reset after reparenting. The layer is then set for the whole board,
        // children included.
        board.Transform.SetParent(activeParts[TruckCustomizationCategory.Board].Transform, keepWorldPose: false);
        board.Transform.LocalPosition = default;
        board.SceneObject.SetLayerRecursively(PellumLayers.BattlefieldLayer);
    }

    private T DefinitionOf<T>(PellumItemType item)
        where T : TruckCustomizationItemDefinition =>
        customizationConfig.GetDefinition<T>(item, out _)
        ?? throw new KeyNotFoundException($"{item} is not a truck item.");

    /// <summary>
    /// A null or empty key means there is nothing to load, which gives null without asking the
    /// cache.
    /// </summary>
    private async Task<Sprite?> PictureOf(TruckPictureDefinition definition) =>
        definition.TextureAsset is { Length: > 0 } key ? await cache.Load<Sprite>(definition.ItemType, key) : null;

    private async Task LoadPart(TruckCustomizationCategory category, PellumItemType item, TruckLoadContext loadContext)
    {
        // With no active part the left side is null, so the item counts as new. Choosing the part
        // already shown skips the spawn but still plays the effect and bounces.
        if (activeParts.GetValueOrDefault(category)?.ItemType != item)
        {
            RemovePart(category);
            // An item without a part leaves the place empty: the old part is already gone, and no
            // effect or bounce follows.
            if (Customization.Decorations.GetValueOrDefault(item)?.TruckPart is not { } part)
                return;

            part.SpawnedItem = await cache.Spawn(part);
            // The check keeps an object from being listed twice if the cache hands out the same
            // one again.
            if (part.SceneObject.Get<TruckOption>() is { } option && !option.RevealObjects.Contains(part.SpawnedItem))
                option.RevealObjects.Add(part.SpawnedItem);
            part.SceneObject.SetActive(true);
            // Recorded after the spawn, so GetBoard finds SpawnedItem filled in.
            activeParts[category] = part;
        }

        PlayEffect(category, item, loadContext);
        // Revert still bounces, although PlayEffect ignores it; Initial does neither.
        if (loadContext != TruckLoadContext.Initial)
            Customization.Bounce(activeParts[category]);
    }

    private void RemovePart(TruckCustomizationCategory category)
    {
        if (!activeParts.Remove(category, out var part))
            return;

        // Hides the part but does not release its model; the cache is trimmed separately by
        // ReleaseAddressables.
        foreach (var system in Customization.Decorations[part.ItemType].SelectParticles)
            system.Stop();
        part.SceneObject.SetActive(false);
    }

    private IReadOnlyList<ParticleSystem> PlayEffect(
        TruckCustomizationCategory category,
        PellumItemType item,
        TruckLoadContext loadContext
    )
    {
        if (loadContext is TruckLoadContext.Initial or TruckLoadContext.Revert)
            return [];

        // The item's own particles win if there is at least one. Otherwise the category's are
        // used, and failing those an empty list.
        var particles = Customization.Decorations.GetValueOrDefault(item)?.ParticlesFor(loadContext)
            is { Count: > 0 } own
            ? own
            : Customization.CategoryDecorations.GetValueOrDefault(category)?.ParticlesFor(loadContext) ?? [];
        effects.Play(particles);
        return particles;
    }
}

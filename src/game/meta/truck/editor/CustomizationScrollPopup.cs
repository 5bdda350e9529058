using Orvel.Constants;
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>The items that the player owns for one category. Scrolling to one tries it on; tapping it keeps it.</summary>
public sealed class CustomizationScrollPopup() : EditorPopup(PopupId.CustomizationScrollPopup)
{
    private const float SnapTolerance = 0.002f;

    /// <summary>Where the strip starts, level with the outer cards of the editor's other benches.</summary>
    private const float Inset = 47;

    [Inject]
    private readonly TruckCustomizationStorage storage = null!;

    [Inject("TruckTransform")]
    private readonly Transform truckAnchor = null!;

    [Inject]
    private readonly IAddressableContextProvider contexts = null!;

    [Inject]
    private readonly IBadgeService badges = null!;

    [Inject]
    private readonly IInventoryProvider inventory = null!;

    [Inject]
    private readonly IEventService events = null!;

    private readonly OrderedDictionary<
        PellumItemType,
        (CustomizationScrollItemView View, TruckCustomizationItemDefinition Definition)
    > entries = [];
    private SnappingScrollView strip = null!;
    private Args args = null!;
    private PellumItemType selectedItem;
    private PellumItemType currentHoverItem;

    /// <summary>The category to list, and what runs when the player closes the list or another menu board has loaded.</summary>
    public sealed record Args(TruckCustomizationCategory Category, Action? OnClose, Action? OnMenuBoardChanged);

    private ItemLoadQueue Loads => field ??= new(PutOnTruck);

    private TruckCustomizationCategory Category => args.Category;

    private bool IsFoodCategory => Category.GetFoodMainCategory() != TruckCustomizationCategory.Invalid;

    public override Gui GetGuiId() =>
        Category.GetGroup() switch
        {
            TruckCustomizationCategory.Exterior => Gui.PellumExteriorEditPopup,
            TruckCustomizationCategory.Interior => Gui.PellumKitchenEditPopup,
            TruckCustomizationCategory.Menu => Gui.PellumMenuEditPopup,
            _ => 0,
        };

    public override void Setup(object?[]? args)
    {
        this.args = (Args)args![0]!;
        Header.Text = TitleOf(Category);
        selectedItem = currentHoverItem = storage.GetCurrentItem(Category);
        foreach (var item in (Config.GetItemDefinitions(Category) ?? []).Where(item => IsAvailable(item.ItemType)))
            AddEntry(item);
        Truck.ActivateCamera(Category, true);
        if (entries.Count == 0)
            return;

        strip.ToggleEnable(true);
        if (entries.TryGetValue(selectedItem, out var current))
            strip.SnapTo(current.View.SceneObject);
        strip.OnSelectionChanged += OnNewSelection;
    }

    protected override async Task InternalShow(OpenType type, bool animate)
    {
        Tracking.TrackGuiShowEvent(GetGuiId(), DetailsOf(entries.Keys));
        events.Subscribe<PreventPlayerToLeaveEvent>(OnPreventPlayerToLeave);
        events.Subscribe<AllowPlayerToLeaveEvent>(OnAllowPlayerToLeave);
        SceneObject.SetActive(true);
        strip.LayOutNow();
        CloseButton.Interactable = true;
        await SlideIn();
        CloseButton.Clicked += () => Close().Forget();
    }

    protected override async Task InternalHide(CloseType type, bool animate)
    {
        events.Unsubscribe<PreventPlayerToLeaveEvent>(OnPreventPlayerToLeave);
        events.Unsubscribe<AllowPlayerToLeaveEvent>(OnAllowPlayerToLeave);
        StopListening();
        Audio.TriggerEvent(LuvraEventsEnums.Com_Generic_Pop_Up_Out_Play);

        // That camera belongs to the editor's first popup.
        if (Category != TruckCustomizationCategory.Vehicle)
            Truck.ActivateCamera(Category, false);

        await base.InternalHide(type, animate: true);
        UiSwipe!.Teardown();
        foreach (var (view, _) in entries.Values)
            view.SceneObject.DestroyImmediate();
        entries.Clear();
    }

    // The strip settles only after a drag, so the wheel is made to step from entry to entry. It only scrolls: the
    // truck tries on what a drag settles on, and keeps what a click chooses.
    protected override void OnUpdate()
    {
        var step = Math.Sign(Input.Wheel.X - Input.Wheel.Y);
        if (step == 0 || entries.Count == 0 || Input.IsPointerDown || strip.Fits)
            return;

        var next = entries.GetAt(Math.Clamp(strip.TargetIndex + step, 0, entries.Count - 1));
        strip.ScrollTo(next.Value.View.SceneObject, raiseEvent: false);
    }

    [Panel(PopupId.CustomizationScrollPopup)]
    private static void Build(SceneObject root)
    {
        var popup = root.Add<CustomizationScrollPopup>();
        var bench = popup.BuildBench("", height: 400);
        var list = bench.AddList(spacing: 36, vertical: false).Fill(0, 16, 0, 0);
        list.Content.SceneObject.Require<StackLayout>().Padding = new(Inset, 0);
        list.Inertia = false;
        var position = list.Attach(
            new Scrollbar
            {
                View = list,
                Vertical = false,
                Reversed = true,
                Interactable = false,
            }
        );
        popup.strip = list.Attach(
            new SnappingScrollView
            {
                Scrollbar = position,
                Content = list.Content.Transform,
                Threshold = SnapTolerance,
            }
        );
    }

    /// <summary>A dish is on at most one slot of the menu.</summary>
    private bool IsAvailable(PellumItemType item) =>
        inventory.GetItem(item) is not null
        && (
            !IsFoodCategory
            || item == selectedItem
            || storage.GetCategoryWithItem(item) == TruckCustomizationCategory.Invalid
        );

    private void AddEntry(TruckCustomizationItemDefinition item)
    {
        var view = CustomizationScrollItemView.Template.Instantiate<CustomizationScrollItemView>(strip.Content);
        view.Setup(chosen => OnSelect(chosen).Forget());
        view.Populate(item, item.ItemType == selectedItem, badges.GetBadgeShowing(item.ItemType));
        view.Frame(item.ItemType == currentHoverItem);
        entries.Add(item.ItemType, (view, item));
    }

    private void OnNewSelection(SceneObject entry)
    {
        var view = entry.Require<CustomizationScrollItemView>();
        Audio.TriggerEvent(LuvraEventsEnums.M_Com_Truck_Cust_Item_Preview_Play);
        TryOn(view.ItemType);
        badges.SetBadgeShowing(view.ItemType, false);
        view.ShowRedDot(false);
        Loads.Load(view.ItemType, TruckLoadContext.Preview).Forget();
    }

    /// <summary>The entry that the truck wears is framed.</summary>
    private void TryOn(PellumItemType item)
    {
        if (entries.TryGetValue(currentHoverItem, out var former))
            former.View.Frame(false);
        currentHoverItem = item;
        if (entries.TryGetValue(item, out var current))
            current.View.Frame(true);
    }

    private async Task OnSelect(PellumItemType item)
    {
        var category = Category;
        Audio.TriggerEvent(LuvraEventsEnums.M_Com_Truck_Cust_Item_Selected_Play);
        Tracking.TrackGuiInteractionEvent(
            GetGuiId(),
            Tracking.GetEditGuiElementId(category.GetGroup()),
            DetailsOf([item])
        );
        badges.SetBadgeShowing(item, false);

        if (entries.TryGetValue(selectedItem, out var former))
            former.View.Populate(former.Definition, selected: false, showRedDot: false);
        var (view, definition) = entries[item];
        view.Populate(definition, selected: true, showRedDot: false);
        strip.ScrollTo(view.SceneObject, raiseEvent: false);
        selectedItem = item;
        TryOn(item);

        await Loads.Load(item, TruckLoadContext.Select);

        // Taps can finish out of order, and the last one counts.
        storage.Update(category, selectedItem);
        events.Trigger(new TruckCustomizedEvent(item));
    }

    private async Task PutOnTruck(PellumItemType item, TruckLoadContext context)
    {
        if (Category == TruckCustomizationCategory.Board)
        {
            Truck.RetrieveMenuBoard();
            await Truck.Load(Category, item, context);
            args.OnMenuBoardChanged?.Invoke();
        }
        else if (Category == TruckCustomizationCategory.Vehicle)
        {
            Truck.UnloadTruck();
            await Truck.InitializeTruckAsync(
                contexts.GetAddressableContext(ContextId.Meta),
                item,
                truckAnchor,
                context
            );
            Truck.SnapCamera();
            Truck.CurrentTruck?.Get<TruckPropHiding>()?.Hide();
        }
        else
        {
            await (IsFoodCategory ? Truck.LoadDish(Category, item) : Truck.Load(Category, item, context));
        }
    }

    private async Task Close()
    {
        StopListening();
        TrackClose(DetailsOf([selectedItem]));
        if (selectedItem != currentHoverItem)
            Loads.Load(selectedItem, TruckLoadContext.Revert).Forget();

        // A choice counts as current only once it has loaded; until then its assets would be released with the rest.
        await Tasks.Until(() => !Loads.IsBusy);
        Truck.ReleaseAddressables();
        args.OnClose?.Invoke();
        await Popups.HidePopupAsync(PopupId, animate: false);
    }

    private void StopListening()
    {
        CloseButton.ClearListeners();
        strip.ToggleEnable(false);
        strip.OnSelectionChanged -= OnNewSelection;
        foreach (var (view, _) in entries.Values)
            view.Setup(null);
    }

    private void OnPreventPlayerToLeave(PreventPlayerToLeaveEvent request) =>
        CloseButton.Interactable &= request.PopupId != PopupId;

    private void OnAllowPlayerToLeave(AllowPlayerToLeaveEvent request) =>
        CloseButton.Interactable |= request.PopupId == PopupId;

    private string DetailsOf(IEnumerable<PellumItemType> items) =>
        $"{{\"{Category.ToTrackingName()}\":{string.Join(',', items.Select(item => $"\"{item}\""))}}}";
}

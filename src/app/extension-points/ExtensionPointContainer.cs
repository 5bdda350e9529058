/*
 * Shows at most one feature view under an anchor, taken from the extension service's offers. Setup
 * subscribes to the service and runs UpdateExtension, which loads a view, refreshes the one shown
 * or removes it, depending on the first offer. Hide undoes both and also runs on destruction. The
 * services are injected in OnCreate, which has to come before Setup or Hide.
 */
using Pellum.Engine;

namespace Pellum.App;

/// <summary>A slot in a screen that shows the first view offered for its extension point.</summary>
public sealed class ExtensionPointContainer : Component
{
    [Inject]
    private readonly IGameExtensionsService extensionsService = null!;

    [Inject]
    private readonly IAddressableContextProvider addressableContextProvider = null!;

    private SceneObject? extensionObj;
    private bool isSetUp;

    public required Transform ExtensionPointAnchor { get; init; }
    public GameExtensionPoint GameExtensionPoint { get; init; }

    /// <summary>
    /// Looked up afresh on each read, so the check after a load sees the offers as they are by
    /// then.
    /// </summary>
    private GameExtensionPointInfo? FirstOffer =>
        extensionsService.GetAllExtensionsAtPoint(GameExtensionPoint).FirstOrDefault();

    /// <summary>Starts to follow the offers; ends when the current one, if any, is on screen.</summary>
    public Task Setup()
    {
        // Keeps a second Setup from subscribing twice. It also clears isSetUp, so the flag can
        // only be set after this call.
        Unsubscribe();
        isSetUp = true;
        extensionsService.OnExtensionPointAdded += OnOffersChanged;
        extensionsService.OnExtensionPointRemoved += OnOffersChanged;
        return UpdateExtension();
    }

    public void Hide()
    {
        RemoveView();
        Unsubscribe();
    }

    protected override void OnCreate() => this.Inject(InjectionContainers.Meta);

    protected override void OnDestroy() => Hide();

    private void Unsubscribe()
    {
        // Makes a load that is still under way drop its result instead of filling a hidden slot.
        isSetUp = false;
        extensionsService.OnExtensionPointAdded -= OnOffersChanged;
        extensionsService.OnExtensionPointRemoved -= OnOffersChanged;
    }

    private void OnOffersChanged(GameExtensionPoint point)
    {
        if (point == GameExtensionPoint.LandingScreenTopHud)
            UpdateExtension().Forget();
    }

    private async Task UpdateExtension()
    {
        if (FirstOffer is not { } offer)
            RemoveView();
        else if (extensionObj is not null)
            extensionObj.Require<IGameExtension>().Setup(offer.Arg);
        else
            await ShowView(offer);
    }

    private async Task ShowView(GameExtensionPointInfo offer)
    {
        var load = addressableContextProvider
            .GetAddressableContext(ContextId.Meta)
            .LoadAssetAsync<Template>(offer.AssetReference);
        // A null result is treated as a failed load; the error reaches whoever awaits Setup, or
        // Forget when a changed offer began the update.
        var template = await load.Task ?? throw load.Error!;

        // During the load the slot may have been hidden, filled by another update, or left without an offer.
        if (!isSetUp || extensionObj is not null || FirstOffer is null)
            return;

        extensionObj = template.Instantiate(ExtensionPointAnchor);
        var view = extensionObj.Require<IGameExtension>();
        view.Setup(offer.Arg);
        view.Activate();
    }

    private void RemoveView()
    {
        // Lets Hide run on an empty slot, as when OnDestroy follows an earlier Hide.
        if (extensionObj is null)
            return;

        extensionObj.Require<IGameExtension>().DeActivate();
        extensionObj.SetActive(false);
        extensionObj.Destroy();
        extensionObj = null;
        foreach (var child in ExtensionPointAnchor.Children.ToArray())
            child.SetParent(null);
    }
}

/*
 * Creates the long-lived objects of the root scene in its field initialisers and hands them to the
 * container in two steps. PellumRootContext calls Bind before the other binders and
 * SetupInjections after them, when the services that these objects need can be resolved. What is
 * bound here is an existing instance, so a service that asks for one gets the very object that
 * stands in the scene.
 */
using Orvel.ProfileManager.Runtime;
using Pellum.MetaGame;
using Pellum.Shared;
using Pellum.Tools;
using Pellum.Tutorial;
using Pellum.UI;

namespace Pellum.Shell;

/// <summary>The objects of the root scene and the authored tables that services ask the container for.</summary>
public sealed class RootObjects(Scene scene)
{
    private readonly UiRoot ui = new(scene.Add("UI"));
    private readonly CharacterProvider characters = CharacterProvider.Build(scene.Add("Characters"));
    private readonly PellumTutorialService tutorials = PellumTutorialService.AddTo(
        scene.Add("Tutorials"),
        CodeTutorialLibrary.OfTheGame
    );
    private readonly AudioService audio = GameAudio.AddTo(scene.Add(nameof(AudioService)));
    private readonly RevampService revamp = scene
        .Add(nameof(RevampService))
        .Add(new RevampService(RevampConfigs.Create()));

    /// <summary>
    /// QualityProfiles leaves this object inactive; PellumRootContext switches it on through this
    /// property once the tier has a listener.
    /// </summary>
    public ProfileManagerInitializer ProfileManagerInitializer { get; } =
        QualityProfiles.AddTo(scene.Add(nameof(ProfileManager)));
    private readonly BotInputTracker inputTracker = scene.Add(nameof(BotInputTracker)).Add<BotInputTracker>();
    private readonly TruckController truckController = scene.Add(nameof(TruckController)).Add<TruckController>();
    private readonly TruckCustomizationConfig truckCustomization = TruckCatalogue.Create();

    /// <summary>Every part that a truck can be given.</summary>
    public IEnumerable<PellumItemType> TruckItemTypes => truckCustomization.GetDefinedItemTypes().Distinct();

    /// <summary>Comes before the binders, some of which create services at once.</summary>
    public void Bind(InjectionContainer container)
    {
        ui.Bind(container);
        container.Bind<CharacterProvider>().ToInstance(characters);
        BindTruck(container);
        container.Bind<IPellumTutorialService>().ToInstance(tutorials);
        container.Bind<IAudioService>().ToInstance(audio);
        container.Bind<GameSaveDataVersion>().ToInstance(GameSaveDataVersion.Current);
        // One object under two types: a request for the interface and one for the class, as the
        // onboarding skip in PellumRootContext makes, reach the same service.
        container.Bind<IRevampService>().ToInstance(revamp);
        container.Bind<RevampService>().ToInstance(revamp);
        container.Bind<StreetCornerCollection>().ToInstance(StreetCornerCollection.Load());
        container.Bind<PellumGameModeCollection>().ToInstance(new PellumGameModeCollection());
    }

    /// <summary>Lets the objects take their services, once everything is bound.</summary>
    public void SetupInjections(InjectionContainer container)
    {
        inputTracker.EventService = container.Resolve<IEventService>();
        inputTracker.PlayerIdentityService = container.Resolve<IPlayerIdentityService>();
        ui.SetupInjections();
        var persister = container.Resolve<ILocalPersister>();
        // Read once, as it was settled before the scene was built, whereas the persister is asked
        // again whenever the notice calls the function below. What the persister holds back takes
        // precedence, and this value fills in when that is null.
        var copied = GameHost.Current.Options.DataFolderRefusal;
        ui.SavingNotice.Watch(() => UnsavedProgressNotice.Explain(persister.Refusal, persister.HeldBack ?? copied));
        truckController.SetupInjection();
        tutorials.ScreenPointer.SetupBindings();
        revamp.Setup();
    }

    private void BindTruck(InjectionContainer container)
    {
        // Both bindings are for Material, so the ids are what tells them apart, and whoever wants
        // one has to ask by id.
        container.Bind<Material>().ToInstance(TruckMaterials.Dissolve()).As(TruckMaterials.DissolveId);
        container.Bind<Material>().ToInstance(TruckMaterials.TextureSwap()).As(TruckMaterials.TextureSwapId);
        container.Bind<TruckCustomizationConfig>().ToInstance(truckCustomization);
        container.Bind<TruckAssetConfig>().ToInstance(TruckAssets.Register());
        // Bound before its effects are set below, which works because the container holds this
        // same instance. The glitter is handed over as it is, while the bubbles are instantiated
        // here with the truck's transform.
        container.Bind<TruckController>().ToInstance(truckController);
        truckController.SpawnGlitterVFX = TruckEffects.Glitter;
        truckController.BubbleVFX = TruckEffects.InteriorBubbles.Instantiate<ParticleSystem>(truckController.Transform);
    }
}

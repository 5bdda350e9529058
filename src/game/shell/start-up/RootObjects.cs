using Orvel.ProfileManager.Runtime;
using Pellum.App;
using Pellum.Engine;
using Pellum.Items;
using Pellum.MetaGame;
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.Shell;

/// <summary>The objects of the root scene and the authored tables that services ask the container for.</summary>
public sealed class RootObjects(Scene scene)
{
    private readonly UiRoot ui = new(scene.Add("UI"));
    private readonly AudioService audio = GameAudio.AddTo(scene.Add(nameof(AudioService)));
    private readonly RevampService revamp = scene
        .Add(nameof(RevampService))
        .Add(new RevampService(RevampConfigs.Create()));

    public ProfileManagerInitializer ProfileManagerInitializer { get; } =
        QualityProfiles.AddTo(scene.Add(nameof(ProfileManager)));

    /// <summary>Every part that a truck can be given.</summary>
    public IEnumerable<PellumItemType> TruckItemTypes => [];

    /// <summary>Comes before the binders, some of which create services at once.</summary>
    public void Bind(InjectionContainer container)
    {
        ui.Bind(container);
        container.Bind<IAudioService>().ToInstance(audio);
        container.Bind<GameSaveDataVersion>().ToInstance(GameSaveDataVersion.Current);
        container.Bind<IRevampService>().ToInstance(revamp);
        container.Bind<RevampService>().ToInstance(revamp);
        container.Bind<StreetCornerCollection>().ToInstance(StreetCornerCollection.Load());
        container.Bind<PellumGameModeCollection>().ToInstance(new PellumGameModeCollection());
    }

    /// <summary>Lets the objects take their services, once everything is bound.</summary>
    public void SetupInjections()
    {
        ui.SetupInjections();
        revamp.Setup();
    }
}

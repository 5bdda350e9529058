/*
 * Registers a template built by MetaCinematicDirector.Build, loads it through the Meta context on
 * the first call to GetDirector and keeps it, so that later calls only instantiate a new director
 * under this object.
 */
namespace Pellum.Tutorial;

/// <summary>Loads the street's films when one is first wanted, and makes a director for each showing.</summary>
public sealed class MetaCinematicWrapper : Component
{
    private const string AddressableReference = "MetaCinematics";

    [Inject]
    private readonly IAddressableContextProvider addressableContextProvider = null!;

    private Template? loadedPrefab;

    static MetaCinematicWrapper() =>
        Assets.Register(AddressableReference, new Template(AddressableReference, MetaCinematicDirector.Build));

    public async Task<MetaCinematicDirector> GetDirector()
    {
        if (loadedPrefab is null)
        {
            var load = addressableContextProvider
                .GetAddressableContext(ContextId.Meta)
                .LoadAssetAsync<Template>(AddressableReference);
            // A failed load throws before the field is set, so the next call tries to load again.
            loadedPrefab = await load.Task ?? throw load.Error!;
        }

        return loadedPrefab.Instantiate(Transform).Require<MetaCinematicDirector>();
    }

    public static void DestroyDirector(MetaCinematicDirector director) => director.SceneObject.Destroy();

    protected override void OnCreate() => this.Inject(InjectionContainers.Root);
}

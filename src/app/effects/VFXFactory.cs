using System.Numerics;
using System.Runtime.InteropServices;
using Pellum.Engine;

namespace Pellum.App;

/// <summary>An effect that is pooled from the moment the factory exists.</summary>
public sealed record VfxPoolInfo(Template Effect, int PoolSize = VFXFactory.DefaultPoolSize);

/// <summary>
/// Pools a level's effects by their template's name and takes timed ones back. An effect plays when it is activated.
/// While no factory is in the scene, or an effect has no pool, nothing is shown and the creating calls return null.
/// </summary>
public sealed class VFXFactory : Component
{
    public const int DefaultPoolSize = 10;

    private static VFXFactory? factoryInstance;

    /// <summary>Sized for a big blast, which sets off an effect for each piece that it clears.</summary>
    private readonly List<ObjectToReleaseAutomatically> vfxToReleaseAutomatically = new(capacity: 256);
    private readonly HashSet<int> persistentVfx = [];
    private readonly AddressableLoader containerLoader = new();
    private ObjectsFactory objFactory = null!;

    /// <summary>The asset keys of <see cref="AssetContainer"/>s whose effects are pooled once they have loaded.</summary>
    public IReadOnlyList<string> VfxAssetContainerReferences { get; init; } = [];

    public IReadOnlyList<VfxPoolInfo> BaseVFXPools { get; init; } = [];

    /// <summary>Makes a pool for the effect unless it has one. A persistent pool outlasts the level.</summary>
    public static void AddVFXToCollection(Template effect, int poolSize = -1, bool persistent = false)
    {
        if (persistent)
            factoryInstance?.persistentVfx.Add(NameHash.Of(effect.Name));
        factoryInstance?.objFactory.AddPoolForObject(effect.Prototype, poolSize == -1 ? DefaultPoolSize : poolSize);
    }

    /// <summary>Shows an effect until the caller gives it back with <c>ReleaseVFX</c>.</summary>
    public static SceneObject? CreateVFX(
        Template effect,
        Vector3 localPosition,
        Quaternion localRotation,
        Transform? parent = null
    )
    {
        if (factoryInstance?.objFactory.GetObjectOfType(NameHash.Of(effect.Name)) is not { } copy)
            return null;

        // A copy made on demand is already playing, at the pool's place; it must start afresh at its own.
        copy.SetActive(false);
        ObjectsFactory.SetParentAndTransform(copy, localPosition, localRotation, parent);
        copy.SetActive(true);
        return copy;
    }

    /// <summary>Shows an effect at the scene's root and returns one of its components.</summary>
    public static T? CreateVFX<T>(Template effect, Vector3 position, Quaternion rotation)
        where T : class => CreateVFX(effect, position, rotation)?.Get<T>();

    /// <summary>Shows an effect and takes it back after <paramref name="duration"/> seconds.</summary>
    public static SceneObject? CreateAndForgetVFX(
        Template effect,
        Vector3 localPosition,
        Quaternion localRotation,
        float duration,
        Transform? parent = null
    )
    {
        var copy = CreateVFX(effect, localPosition, localRotation, parent);
        ReleaseVFX(effect.Name, copy, duration);
        return copy;
    }

    /// <inheritdoc cref="ReleaseVFX(int, SceneObject, float)"/>
    public static void ReleaseVFX(string identifier, SceneObject? effect, float delay = 0) =>
        ReleaseVFX(NameHash.Of(identifier), effect, delay);

    /// <summary>Takes an effect back after a delay, at the earliest in the next pass. The first delay asked for holds.</summary>
    public static void ReleaseVFX(int key, SceneObject? effect, float delay = 0)
    {
        if (effect is not null && factoryInstance?.IsWaiting(effect) == false)
            factoryInstance.vfxToReleaseAutomatically.Add(new(key, effect, delay));
    }

    /// <summary>Ends a level: destroys every pool that is not persistent, with the effects that it has out.</summary>
    public static void TeardownVFXFactory() => factoryInstance?.objFactory.Teardown(factoryInstance.persistentVfx);

    protected override void OnCreate()
    {
        factoryInstance = this;
        objFactory = new(Transform);
        foreach (var (effect, poolSize) in BaseVFXPools)
            objFactory.AddPoolForObject(effect.Prototype, poolSize);
        foreach (var key in VfxAssetContainerReferences)
            containerLoader.LoadAssetAsyncOperation<AssetContainer>(key, PoolContainer);
    }

    protected override void OnUpdate()
    {
        for (var i = 0; i < vfxToReleaseAutomatically.Count; i++)
        {
            if ((CollectionsMarshal.AsSpan(vfxToReleaseAutomatically)[i].Delay -= Time.Delta) > 0)
                continue;

            var due = vfxToReleaseAutomatically[i];
            vfxToReleaseAutomatically.RemoveAt(i--);
            GiveBack(due);
        }
    }

    protected override void OnDestroy()
    {
        containerLoader.ReleaseAll();
        if (factoryInstance == this)
            factoryInstance = null;
    }

    private void PoolContainer(AssetContainer container)
    {
        if (!this.IsAlive())
            return;

        foreach (var (key, effect) in container.AssetDictionary)
            objFactory.AddPoolForObject(key, effect.Prototype, DefaultPoolSize);
    }

    private bool IsWaiting(SceneObject effect)
    {
        foreach (var entry in vfxToReleaseAutomatically)
        {
            if (entry.ParticleObject == effect)
                return true;
        }
        return false;
    }

    private void GiveBack(ObjectToReleaseAutomatically entry)
    {
        if (!entry.ParticleObject.IsAlive())
            return;

        entry.ParticleObject.SetActive(false);
        entry.ParticleObject.Transform.SetParent(null);
        objFactory.GiveBackObject(entry.Identifier, entry.ParticleObject);
    }

    private record struct ObjectToReleaseAutomatically(int Identifier, SceneObject ParticleObject, float Delay);
}

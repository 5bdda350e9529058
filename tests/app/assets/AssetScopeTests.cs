/*
 * Checks who keeps a loaded asset alive and when a load goes quiet. Every test loads the one
 * template that the constructor registers, or a key that nobody registered, and moves time on by
 * stepping the headless host.
 */
using Pellum.Engine;

namespace Pellum.App.Tests;

public sealed class AssetScopeTests : IDisposable
{
    private const string Key = "tests/crate";
    private readonly HeadlessHost host = new();

    public AssetScopeTests() => Assets.Register(Key, new Template("Crate", root => root.AddChild("Lid")));

    public void Dispose() => host.Dispose();

    [Fact]
    public void AScopeGivesUpExactlyItsOwnAndItsChildrensHoldsAndLeavesInstancesAlone()
    {
        var provider = new AddressableContextProvider();
        var meta = provider.GetAddressableContext(ContextId.Meta);
        // One key gathers five holds: this one of the root, three of meta and one of its child
        // Shop.
        var load = provider.GetAddressableContext(ContextId.Root).LoadAssetAsync<Template>(Key);
        meta.LoadAssetAsync<Template>(Key);
        meta.LoadAssetAsync<Template>(Key);
        meta.LoadAssetAsync<Template>(Key);
        // The root made this load, so meta's release of it must not end it, as the check of
        // IsValid below shows.
        meta.Release(load);
        new AddressableContext("Shop", meta).LoadAssetAsync<Template>(Key);
        var crate = host.Await(load.Task)!.Instantiate();

        provider.ReleaseContext(ContextId.Meta);
        provider.ReleaseContext(ContextId.Root);
        Assert.True(load.IsValid);
        // A released id gets a new context at the next request.
        Assert.NotSame(meta, provider.GetAddressableContext(ContextId.Meta));

        provider.Release();
        host.Step();
        Assert.False(load.IsValid);
        Assert.True(crate.Transform.Find("Lid").IsAlive());
    }

    [Fact]
    public void ALoaderNamesAMissingKeyAndFallsSilentWithItsOwner()
    {
        var missing = Assert.Throws<PellumException>(() =>
            host.Await(new AddressableLoader().LoadAssetAsync<Template>("nothing"))
        );
        Assert.Equal("Failed to load asset with key='nothing'.", missing.Message);

        var owner = new SceneObject("Panel");
        var orphaned = new AddressableLoader(owner).LoadAssetAsync<Template>(Key);
        // The owner goes before any frame has run, and three frames then give the load its chance
        // to complete.
        owner.DestroyImmediate();
        host.StepFrames(3);
        Assert.False(orphaned.IsCompleted);
    }
}

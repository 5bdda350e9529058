/*
 * Checks how configuration documents are found, reported and read. The constructor registers the
 * texts, LoadAll asks for them by name, and stepping the host lets the loads finish. Each callback
 * adds its result to outcomes, so that list shows both how often and with what result they ran.
 */
using Pellum.Engine;

namespace Pellum.App.Tests;

public sealed class JsonConfigurationProviderTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly JsonConfigurationProvider provider = new();
    private readonly List<bool> outcomes = [];

    public JsonConfigurationProviderTests()
    {
        // Menu stands under two keys with different numbers, so reading 3 and not 99 tells which
        // one won.
        Assets.Register("documents/Configuration/Menu.json", () => new TextAsset("Menu", """{"dishes":3}"""));
        Assets.Register("Menu", () => new TextAsset("Menu", """{"dishes":99}"""));
        Assets.Register("Specials", () => new TextAsset("Specials", """{"dishes":1}"""));
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void ABuiltInDocumentArrivesAtOnceAndWinsOverALoadedOne()
    {
        provider.LoadAll(["Menu", "Specials"], outcomes.Add);
        Assert.Equal(3, provider.GetConfiguration<Menu>("Menu").Dishes);
        Assert.Empty(outcomes);

        host.StepFrames(2);
        // No step follows, so a callback registered after the load must run within this call to
        // add the second true.
        provider.RegisterOnLoad("Specials", outcomes.Add);

        Assert.Equal([true, true], outcomes);
        Assert.Equal(1, provider.GetConfiguration<Menu>("Specials").Dishes);
    }

    [Fact]
    public void AMissingDocumentIsReportedOnceAndByName()
    {
        provider.LoadAll(["Desserts", "Menu", "Specials"], outcomes.Add);
        host.StepFrames(2);

        // Three names with one missing give a single false, not a result for each name.
        Assert.Equal([false], outcomes);
        Assert.Contains("Desserts", Assert.Single(host.Errors).Message);
        Assert.Contains(
            "Desserts",
            Assert.Throws<KeyNotFoundException>(() => provider.GetConfiguration<Menu>("Desserts")).Message
        );
    }

    [Fact]
    public void TheLocalConfigurationCanPinAContextsSeed()
    {
        Assets.Register(
            "documents/localConfig.json",
            () =>
                new TextAsset(
                    "localConfig",
                    """{"confFileData":{"Pinned":{"UseRandomSeed":false,"Seed":4294967303}}}"""
                )
        );

        // The pinned seed is 4294967296 + 7, so its low 32 bits are 7, and it must draw what
        // Rng(7) draws.
        Assert.Equal(new Rng(7).Range(0, int.MaxValue), new RandomConfig(new(), "Pinned").NewSeed());
        Assert.NotEqual(new RandomConfig(new(), "Meta").NewSeed(), new RandomConfig(new(), "Meta").NewSeed());
    }

    private sealed record Menu(int Dishes);
}

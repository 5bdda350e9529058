/*
 * Takes a catalogue from registered text assets through the loader and the SDK's local module,
 * then checks the resolved products, the reported states and the logged errors. Ship registers the
 * text and its meta file and builds a loader; Load goes on to subscribe, load and step the host
 * once; Resolve turns the callback answer into a return value. Load appends to the shared ready
 * list, so a test that loads twice has to clear it before counting. Tests that reopen an installed
 * catalogue pass the same folder to two runs, one after the other.
 */
using Orvel.Halvic.Vendrel;
using Pellum.Items;

namespace Pellum.Sdk.Tests;

/// <summary>The loader, the binding and the local module together, over real files.</summary>
public sealed class CatalogueTests : IDisposable
{
    /// <summary>
    /// The closing quotes set the margin, so the two extra spaces before price, gives, display,
    /// meta and sku do reach the parser. Soup carries two prices and a repeated title on purpose,
    /// Bread is priced by sku instead, and Empty has no products.
    /// </summary>
    private const string Menu = """
        # A comment
        group Empty
        group Menu
        product Soup
          price 12 Cash
          price 1 PellumChefHat
          gives 1 PellumUnlimitedLife half an hour
          display title first
          display title Soupe à l'oignon
          meta tier 2
        product Bread
          sku bread.1
        """;

    /// <summary>
    /// Outlives a single SdkRun, so a second run on this path finds what the first one installed.
    /// xUnit builds a new instance for every case, which keeps the folders apart.
    /// </summary>
    private readonly DataFolder folder = new();
    /// <summary>
    /// Collects the states from OnCatalogReady in the order they are raised.
    /// </summary>
    private readonly List<CatalogState> ready = [];

    // Assets stay registered for the whole process, so each test ships under a name of its own.
    private readonly string name = $"catalog-{Guid.NewGuid():N}";

    public void Dispose() => folder.Dispose();

    [Fact]
    public void TheGamesOwnCatalogueLoadsAndThenCountsAsFetched()
    {
        // No folder is passed, and no bundled path is set on the builder, so the loader uses its
        // defaults. Before the load a group answers without success, which Resolve turns into
        // null.
        using var run = new SdkRun();
        var loader = new VendrelBuilder<PellumItemType>(run.Sdk.Catalog!).Build();
        loader.OnCatalogReady += ready.Add;
        Assert.Null(Resolve(loader, "EGP"));

        loader.LoadBundledCatalog();
        run.Host.Step();
        loader.RetrieveRemoteCatalog();
        run.Host.Step();

        // The order matters: the bundled load reports READY_OFFLINE, and the retrieval after it
        // reports READY.
        Assert.Equal([CatalogState.READY_OFFLINE, CatalogState.READY], ready);
        Assert.Contains(Resolve(loader, "EGP")!, product => product.Id == "EGPFiveMoves");
        Assert.Empty(run.Host.Errors);
    }

    [Fact]
    public void AGroupResolvesInsideTheCallInAuthoredOrderAndLeavesNothingBehind()
    {
        using var run = new SdkRun();
        // Taken once the run is up and before the load, so that the comparison at the end covers
        // loading and all three resolutions, including the one for an unknown group.
        var (blocks, handlers) = (NativeHeap.LiveBlocks, NativeAllocationsManager.HandlerCount);
        var loader = Load(run, Menu, timestamp: 5);

        var products = Resolve(loader, "Menu")!;

        // The text names just the first price, 12 Cash, with a space left by its empty third part;
        // that is why InternalPrice is compared separately below. Everything after the item in a
        // gives line stays together as "half an hour".
        Assert.Equal(
            [
                "ID: Soup - Deliverable: 1 PellumUnlimitedLife half an hour - InternalPrice: 12 Cash \nDisplayProperty Keys: title\nMetaProperty Keys: tier",
                "ID: Bread - ExternalPrice: bread.1",
            ],
            products.Select(product => product.ToString())
        );
        Assert.Equal(
            [new(PellumItemType.Cash, 12, ""), new(PellumItemType.PellumChefHat, 1, "")],
            products[0].InternalPrice
        );
        // The second title line replaces the first, and the meta file's timestamp 5 comes back as
        // the version "5".
        Assert.Equal(("Soupe à l'oignon", "5"), (products[0].DisplayProperties["title"], products[0].CatalogVersion));
        // A known group without products is a success with an empty list; an unknown one is not a
        // success and gives null.
        Assert.Empty(Resolve(loader, "Empty")!);
        Assert.Null(Resolve(loader, "Unknown"));
        Assert.Equal((blocks, handlers), (NativeHeap.LiveBlocks, NativeAllocationsManager.HandlerCount));
    }

    [Theory]
    [InlineData("""{"timestamp":6,"hash":""}""", "New")]
    [InlineData("""{"timestamp":5,"hash":"other"}""", "Old")]
    [InlineData("""{"timestamp":4,"hash":"a"}""", "Old")]
    [InlineData("""{"timestamp":6}""", "Old")]
    [InlineData("""{"timestamp":""", "Old")]
    public void OnlyANewerShippedCatalogueReplacesTheInstalledOne(string meta, string expected)
    {
        // The first run must be disposed before the second opens the same folder. It leaves
        // timestamp 5 and hash "a" installed. Against that, 6 wins, 5 loses even with another
        // hash, 4 loses, and a meta file without a hash or cut short loses too.
        using (var first = new SdkRun(folder.Path))
            Load(first, "group G\nproduct Old", timestamp: 5);

        // Drops the READY_OFFLINE that the first load added.
        ready.Clear();
        using var run = new SdkRun(folder.Path);
        var loader = Load(run, "group G\nproduct New", meta);

        Assert.Equal(expected, Resolve(loader, "G")!.Single().Id);
        Assert.Equal(CatalogState.READY_OFFLINE, loader.QueryCatalogState());
        // The event comes just when the new catalogue is taken. Otherwise the count stays 0,
        // although the state is READY_OFFLINE and the group resolves, so code that waits for the
        // event alone would miss the old copy.
        Assert.Equal(expected == "New" ? 1 : 0, ready.Count);
    }

    [Fact]
    public void AFailedInstallKeepsTheOldCopyAndIsRepeatedAtTheNextStart()
    {
        // The place of the installed copy inside the run's folder.
        var obstacle = Path.Combine(folder.Path, "nonSynced", $"{name}.txt");
        // One call is one start: the run ends on return, so what passes to the next call is on
        // disk.
        string ProductAfterStart(string product, long timestamp)
        {
            using var run = new SdkRun(folder.Path);
            return Resolve(Load(run, $"group G\nproduct {product}", timestamp), "G")!.Single().Id;
        }

        ProductAfterStart("Old", 5);
        // Comes after Old is installed, so that there is a copy to fall back on.
        RefusedWrites.Of(obstacle);
        Assert.Equal("Old", ProductAfterStart("New", 6));

        // The second offer has the same timestamp, 6. Equal timestamps do not replace, so New can
        // win here only if the refused install did not leave 6 recorded.
        RefusedWrites.End(obstacle);
        Assert.Equal("New", ProductAfterStart("New", 6));
    }

    [Theory]
    [InlineData("", LoadCatalogResult.BUNDLE_INVALID_PATH, null)]
    [InlineData("product P", LoadCatalogResult.BUNDLE_PARSING_ERROR, "line 1: this belongs under a group")]
    [InlineData(
        "group G\n\nprice 1 Cash",
        LoadCatalogResult.BUNDLE_PARSING_ERROR,
        "line 3: this belongs under a product"
    )]
    [InlineData("group G\nproduct P\nprice 1 Gold", LoadCatalogResult.BUNDLE_PARSING_ERROR, "'Gold' is no item")]
    [InlineData("group G\nproduct P\nprice -1 Cash", LoadCatalogResult.BUNDLE_PARSING_ERROR, "'-1' is no amount")]
    [InlineData("group G\nproduct P\nproduct P", LoadCatalogResult.BUNDLE_PARSING_ERROR, "already has a product 'P'")]
    [InlineData("group G\ncosts 1", LoadCatalogResult.BUNDLE_PARSING_ERROR, "'costs' is no keyword")]
    public void ACatalogueThatCannotBeUsedIsRefusedInsideTheCall(
        string text,
        LoadCatalogResult expected,
        string? logged
    )
    {
        // Uses Ship instead of Load because the failure listener has to be in place before the
        // load starts.
        using var run = new SdkRun();
        var loader = Ship(run, text, """{"timestamp":1,"hash":""}""");
        (CatalogState, LoadCatalogResult)? failure = null;
        loader.OnLoadBundleFailed += (state, reason) => failure = (state, reason);

        loader.LoadBundledCatalog();

        // No host step lies between the load and this check, so the failure must arrive inside the
        // call.
        Assert.Equal((CatalogState.NOT_READY, expected), failure);
        Assert.Equal(0, NativeAllocationsManager.HandlerCount);
        if (logged is not null)
            Assert.EndsWith(logged, run.Host.Errors.Single().Message);
    }

    [Fact]
    public void OfflineTheFetchIsRetriedOnTheEnginesClockAndThenGivenUp()
    {
        using var run = new SdkRun();
        var loader = Load(run, Menu, timestamp: 5);
        LoadCatalogResult? failure = null;
        loader.OnRetrieveRemoteFailed += (_, reason) => failure = reason;
        SdkRun.SetOffline(true);

        loader.RetrieveRemoteCatalog();
        // Nothing is reported after 3.9 seconds of host time, and the loader has given up by about
        // 4.4.
        run.Host.StepFor(3.9f);
        Assert.Null(failure);
        run.Host.StepFor(0.5f);

        Assert.Equal(LoadCatalogResult.FALLBACK_TO_CACHE, failure);
        Assert.Equal([CatalogState.READY_OFFLINE], ready);
    }

    private static IReadOnlyList<ResolvedProduct<PellumItemType>>? Resolve(
        IVendrel<PellumItemType> loader,
        string group
    )
    {
        // Single fails the test if the answer comes late or twice, since the host is not stepped
        // here.
        List<(ResolveProductStatus Status, IReadOnlyList<ResolvedProduct<PellumItemType>> Products)> answers = [];
        loader.ResolveProductGroup(group, (status, products, _) => answers.Add((status, products)));
        return answers.Single() is (ResolveProductStatus.SUCCESS, var resolved) ? resolved : null;
    }

    /// <summary>
    /// The doubled dollar sign leaves single braces as JSON and makes {{timestamp}} the hole.
    /// </summary>
    private Vendrel<PellumItemType> Load(SdkRun run, string text, long timestamp) =>
        Load(run, text, $$"""{"timestamp":{{timestamp}},"hash":"a"}""");

    private Vendrel<PellumItemType> Load(SdkRun run, string text, string meta)
    {
        var loader = Ship(run, text, meta);
        loader.OnCatalogReady += ready.Add;
        loader.LoadBundledCatalog();
        run.Host.Step();
        return loader;
    }

    /// <summary>
    /// Registers without loading. The assets sit under documents/ while the builder gets bare
    /// names. A second call in one test reuses the names, and its texts must take over from the
    /// first.
    /// </summary>
    private Vendrel<PellumItemType> Ship(SdkRun run, string text, string meta)
    {
        Assets.Register($"documents/{name}.txt", () => new TextAsset(name, text));
        Assets.Register($"documents/{name}_meta.json", () => new TextAsset(name, meta));
        var builder = new VendrelBuilder<PellumItemType>(run.Sdk.Catalog!)
            .WithBundledCatalogAt($"{name}.txt")
            .WithCatalogMetaFileAt($"{name}_meta.json");
        return (Vendrel<PellumItemType>)builder.Build();
    }
}

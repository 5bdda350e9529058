/*
 * Keeps one parsed catalogue in memory together with the text it came from. The constructor starts
 * from the cached edition, if there is one, and Load later replaces it from a file. Both go
 * through Use, which changes Current and Groups together, so the two describe the same text.
 */
using Orvel.Halvic;
using Orvel.Halvic.Vendrel;
using Pellum.Engine;

namespace Pellum.SdkLocal;

using static CatalogLoadBundleResult;

/// <summary>The catalogue in use, which is cached between runs, and the files that may replace it.</summary>
internal sealed class CatalogStore
{
    private readonly LocalRootDirProvider folders;

    public CatalogStore(LocalRootDirProvider folders)
    {
        this.folders = folders;
        if (StoredDocument.Read<Edition>(CachePath) is { Text: not null } cached)
            Use(cached);
    }

    public Edition? Current { get; private set; }
    public Dictionary<string, List<AuthoredProduct>> Groups { get; private set; } = [];

    private string CachePath => folders.InCache("catalog.json");

    /// <summary>Loads the installed copy of a catalogue file or, where none could be installed, the shipped one.</summary>
    public CatalogLoadBundleResult Load(string name, CatalogCacheSource source)
    {
        string[] places = [folders.InNonSynced(name), folders.InGameAssets(Path.Combine("documents", name))];
        DamagedFiles.ClearTheWay(places[0]);
        if (places.FirstOrDefault(File.Exists) is not { } path)
            return HALVIC_CATALOG_LOAD_BUNDLE_INVALID_PATH;

        var text = "";
        if (!StoredDocument.Attempt(path, () => text = SafeFile.ReadText(path)))
            return HALVIC_CATALOG_LOAD_BUNDLE_ACCESS_DENIED;

        // For bundle_catalog.txt this is bundle_catalog_meta.json beside it. Without that document
        // the timestamp is 0.
        var meta = StoredDocument.Read<BundleCatalogMetaData>(Path.ChangeExtension(path, null) + "_meta.json");
        var edition = new Edition(meta?.Timestamp ?? 0, source, text);
        // Records compare by value, so the same text with another source or timestamp is parsed
        // and cached again.
        if (edition == Current)
            return HALVIC_CATALOG_LOAD_BUNDLE_SUCCESS;

        if (!Use(edition))
            return HALVIC_CATALOG_LOAD_BUNDLE_PARSING_ERROR;

        // Written only after the text has parsed, so a mistaken file does not replace the cached
        // edition.
        StoredDocument.Write(CachePath, edition);
        return HALVIC_CATALOG_LOAD_BUNDLE_SUCCESS;
    }

    private bool Use(Edition edition)
    {
        // Parse runs before either property is assigned; when it throws, the former catalogue
        // stays in use.
        try
        {
            (Groups, Current) = (CatalogParser.Parse(edition.Text), edition);
            return true;
        }
        catch (FormatException exception)
        {
            Log.Error($"The catalogue has a mistake in {exception.Message}");
            return false;
        }
    }

    /// <summary>One version of the catalogue's text.</summary>
    public sealed record Edition(long Timestamp, CatalogCacheSource Source, string Text);
}

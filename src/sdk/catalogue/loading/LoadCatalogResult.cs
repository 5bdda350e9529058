namespace Orvel.Halvic.Vendrel;

/// <summary>Why loading a catalogue failed.</summary>
public enum LoadCatalogResult
{
    SUCCESS = 0,
    FALLBACK_TO_CACHE = 1,
    FAILED = 2,
    MISCONFIGURED = 3,
    BUNDLE_ACCESS_DENIED = 4,
    BUNDLE_INVALID_PATH = 5,
    BUNDLE_PARSING_ERROR = 6,
    UNINITIALIZED = 7,
}

/// <summary>How one of the two catalogue sources tells the loader of a failure.</summary>
public delegate void InternalLoadCatalogFailedCallback(LoadCatalogResult reason);

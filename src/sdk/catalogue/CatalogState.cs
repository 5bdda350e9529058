namespace Orvel.Halvic.Vendrel;

/// <summary>Whether products can be resolved, and how fresh they are.</summary>
public enum CatalogState
{
    NOT_READY = 0,

    /// <summary>From the cache or the shipped file.</summary>
    READY_OFFLINE = 1,

    /// <summary>Fetched from the backend in this run.</summary>
    READY = 2,
}

/// <summary>Hears that a catalogue is ready.</summary>
public delegate void CatalogReadyCallback(CatalogState catalogState);

/// <summary>Hears why a catalogue did not load, and what state that leaves.</summary>
public delegate void LoadCatalogFailedCallback(CatalogState catalogState, LoadCatalogResult reason);

namespace Pellum.Desktop;

/// <summary>What came of keeping one of the driver's threads to a set of cores.</summary>
internal enum Confinement
{
    /// <summary>The thread runs only there now.</summary>
    Kept,

    /// <summary>The thread has ended: there is nothing to keep.</summary>
    Gone,

    /// <summary>The system cannot, or will not, say where the game's threads run.</summary>
    Refused,
}

namespace Pellum.MetaGame;

/// <summary>Why something is put on the truck, which decides the effect that goes with it.</summary>
public enum TruckLoadContext
{
    Initial,
    Select,
    Preview,
    Revert,
}

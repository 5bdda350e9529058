namespace Orvel.Halvic.Modules;

/// <summary>Reports broken assumptions inside the other modules.</summary>
public sealed class Assert(Logger? logger) : NativeModule<AssertApi>(logger);

[HalvicApi]
public unsafe struct AssertApi
{
    public delegate* unmanaged<ModuleState, Utf8Text, int, ulong, Utf8Text, void> halvic_assert;
}

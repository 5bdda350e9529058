namespace Orvel.Halvic.Modules;

/// <summary>Reports broken assumptions inside the other modules.</summary>
public sealed class Assert(Logger? logger) : NativeModule<AssertApi>(logger);

/// <summary>The function table of <see cref="Assert"/>.</summary>
[HalvicApi]
public unsafe struct AssertApi
{
    public delegate* unmanaged<ModuleState, Utf8Text, int, ulong, Utf8Text, void> halvic_assert;
}

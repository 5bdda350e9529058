/*
 * Describes the native entry points for the session key, which travels as native text.
 */
namespace Orvel.Halvic.Modules;

using unsafe OnChanged = delegate* unmanaged<Utf8Text, UserData, void>;

[HalvicApi]
public unsafe struct SessionKeyProviderApi
{
    public delegate* unmanaged<ModuleState, OnChanged, UserData, ulong> subscribe;
    public delegate* unmanaged<ModuleState, ulong, void> unsubscribe;
    public delegate* unmanaged<ModuleState, Utf8Text> get;
    /// <summary>
    /// Takes text such as get returns, so reading a key involves a release step that the numeric
    /// providers lack.
    /// </summary>
    public delegate* unmanaged<ModuleState, Utf8Text, void> free_session_key;
    public delegate* unmanaged<ModuleState, Utf8Text, void> set;
}

namespace Orvel.Halvic;

/// <summary>One module of the platform SDK. Its operations may be called only while its native instance is available.</summary>
public interface IHalvicModule : IDisposable
{
    bool IsNativeInstanceAvailable { get; }
}

namespace Orvel.Halvic;

/// <summary>Hears whether a crash report was sent.</summary>
public delegate void CrashReporterCallback(bool result);

/// <summary>Assembles one crash report at a time and sends it.</summary>
public interface ICrashReporter : IHalvicModule
{
    /// <summary>Starts a new report.</summary>
    void InitCrashData(long timeStamp);

    void AddCrashDataVersion(string? component, string? version);
    void AddCrashDataInfo(CrashInfoIdentifier identifier, string? value);
    void AddCrashDataLogMessage(string? message);
    void AddCrashDataLoadAddress(string? loadAddress);

    /// <summary>The caller disposes the handler once the callback has run.</summary>
    void SendCrashData(CrashReporterCallback callback, out NativeAllocationsHandler nativeAllocationsHandler);
}

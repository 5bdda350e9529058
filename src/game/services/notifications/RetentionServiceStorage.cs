using Newtonsoft.Json;

namespace Pellum.Shared;

/// <summary>When the game was first started, in Unix seconds.</summary>
public sealed record RetentionServiceData([property: JsonProperty("installDate")] long InstallDate);

/// <summary>Keeps the <see cref="RetentionServiceData"/>.</summary>
/// <remarks>
/// The game was installed no earlier than 1970 and no later than now: a date after now comes from a clock that has gone
/// back, and is taken as now.
/// </remarks>
public sealed class RetentionServiceStorage(ILocalPersister persister, ITimeProvider clock)
    : SaveFile<RetentionServiceData>(persister, "RetentionServiceData.json", () => new(0)),
        ICheckedSave<RetentionServiceData>
{
    public bool IsSound(RetentionServiceData record) => Mended(record) == record;

    public RetentionServiceData Mended(RetentionServiceData record) =>
        new(Math.Clamp(record.InstallDate, 0, Math.Max(clock.GetCurrentTimeInSeconds(), 0)));

    public void Set(RetentionServiceData data)
    {
        Record = data;
        Save();
    }
}

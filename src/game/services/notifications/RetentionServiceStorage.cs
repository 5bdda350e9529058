using Newtonsoft.Json;

namespace Pellum.Shared;

/// <summary>When the game was first started, in Unix seconds.</summary>
public sealed record RetentionServiceData([property: JsonProperty("installDate")] long InstallDate);

/// <summary>Keeps the <see cref="RetentionServiceData"/>.</summary>
/// <remarks>
/// The game was installed no earlier than 1970 and within the calendar. A date after now is kept: it is what a clock
/// that was set back gives, and the reminders reckon with it as they stand.
/// </remarks>
public sealed class RetentionServiceStorage(ILocalPersister persister)
    : SaveFile<RetentionServiceData>(persister, "RetentionServiceData.json", () => new(0)),
        ICheckedSave<RetentionServiceData>
{
    private static readonly long LatestDate = DateTimeOffset.MaxValue.ToUnixTimeSeconds();

    public RecordCheck Check(RetentionServiceData record) =>
        Mended(record) == record ? RecordCheck.Sound : RecordCheck.Damaged;

    public RetentionServiceData Mended(RetentionServiceData record) =>
        new(Math.Clamp(record.InstallDate, 0, LatestDate));

    public void Set(RetentionServiceData data)
    {
        Record = data;
        Save();
    }
}

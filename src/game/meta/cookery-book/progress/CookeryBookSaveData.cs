using Newtonsoft.Json;

namespace Pellum.MetaGame;

/// <summary>What the book keeps outside the inventory. The file repeats both values under capitalised names, which are not read.</summary>
public sealed class CookeryBookSaveData
{
    [JsonProperty(Order = 0)]
    private int currentEventId = 1;

    [JsonProperty(Order = 1)]
    private bool hasSeenPopup;

    [JsonProperty(Order = 2)]
    public int CurrentEventId => currentEventId;

    [JsonProperty(Order = 3)]
    public bool HasSeenPopup => hasSeenPopup;

    /// <summary>Whether the record is one that play gives: the book's events are counted from 1.</summary>
    public bool IsSound() => currentEventId >= 1;

    /// <summary>The record with its event brought to the nearest that play gives.</summary>
    public CookeryBookSaveData Mended() =>
        new() { currentEventId = Math.Max(currentEventId, 1), hasSeenPopup = hasSeenPopup };

    public void IncreaseId() => currentEventId = currentEventId == int.MaxValue ? currentEventId : currentEventId + 1;

    public void SetHasSeenPopup() => hasSeenPopup = true;

    public void Reset() => (currentEventId, hasSeenPopup) = (1, false);
}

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

    public void IncreaseId() => currentEventId++;

    public void SetHasSeenPopup() => hasSeenPopup = true;

    public void Reset() => (currentEventId, hasSeenPopup) = (1, false);
}

/*
 * Keeps each value as text in one dictionary and parses it back when it is read. The typed setters
 * all go through SetStringValue, which stores first and then calls OnChanged, so a derived store
 * that saves there sees the new value.
 */
using System.Globalization;

namespace Pellum.Shared;

/// <summary>A key-value store that lasts for one run, and the base of the one that is saved.</summary>
public class InMemoryKeyValueStore : IKeyValueStore
{
    protected Dictionary<string, string?> Values { get; init; } = [];

    public string? GetStringValue(string key) => Values[key];

    public bool GetBoolValue(string key, bool defaultValue) =>
        HasKey(key) ? bool.Parse(Values[key] ?? "") : defaultValue;

    /// <summary>
    /// A key stored with null reads as 0, while a missing key throws.
    /// </summary>
    public long GetLongValue(string key) => Convert.ToInt64(Values[key], CultureInfo.InvariantCulture);

    public bool HasKey(string key) => Values.ContainsKey(key);

    public T? GetObject<T>(string key) => Values[key] is { } text ? Json.Deserialize<T>(text) : default;

    public void SetStringValue(string key, string? value)
    {
        Values[key] = value;
        OnChanged();
    }

    public void SetBoolValue(string key, bool value) => SetStringValue(key, value ? bool.TrueString : bool.FalseString);

    public void SetLongValue(string key, long value) =>
        SetStringValue(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetObject<T>(string key, T value) => SetStringValue(key, Json.Serialize(value));

    public void RemoveKey(string key)
    {
        Values.Remove(key);
        OnChanged();
    }

    /// <summary>
    /// Clears without calling OnChanged, so a store that keeps a copy elsewhere must override this
    /// to drop it.
    /// </summary>
    public virtual void DeleteAll() => Values.Clear();

    protected virtual void OnChanged() { }
}

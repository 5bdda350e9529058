namespace Pellum.Shared;

/// <summary>Small values by name. A getter without a default fails on a missing key, so ask <see cref="HasKey"/>.</summary>
public interface IKeyValueStore
{
    string? GetStringValue(string key);

    bool GetBoolValue(string key, bool defaultValue);

    long GetLongValue(string key);

    bool HasKey(string key);

    T? GetObject<T>(string key);

    void SetStringValue(string key, string? value);

    void SetBoolValue(string key, bool value);

    void SetLongValue(string key, long value);

    void SetObject<T>(string key, T value);

    void RemoveKey(string key);

    void DeleteAll();
}

using Newtonsoft.Json.Linq;

namespace Pellum.Engine;

/// <summary>Small settings by key, written by <see cref="Save"/> and at quit. A value of another kind reads as missing.</summary>
public static class Preferences
{
    private const string FileName = "preferences.json";

    private static JObject? values;
    private static bool changed;
    private static bool isRefused;

    private static JObject Values => values ??= Read();
    private static string FilePath => Path.Combine(Paths.Data, FileName);

    public static bool HasKey(string key) => Values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) =>
        Values[key] is JValue { Value: long number } ? (int)number : fallback;

    public static float GetFloat(string key, float fallback = 0f) =>
        Values[key] is { Type: JTokenType.Float } number ? (float)number : fallback;

    public static string GetString(string key, string fallback = "") =>
        Values[key] is JValue { Value: string text } ? text : fallback;

    public static void SetInt(string key, int value) => Set(key, (long)value);

    public static void SetFloat(string key, float value) => Set(key, value);

    public static void SetString(string key, string value) => Set(key, value);

    public static void DeleteKey(string key) => changed |= Values.Remove(key);

    public static void DeleteAll() => (values, changed) = ([], true);

    /// <summary>A failure is only logged, once: the values stay in memory and the next save tries again.</summary>
    public static void Save()
    {
        if (!changed)
            return;
        try
        {
            SafeFile.WriteText(FilePath, Json.Serialize(values, indented: true), keepPrevious: true);
            (changed, isRefused) = (false, false);
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            // Once, until a save succeeds again: a disk that refuses would otherwise be reported at every change.
            if (!isRefused)
                NoRoom.Warn($"The preferences were not saved: {exception.Message}", exception);
            isRefused = true;
        }
    }

    internal static void Reset() => (values, changed, isRefused) = (null, false, false);

    private static void Set(string key, JToken value)
    {
        Values[key] = value;
        changed = true;
    }

    private static JObject Read() => KeptFile.Read(FilePath, "preferences file", Understand) ?? [];

    private static JObject? Understand(string text) => Json.Deserialize<JToken>(text) as JObject;
}

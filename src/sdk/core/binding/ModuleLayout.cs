/*
 * Derives library name, entry points and record layout from the name, public fields and
 * HalvicApiAttribute of a table struct, so that struct is the single place to change them.
 * NativeHalvic uses the names to find the functions.
 */
using System.Reflection;

namespace Orvel.Halvic;

/// <summary>Where a module's entry points are found and how its record is laid out, derived from its function table.</summary>
public sealed class ModuleLayout
{
    private readonly HalvicApiAttribute traits;

    public ModuleLayout(Type table)
    {
        traits =
            table.GetCustomAttribute<HalvicApiAttribute>()
            ?? throw new ArgumentException($"{table} is no function table.");
        // Cuts three characters without checking them, so the struct's name must end in "Api".
        Name = table.Name[..^"Api".Length];
        Slots = table.GetFields();
    }

    public string Name { get; }
    public string Title => traits.Title ?? Name;
    public IReadOnlyList<FieldInfo> Slots { get; }

    public string Library => "libhalvic-" + JoinWords(Name, "-");
    /// <summary>
    /// For CrashReporterApi this gives "halvic_crash_reporter_instantiate", while the library name
    /// uses dashes.
    /// </summary>
    public string InstantiateEntry => $"halvic_{JoinWords(Name, "_")}_instantiate{(traits.Android ? "_android" : "")}";
    public string FreeEntry => $"halvic_{JoinWords(Name, "_")}_free";

    /// <summary>
    /// With a 16-byte state and three slots of 8 bytes, the record takes 40 bytes: the table starts
    /// at 16, or with TableFirst the state starts at 24.
    /// </summary>
    public int StateOffset => traits.TableFirst ? TableSize : 0;
    public int TableOffset => traits.TableFirst ? 0 : traits.StateSize;
    public int Size => traits.StateSize + TableSize;

    private int TableSize => traits.HasTable ? Math.Max(Slots.Count, 1) * nint.Size : 0;

    /// <summary>The layouts of all modules that have a native library.</summary>
    public static IEnumerable<ModuleLayout> All() =>
        typeof(ModuleLayout)
            .Assembly.GetTypes()
            .Where(type => type.IsValueType && type.IsDefined(typeof(HalvicApiAttribute)))
            .Select(type => new ModuleLayout(type));

    /// <summary>"CrashReporter" with "-" gives "crash-reporter".</summary>
    internal static string JoinWords(string name, string separator) =>
        string.Concat(
            name.Select((letter, i) => (i > 0 && char.IsUpper(letter) ? separator : "") + char.ToLowerInvariant(letter))
        );
}

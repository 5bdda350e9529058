using System.Globalization;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;
using Pellum.Engine;
using Pellum.Items;
using Pellum.Shared;

namespace Pellum.Game.Tests;

/// <summary>Saves whose text makes no record that the game can use: damage, whatever fails in the reading.</summary>
public sealed class SaveTextTests : ServiceTests
{
    private static readonly IContractResolver Contracts = JsonSerializer.CreateDefault().ContractResolver;

    public static TheoryData<string> Values => [.. Garbling.NoWholeNumbers];

    /// <summary>
    /// Each save's every whole number in turn, in a document that otherwise reads, holds the value: the persister takes it
    /// for damage, sets the file aside and says so once; or, where the number may be missing, the record comes back. The
    /// value in a member of another kind is damage or that member's value, and never stops the reading.
    /// </summary>
    [Theory]
    [MemberData(nameof(Values))]
    public void AValueThatIsNoWholeNumberIsDamageInEverySave(string value)
    {
        var persister = Game.Get<ILocalPersister>();
        var walked = 0;
        foreach (var (name, type) in SaveNames.All)
        {
            var (sound, members) = Sample(type);
            var path = Game.SavePath(name);
            var (record, said) = Load(persister, name, type, path, sound);
            Assert.True(record is not null && said == 0, $"{name} {sound}");

            foreach (var (at, kind) in members)
            {
                var document = sound.DeepClone();
                document.SelectToken(at)!.Replace(JToken.Parse(value));

                (record, said) = Load(persister, name, type, path, document);

                var where = $"{name} {at} {value}";
                var isDamage = record is null && said == 1 && File.Exists(path + DamagedFiles.Suffix);
                if (kind == Member.WholeOrEmpty && value == "null")
                    Assert.True(record is not null && said == 0, where);
                else if (kind == Member.Other)
                    Assert.True(isDamage || record is not null && said == 0, where);
                else
                    Assert.True(isDamage, where);
                walked++;
            }
        }
        Assert.Empty(Game.Host.Errors);
        Assert.True(walked >= SaveNames.All.Count, $"only {walked} members in the saves");
    }

    public static TheoryData<string, string, bool> Failures =>
        new()
        {
            // Which of the owner's checks fails, what it throws, and whether that is the file's damage.
            { "sound", "a wrong cast", true },
            { "sound", "a missing reference", true },
            { "sound", "a missing key", true },
            { "mended", "an invalid operation", true },
            { "sound", "a file that is missing", true },
            { "sound", "running out of memory", false },
            { "mended", "being cancelled", false },
            // A build that cannot load a type, a member or a part of itself would take every save for damage, launch
            // after launch; and so it is where the reader wraps what it met, as it does a setter's failure.
            { "sound", "a type that cannot load", false },
            { "mended", "a missing method", false },
            { "sound", "an invalid program", false },
            { "sound", "an assembly that is missing", false },
            { "mended", "an assembly that cannot load", false },
            { "sound", "a setter's failure to load a type", false },
            { "mended", "running out of memory among others", false },
        };

    private static Exception Thrown(string failure) =>
        failure switch
        {
            "a wrong cast" => new InvalidCastException(),
            "a missing reference" => new NullReferenceException(),
            "a missing key" => new KeyNotFoundException(),
            "an invalid operation" => new InvalidOperationException(),
            "a file that is missing" => new FileNotFoundException("Gone.", "/nowhere/inventory.json"),
            "running out of memory" => new OutOfMemoryException(),
            "being cancelled" => new OperationCanceledException(),
            "a type that cannot load" => new TypeLoadException(),
            "a missing method" => new MissingMethodException(),
            "an invalid program" => new InvalidProgramException(),
            "an assembly that is missing" => Record.Exception(() =>
                Assembly.Load("Pellum.Nowhere, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null")
            )!,
            "an assembly that cannot load" => new FileLoadException(
                "Could not load it.",
                "Pellum.Broken, Version=1.0.0.0"
            ),
            "a setter's failure to load a type" => new JsonSerializationException(
                "Error setting value to 'Items' on 'InventoryHolder'.",
                new TargetInvocationException(new TypeLoadException())
            ),
            _ => new AggregateException(new InvalidCastException(), new OutOfMemoryException()),
        };

    /// <summary>
    /// A check of the record that throws makes the file damage, as a reader's error does; but running out of memory, being
    /// cancelled or a build that is itself broken says nothing of the file, and reaches the caller with the file left
    /// where it is.
    /// </summary>
    [Theory]
    [MemberData(nameof(Failures))]
    public void WhateverACheckOfASaveThrowsIsItsDamageUnlessTheProcessIsInDistress(
        string check,
        string failure,
        bool isDamage
    )
    {
        SetCash(70);
        var path = Game.SavePath("inventory.json");
        File.Delete(path + SafeFile.PreviousSuffix);
        var text = File.ReadAllText(path);
        var thrown = Thrown(failure);
        InventoryHolder Fail(InventoryHolder _) => throw thrown;
        // An owner that finds the record unsound has it mended.
        var owner = new CheckedInventory(check == "sound" ? record => Fail(record) is null : _ => false, Fail);
        var before = Warnings();

        if (isDamage)
        {
            Assert.Null(Game.Get<ILocalPersister>().Load(owner));
            Assert.Equal(1, Warnings() - before);
            Assert.Equal(text, File.ReadAllText(path + DamagedFiles.Suffix));
        }
        else
        {
            Assert.Same(thrown, Record.Exception(() => Game.Get<ILocalPersister>().Load(owner)));
            Assert.Equal(text, File.ReadAllText(path));
            Assert.False(File.Exists(path + DamagedFiles.Suffix));
        }
    }

    /// <summary>
    /// A check that fails on every record, the fresh one too, takes the fresh state for damage at the next launch: the copy
    /// that the first damage set aside, which holds the progress, is still there after it, and after many more.
    /// </summary>
    [Fact]
    public void ProgressSetAsideOutlivesACheckThatFailsOnTheFreshRecordToo()
    {
        SetCash(70);
        var path = Game.SavePath("inventory.json");
        var progress = File.ReadAllText(path);
        var persister = Game.Get<ILocalPersister>();
        var owner = new CheckedInventory(_ => throw new NullReferenceException(), record => record);

        for (var launch = 0; launch < 3 * DamagedFiles.MostKept; launch++)
        {
            Assert.Null(persister.Load(owner));
            persister.Save(owner);
            persister.Save(owner);
        }

        Assert.Equal(progress, File.ReadAllText(path + DamagedFiles.Suffix));
        static string Copy(int place) => "inventory.json.corrupt" + (place == 1 ? "" : $".{place}");
        Assert.Equal(
            Enumerable.Range(1, DamagedFiles.MostKept).Select(Copy),
            Directory
                .GetFiles(Game.SavePath(""), "inventory.json.corrupt*")
                .Select(Path.GetFileName)
                .Order(StringComparer.Ordinal)
        );
        // Each launch set the fresh record aside once: past the bound, only the newest copy gave way.
        Assert.Equal(
            [
                .. Enumerable.Range(1, DamagedFiles.MostKept).Select(Copy),
                .. Enumerable.Repeat(Copy(DamagedFiles.MostKept), 2 * DamagedFiles.MostKept),
            ],
            Game.Host.Logged.Where(entry => entry.Level == LogLevel.Warning)
                .Select(entry => entry.Message.Split(" It is kept as ")[^1].TrimEnd('.'))
        );
    }

    private const string Levels = """{"ItemType":95004,"Amount":18,"Level":0}""";

    public static TheoryData<string, bool, long, long> Inventories =>
        new()
        {
            // The items that the newest file lists, whether a previous generation with 12 levels won and 40 cash lies
            // beside it, and the levels won and cash that the start takes.
            { $$"""{{Levels}},{"ItemType":95002,"Amount":-99999999999999999999,"Level":0}""", false, 18, 0 },
            { $$"""{{Levels}},{"ItemType":95002,"Amount":-50,"Level":0}""", false, 18, 0 },
            { $$"""{{Levels}},{"ItemType":95002,"Amount":99999999999999999999,"Level":0}""", false, 18, long.MaxValue },
            { $$"""{{Levels}},{"ItemType":95002,"Amount":-1e30,"Level":0}""", false, 18, 0 },
            { $$"""{{Levels}},{"ItemType":95002,"Amount":-99999999999999999999,"Level":0}""", true, 12, 40 },
            // A count that the inventory does not mend is damage, beyond 64 bits as within them: its item is left out.
            {
                $$"""{"ItemType":95004,"Amount":18,"Level":99999999999999999999},{"ItemType":95002,"Amount":7,"Level":0}""",
                false,
                0,
                7
            },
            {
                $$"""{"ItemType":95004,"Amount":18,"Level":99999999999999999999},{"ItemType":95002,"Amount":7,"Level":0}""",
                true,
                12,
                40
            },
            // An item without its type would be read as an item of none. With no generation before it, an item that
            // cannot be read is left out, and costs no other; of an item listed twice, the first counts, as in play.
            { """{},{"ItemType":95002,"Amount":70,"Level":0}""", true, 12, 40 },
            { """{},{"ItemType":95002,"Amount":70,"Level":0}""", false, 0, 70 },
            { """{"Amount":18,"Level":0},{"ItemType":95002,"Amount":70,"Level":0}""", true, 12, 40 },
            { """{"Amount":18,"Level":0},{"ItemType":95002,"Amount":70,"Level":0}""", false, 0, 70 },
            { $$"""{{Levels}},{"ItemType":95002,"Amount":70}""", false, 18, 0 },
            { $$"""{{Levels}},null,7,"Cash",[],{"ItemType":"Cash","Amount":70,"Level":0}""", false, 18, 0 },
            {
                $$"""{{Levels}},{"ItemType":95002,"Amount":70,"Level":0},{"ItemType":95004,"Amount":90,"Level":0}""",
                false,
                18,
                70
            },
            { "an empty file", false, 0, 0 },
            { "an empty file", true, 12, 40 },
        };

    /// <summary>
    /// A number beyond 64 bits in an amount that the inventory mends is mended as any amount beyond what play can give,
    /// and costs no other item; an item that cannot be read, as one without its type, is left out, and an empty file is
    /// damage. Each says so once, and the newest file is kept aside.
    /// </summary>
    [Theory]
    [MemberData(nameof(Inventories))]
    public void AnInventoryTakesWhatPlayCanGiveFromItsNewestFileOrSaysWhyNot(
        string items,
        bool hasPrevious,
        long levels,
        long cash
    )
    {
        var path = Game.SavePath("inventory.json");
        var newest = items == "an empty file" ? "" : $$"""{"Items":[{{items}}]}""" + "\n";

        Game.Restart(whileClosed: () =>
        {
            File.Delete(path + SafeFile.PreviousSuffix);
            if (hasPrevious)
                File.WriteAllText(
                    path + SafeFile.PreviousSuffix,
                    """{"Items":[{"ItemType":95004,"Amount":12,"Level":0},{"ItemType":95002,"Amount":40,"Level":0}]}"""
                );
            File.WriteAllText(path, newest);
        });

        Assert.Equal((levels, cash), (Amount(PellumItemType.PellumLevelProgression), Amount(PellumItemType.Cash)));
        Assert.Equal(1, Warnings());
        Assert.Equal(newest, File.ReadAllText(path + DamagedFiles.Suffix));
        Assert.Empty(Game.Host.Errors);
    }

    /// <summary>Asking for a file that is not among the saves, or as another record than it holds, is the game's own fault.</summary>
    [Fact]
    public void ASaveThatTheTableDoesNotHoldFailsLoudly()
    {
        var persister = Game.Get<ILocalPersister>();

        Assert.Throws<InvalidOperationException>(() => persister.Load(new Probe<InventoryHolder>("stray.json")));
        Assert.Throws<InvalidOperationException>(() => persister.Load(new Probe<SeedInfo>("inventory.json")));
        Assert.Equal(0, Warnings());
    }

    /// <summary>What a member of a record may be read from.</summary>
    private enum Member
    {
        /// <summary>Only a whole number in its range.</summary>
        Whole,

        /// <summary>That, or null.</summary>
        WholeOrEmpty,

        /// <summary>A value of another kind, which the reader may or may not find in a whole number.</summary>
        Other,
    }

    /// <summary>
    /// The record that the real persister reads from a file that holds only this document, and how many warnings it gave.
    /// </summary>
    private (object? Record, int Warnings) Load(
        ILocalPersister persister,
        string name,
        Type type,
        string path,
        JToken document
    )
    {
        foreach (var stale in (string[])[path, path + SafeFile.PreviousSuffix, path + DamagedFiles.Suffix])
            File.Delete(stale);
        File.WriteAllText(path, document.ToString(Formatting.None) + "\n");
        var before = Warnings();
        var probe = Activator.CreateInstance(typeof(Probe<>).MakeGenericType(type), name)!;
        var record = typeof(ILocalPersister)
            .GetMethod(nameof(ILocalPersister.Load))!
            .MakeGenericMethod(type)
            .Invoke(persister, [probe]);
        return (record, Warnings() - before);
    }

    private int Warnings() => Game.Host.Logged.Count(entry => entry.Level >= LogLevel.Warning);

    /// <summary>
    /// A document of the type that reads, with a value in every member that is read, and the path of each value in it with
    /// what it may be read from.
    /// </summary>
    private static (JToken Document, List<(string Path, Member Kind)> Members) Sample(Type type)
    {
        List<(string, Member)> members = [];
        return (Sample(type, "$", members), members);
    }

    private static JToken Sample(Type type, string at, List<(string, Member)> members)
    {
        var plain = Nullable.GetUnderlyingType(type) ?? type;
        switch (Contracts.ResolveContract(type))
        {
            case JsonPrimitiveContract when IsWhole(plain):
                members.Add((at, plain == type ? Member.Whole : Member.WholeOrEmpty));
                // An enumeration's member is written as its number.
                return plain.IsEnum
                    ? Convert.ToInt64(Enum.GetValues(plain).GetValue(0), CultureInfo.InvariantCulture)
                    : 1;
            case JsonPrimitiveContract:
                members.Add((at, Member.Other));
                return plain == typeof(bool) ? false
                    : plain == typeof(DateTime) ? "2030-01-02T00:00:00Z"
                    : "a";
            case JsonDictionaryContract dictionary:
                var key = KeyOf(dictionary.DictionaryKeyType!);
                return new JObject { [key] = Sample(dictionary.DictionaryValueType!, $"{at}['{key}']", members) };
            case JsonArrayContract list:
                return new JArray(Sample(list.CollectionItemType!, at + "[0]", members));
            case JsonObjectContract record:
                var fields = new JObject();
                foreach (var member in record.Properties.Where(member => IsRead(record, member)))
                    fields[member.PropertyName!] = Sample(member.PropertyType!, $"{at}.{member.PropertyName}", members);
                return fields;
            default:
                throw new NotSupportedException($"No sample of {type}.");
        }
    }

    /// <summary>Members that are only written are skipped by the reader, whatever they hold.</summary>
    private static bool IsRead(JsonObjectContract record, JsonProperty member) =>
        !member.Ignored
        && (
            member.Writable
            || record.CreatorParameters.GetClosestMatchProperty(member.PropertyName!) is not null
            || Contracts.ResolveContract(member.PropertyType!) is not JsonPrimitiveContract
        );

    /// <summary>An integer of 64 bits or fewer, or an enumeration, which is held as one.</summary>
    private static bool IsWhole(Type type) => Type.GetTypeCode(type) is >= TypeCode.SByte and <= TypeCode.UInt64;

    /// <summary>A key of the type, as a dictionary's key is written: the first member's name for an enumeration.</summary>
    private static string KeyOf(Type type) =>
        type.IsEnum ? Enum.GetNames(type)[0]
        : type == typeof(string) ? "a"
        : "1";

    /// <summary>The inventory's file, with checks of the owner's choosing; what it saves is the fresh inventory.</summary>
    private sealed class CheckedInventory(
        Func<InventoryHolder, bool> isSound,
        Func<InventoryHolder, InventoryHolder> mended
    ) : ISaveAble<InventoryHolder>, ICheckedSave<InventoryHolder>
    {
        public InventoryHolder GetSaveData() => new([]);

        public string GetSaveDataFilename() => "inventory.json";

        public RecordCheck Check(InventoryHolder record) => isSound(record) ? RecordCheck.Sound : RecordCheck.Damaged;

        public InventoryHolder Mended(InventoryHolder record) => mended(record);
    }

    /// <summary>A saveable of one of the game's files, as the real owner of the file would ask for it.</summary>
    private class Probe<T>(string name) : ISaveAble<T>
    {
        public T GetSaveData() => throw new InvalidOperationException("A probe only reads.");

        public string GetSaveDataFilename() => name;
    }
}

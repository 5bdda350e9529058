/*
 * Fills two unmanaged records for the game, one about the operating system and one about the
 * machine with its locale and screen. Both create calls go through Lend, which puts a record and
 * its strings into the memory of one allocator and returns the address. The game holds the record
 * until it passes that address to FreeInfo, and the dictionary of lent memory keeps the allocator
 * reachable until then. Memory use is answered straight from the process, with no record to free.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using Orvel.Halvic;
using Orvel.Halvic.Modules;

namespace Pellum.SdkLocal;

using Screen = Pellum.Engine.Screen;
using Time = Pellum.Engine.Time;

/// <summary>Describes this machine, with nothing in the description that would identify it.</summary>
internal sealed unsafe class LocalDeviceInfo(DeviceSubplatform subplatform)
    : LocalModule<LocalDeviceInfo, DeviceInfoApi>
{
    private const int BytesPerKilobyte = 1024;

    /// <summary>The memory of each record that the game has not handed back yet.</summary>
    private readonly Dictionary<nint, MultiLevelStructAllocator> lent = [];

    private static (DeviceOs Type, string Name) Os =>
        OperatingSystem.IsWindows() ? (DeviceOs.HALVIC_DEVICE_OS_WINDOWS, "Windows")
        : OperatingSystem.IsMacOS() ? (DeviceOs.HALVIC_DEVICE_OS_OSX, "macOS")
        : OperatingSystem.IsLinux() ? (DeviceOs.HALVIC_DEVICE_OS_LINUX, "Linux")
        : (DeviceOs.HALVIC_DEVICE_OS_UNKNOWN, "Unknown");

    /// <summary>
    /// Strings come from the given allocator, so they live exactly as long as the record that
    /// points to them.
    /// </summary>
    private Marshaling_C_API_DeviceOsInfo DescribeOs(MultiLevelStructAllocator memory)
    {
        var version = Environment.OSVersion.Version;
        // Version gives -1 for a part that is not set, and the clamp turns that into 0: a version
        // of "10.0" has Build -1, so its patch is sent as "0".
        nint Number(int part) => memory.StringToPtr(Math.Max(part, 0).ToString(CultureInfo.InvariantCulture));

        return new()
        {
            deviceType = DeviceType.HALVIC_DEVICE_TYPE_DESKTOP,
            osType = Os.Type,
            subplatform = subplatform,
            osName = memory.StringToPtr(Os.Name),
            osVersion = memory.StringToPtr(version.ToString()),
            osVersionMajor = Number(version.Major),
            osVersionMinor = Number(version.Minor),
            osVersionPatch = Number(version.Build),
        };
    }

    /// <summary>
    /// The offset is the one in force now, daylight saving included, written like "+02:00", while
    /// the zone's name is its standard one. One Dpi value serves both axes.
    /// </summary>
    private static Marshaling_C_API_DeviceSpecificInfo DescribeMachine(MultiLevelStructAllocator memory) =>
        new()
        {
            modelName = memory.StringToPtr(RuntimeInformation.RuntimeIdentifier),
            modelVersion = memory.StringToPtr(RuntimeInformation.OSDescription),
            localeInfo = DescribeLocale(CultureInfo.CurrentCulture, memory),
            screenWidth = (uint)Screen.Width,
            screenHeight = (uint)Screen.Height,
            timeZone = memory.StringToPtr(Time.Clock.LocalTimeZone.Id),
            timeZoneName = memory.StringToPtr(Time.Clock.LocalTimeZone.StandardName),
            timeZoneOffset = memory.StringToPtr(Time.Clock.GetLocalNow().ToString("zzz", CultureInfo.InvariantCulture)),
            screenDpiX = (uint)Screen.Dpi,
            screenDpiY = (uint)Screen.Dpi,
            ramMemory = (ulong)GC.GetGCMemoryInfo().TotalAvailableMemoryBytes,
            cpuInfo = memory.StringToPtr(
                $"{RuntimeInformation.ProcessArchitecture}, {Environment.ProcessorCount} cores"
            ),
        };

    private static Marshaling_C_API_DeviceLocaleInfo DescribeLocale(
        CultureInfo culture,
        MultiLevelStructAllocator memory
    )
    {
        // A culture's name is a language, then perhaps a script of four letters and a country of two: "sr-Latn-RS".
        var tags = culture.Name.Split('-');
        // The first tag is skipped because a language of two letters would otherwise pass for the
        // country. "sr-Latn-RS" gives "RS" for length 2, "Latn" for length 4 and "sr_Latn_RS" as
        // the whole locale; "en-US" has no tag of four letters and gets the fallback text, not
        // null.
        nint Tag(int length) => memory.StringToPtr(tags.Skip(1).FirstOrDefault(tag => tag.Length == length) ?? "");

        return new()
        {
            countryIso3166 = Tag(2),
            languageIso639 = memory.StringToPtr(tags[0]),
            orvelLocale = memory.StringToPtr(string.Join('_', tags)),
            scriptIso15924 = Tag(4),
        };
    }

    /// <summary>
    /// The description is needed twice: first to work out how large the buffer must be, then, after
    /// Alloc, to fill it. A describe function must therefore ask for the same strings in both runs.
    /// </summary>
    private nint Lend<T>(Func<MultiLevelStructAllocator, T> describe)
        where T : unmanaged
    {
        var memory = new MultiLevelStructAllocator();
        memory.CalculateBufferSection<T>(describe);
        memory.Alloc();
        MemoryTransfer.Write(describe(memory), memory.Address);
        // The address is the key because it is all that the game sends back.
        lent[memory.Address] = memory;
        return memory.Address;
    }

    private void TakeBack(nint record)
    {
        // Removing the entry before the disposal means that each loan is disposed once; an address
        // that is not on loan is ignored.
        if (lent.Remove(record, out var memory))
            memory.Dispose();
    }

    /// <summary>
    /// Both free entries can share FreeInfo, since the address alone finds the allocator, whichever
    /// record it holds.
    /// </summary>
    [UnmanagedCallersOnly]
    private static nint Instantiate(
        nint logger,
        nint fileSystem,
        nint androidActivityProvider,
        DeviceSubplatform subplatform
    ) =>
        Create(
            () => new(subplatform),
            new()
            {
                create_device_os_info = &CreateOsInfo,
                create_device_specific_info = &CreateSpecificInfo,
                free_device_os_info = &FreeInfo,
                free_device_specific_info = &FreeInfo,
                get_consumed_memory = &GetConsumedMemory,
            }
        );

    [UnmanagedCallersOnly]
    private static nint CreateOsInfo(ModuleState state) => Call(state, self => self.Lend(self.DescribeOs));

    [UnmanagedCallersOnly]
    private static nint CreateSpecificInfo(ModuleState state) => Call(state, self => self.Lend(DescribeMachine));

    [UnmanagedCallersOnly]
    private static void FreeInfo(ModuleState state, nint record) => Call(state, self => self.TakeBack(record));

    /// <summary>
    /// The working set is in bytes and the division rounds down, so 2,560 bytes would be answered
    /// as 2.
    /// </summary>
    [UnmanagedCallersOnly]
    private static ulong GetConsumedMemory(ModuleState state) =>
        Call(state, _ => (ulong)Environment.WorkingSet / BytesPerKilobyte);
}

/*
 * Checks the modules that keep records for the game: tracking, notifications, crash reports,
 * balances and device information. Each test calls a module through the run's SDK and then reads
 * the file it wrote or the value it returned. Tests that pass records across the native boundary
 * also compare NativeHeap.LiveBlocks before and after, so that a block left allocated shows up.
 * The run is created for each test and disposed after it, which keeps files and balances apart.
 */
using Orvel.OtaModuleClient;

namespace Pellum.Sdk.Tests;

using static InventoryOperationStatus;

public sealed class RecordKeepingTests : IDisposable
{
    private readonly SdkRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void ATrackedEventHasItsSlotsFilledAndItsTextParsesBackUnchanged()
    {
        // Quotes, a line break, accents and an emoji each need escaping on the way to the file and
        // must come back unchanged.
        const string text = "crème \"brûlée\" 🍅\n";
        run.Sdk.Tracking!.TrackEvent(AutoCompletingBuilder.OTAFileDownloadStarted(text, null, ""));
        // Text that is not JSON is dropped, so three calls leave two events.
        run.Sdk.Tracking.TrackEvent("not a document");
        run.Sdk.Tracking.TrackEvent(
            Orvel.EnginePerformanceMetrics.AutoCompletingBuilder.PerformanceMetricSingleValue2(1, 0, 2, 60f, null)
        );

        var events = SdkRun.TrackedEvents();

        Assert.Equal(2, events.Length);
        // The first three slots are filled in by the module: user id, a GUID and the time in Unix
        // seconds. The caller's own first argument therefore sits at index 3.
        var values = events[0]["params"]!;
        Assert.Equal(run.Sdk.CuidProvider!.Get(), (long)values[0]!);
        Assert.True(Guid.TryParse((string?)values[1], out _));
        Assert.Equal(run.Host.Clock.GetUtcNow().ToUnixTimeSeconds(), (long)values[2]!);
        Assert.Equal(text, (string?)values[3]);
        var file = File.ReadAllText(SdkRun.PathOf("tracking.jsonl"));
        // Non-ASCII characters are stored as escapes, and 60f is written as 60.0, not 60.
        Assert.True(System.Text.Ascii.IsValid(file));
        Assert.Contains(",60.0,", file);
    }

    [Fact]
    public void TheTrackingFileIsCappedAndKeepsTheNewestEvents()
    {
        // Three fillers plus the rest of their events exceed the limit, so a file holds at most
        // two events. The two files can hold four of the seven, and the older ones have to go.
        var filler = new string('x', LocalTracking.MaxFileBytes / 3);
        for (var i = 0; i < 7; i++)
            run.Sdk.Tracking!.TrackEvent(AutoCompletingBuilder.OTAFileDownloadStarted($"{i}", filler, ""));

        var files = new DirectoryInfo(SdkRun.PathOf("")).GetFiles("tracking*");

        Assert.Equal(2, files.Length);
        Assert.All(files, file => Assert.InRange(file.Length, 1, LocalTracking.MaxFileBytes));
        Assert.Equal("6", (string?)SdkRun.TrackedEvents()[^1]["params"]![3]);
    }

    [Fact]
    public void NotificationsArePendingUntilCancelled()
    {
        // Reads the file afresh at each call, so it shows what is stored and not what the module
        // remembers.
        List<PendingNotification>? Pending() =>
            Json.Deserialize<List<PendingNotification>>(File.ReadAllText(SdkRun.PathOf("notifications.json")));

        run.Sdk.Notification!.ScheduleLocalNotification(90, "Lives", "Full again", null, "lives");
        // The delay of 90 seconds is stored as a point in time. It can be compared exactly because
        // both sides use the host's clock.
        Assert.Equal([new(run.Host.Clock.GetUtcNow().AddSeconds(90), "Lives", "Full again", null, "lives")], Pending());

        // Cancelling leaves a file with an empty list; a deleted file would make Pending throw.
        run.Sdk.Notification.CancelAllNotifications();
        Assert.Equal([], Pending());
    }

    [Fact]
    public void TheOutboxKeepsTheNewestCrashReportsAndRefusesThemOffline()
    {
        bool? Send(long timeStamp)
        {
            // Stays null if the callback never runs, which fails both Assert.True and
            // Assert.False.
            bool? sent = null;
            var reporter = run.Sdk.CrashReporter!;
            reporter.InitCrashData(timeStamp);
            reporter.AddCrashDataVersion("game", "1.2.3");
            reporter.AddCrashDataInfo(
                CrashInfoIdentifier.HALVIC_CRASH_ANALYTICS_CRASH_DATA_IDENTIFIER_BACKTRACE,
                "at Grill.Flip"
            );
            reporter.AddCrashDataLogMessage($"report {timeStamp}.");
            reporter.SendCrashData(result => sent = result, out _);
            run.Host.Step();
            return sent;
        }

        // Sends one report more than the outbox holds, so report 1 is evicted.
        Assert.All(Enumerable.Range(1, LocalCrashReporter.OutboxSize + 1), timeStamp => Assert.True(Send(timeStamp)));
        SdkRun.SetOffline(true);
        Assert.False(Send(99));

        // Order sorts by path, so this relies on file names that sort oldest first. Report 2 must
        // be at the front, which also shows that the refused report 99 pushed nothing out. The
        // full stop in "report 2." keeps it from matching a number such as 20.
        var reports = Directory.GetFiles(SdkRun.PathOf("crash-outbox")).Order().Select(File.ReadAllText).ToArray();
        Assert.Equal(LocalCrashReporter.OutboxSize, reports.Length);
        Assert.All(["1.2.3", "at Grill.Flip", "report 2."], part => Assert.Contains(part, reports[0]));
    }

    [Fact]
    public void BalancesChangeWithinTheirRangeOnly()
    {
        // Taken before the first call, so the comparison at the end covers the metadata passed
        // along with the balance changes as well.
        var blocks = NativeHeap.LiveBlocks;
        var inventory = run.Sdk.Inventory!;
        var cash = inventory.GetSingleCardinalityItemHandle(new(95002)).ItemHandle;
        var tracking = new InventoryTrackingMetadata(
            "details",
            "ref",
            0,
            0,
            30004,
            null,
            null,
            null,
            "12",
            5,
            null,
            null,
            null,
            0
        );

        // Starts at the top of the range: adding 1 would wrap round to 0, so it has to be rejected
        // with the balance unchanged.
        inventory.SetBalanceTransaction(cash, uint.MaxValue, tracking);
        Assert.Equal(
            HALVIC_INVENTORY_OPERATION_STATUS_LOCALLY_REJECTED,
            inventory.ChangeBalanceTransaction(cash, 1, null).Status
        );
        Assert.Equal(uint.MaxValue, inventory.GetBalance(cash).Balance);
        // From 10, taking 11 would go below zero and is rejected, while taking 4 leaves the 6
        // checked below.
        inventory.SetBalanceTransaction(cash, 10, null);
        Assert.Equal(
            HALVIC_INVENTORY_OPERATION_STATUS_LOCALLY_REJECTED,
            inventory.ChangeBalanceTransaction(cash, -11, null).Status
        );
        Assert.Equal(
            HALVIC_INVENTORY_OPERATION_STATUS_SUCCESSFUL,
            inventory.ChangeBalanceTransaction(cash, -4, tracking).Status
        );

        Assert.Equal(new(HALVIC_INVENTORY_OPERATION_STATUS_SUCCESSFUL, 6), inventory.GetBalance(cash));
        Assert.Equal(HALVIC_INVENTORY_OPERATION_STATUS_INVALID_ITEM_HANDLE, inventory.GetBalance(new(0)).Status);
        Assert.Equal(blocks, NativeHeap.LiveBlocks);
    }

    [Fact]
    public void DeviceInformationIsCopiedOutAndHandedBack()
    {
        var blocks = NativeHeap.LiveBlocks;
        var device = run.Sdk.DeviceInfo!;
        var culture = Thread.CurrentThread.CurrentCulture;
        // The locale is read from the current thread's culture. This one names a script, so all
        // four parts of LocaleInfo have a value to check. The former culture is put back before
        // the assertions, so a failed one cannot leave it changed.
        Thread.CurrentThread.CurrentCulture = new("sr-Latn-RS");
        var machine = device.CreateDeviceSpecificInfo()!;
        Thread.CurrentThread.CurrentCulture = culture;

        Assert.Equal(new("RS", "sr", "sr_Latn_RS", "Latn"), machine.LocaleInfo);
        Assert.Equal((1080u, 1920u), (machine.ScreenWidth, machine.ScreenHeight));
        Assert.Equal(Environment.OSVersion.Version.ToString(), device.CreateDeviceOsInfo()!.OsVersion);
        // RamMemory is divided by 1024 to bring it to the unit of GetConsumedMemory.
        Assert.InRange(device.GetConsumedMemory(), 1024ul, machine.RamMemory / 1024);
        Assert.Equal(blocks, NativeHeap.LiveBlocks);
    }
}

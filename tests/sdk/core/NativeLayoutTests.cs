/*
 * Compares the layouts computed from the managed declarations with tables written out by hand.
 * ModuleLayout supplies sizes, offsets and entry names for the modules, and Marshal does so for
 * the plain data records. Because the expected numbers are literals, a field that is added,
 * removed or changed in width shows up here as a difference. The numbers assume 8-byte pointers,
 * so the tests need a 64-bit process.
 */
using System.Runtime.InteropServices;
using Orvel.Halvic.Modules;

namespace Pellum.Sdk.Tests;

/// <summary>The layouts that the SDK's libraries are built against; none may move.</summary>
public sealed class NativeLayoutTests
{
    /// <summary>The size of each module record and, where it is not 0, the offset of its state.</summary>
    private const string ModuleRecords = """
        AbTest 72@56, ActionCode 48, AndroidActivityProvider 24, AndroidInfo 64, AndroidLifecycle 168, App 80,
        AppVersionNotifier 64, Assert 24, Breadcrumb 40, Catalog 136, Cloudstorage 112, CrashReporter 80,
        CuidProvider 48, Deeplinks 104, DeviceInfo 128, DirectMessage 64, Downloader 96, FacebookSdk 208,
        FileSystem 192, Guilds 200, HealthMonitor 56@40, HelpCenter 24, HiddenWebView 32, Http 48, Identity 208,
        IdentityEmailPassword 112, IdentityViewsController 136, Inventory 72, ItemDeliverer 120@104, JsonRpc 88,
        Libzip 24, LifecycleTracking 32, Livetask 48, Logger 40, Monitor 264@248, NamedEvents 104, Notification 56,
        OrvelDeviceIdTracker 24, OrvelHttpHeaders 32, PopupWebview 24, PopupWebviewFake 24, PrivacyAgeCompliance 64,
        PrivacyAgeComplianceViews 56, PrivacyAndSecurity 80, RightToBeForgotten 32, RootDirProvider 48, Service 312,
        SessionKeyProvider 56, SignInClientProvider 48, SignInSourceProvider 48, TaskQueue 56, TermsOfService 16,
        Time 40, Timer 32, Tracking 48, TrackingIdProvider 56, UrlLauncher 24, UrlProvider 32
        """;

    /// <summary>
    /// Both sides are lists of texts such as "AbTest 72@56". The format prints @ and the offset for
    /// a positive number and nothing for 0, hence plain "ActionCode 48". Modules are sorted by
    /// ordinal name, so a new entry has to go into the table at its sorted place; line breaks in
    /// the table do not matter, because the parts are trimmed.
    /// </summary>
    [Fact]
    public void ModuleRecordsHaveTheirSizes() =>
        Assert.Equal(
            ModuleRecords.Split(',', StringSplitOptions.TrimEntries),
            ModuleLayout
                .All()
                .OrderBy(module => module.Name, StringComparer.Ordinal)
                .Select(module => $"{module.Name} {module.Size}{module.StateOffset:@0;;''}")
        );

    /// <summary>
    /// The names come from the type name without Api, split at its capitals: CrashReporterApi
    /// becomes crash-reporter in the library and crash_reporter in the entry points. FacebookSdk
    /// shows that the instantiate entry can carry a suffix which the free entry lacks. The last
    /// number is the offset of the function table in the module's record, and it can be 0.
    /// </summary>
    [Theory]
    [InlineData(
        typeof(CrashReporterApi),
        "libhalvic-crash-reporter halvic_crash_reporter_instantiate halvic_crash_reporter_free 16"
    )]
    [InlineData(
        typeof(FacebookSdkApi),
        "libhalvic-facebook-sdk halvic_facebook_sdk_instantiate_android halvic_facebook_sdk_free 24"
    )]
    [InlineData(typeof(AbTestApi), "libhalvic-ab-test halvic_ab_test_instantiate halvic_ab_test_free 0")]
    [InlineData(
        typeof(PopupWebviewFakeApi),
        "libhalvic-popup-webview-fake halvic_popup_webview_fake_instantiate halvic_popup_webview_fake_free 16"
    )]
    public void NamesAndTableOffsetsFollowFromTheTable(Type table, string expected)
    {
        var module = new ModuleLayout(table);
        Assert.Equal(expected, $"{module.Library} {module.InstantiateEntry} {module.FreeEntry} {module.TableOffset}");
    }

    /// <summary>
    /// A row holds the record's name, its full size and the offsets of its fields. The gaps come
    /// from alignment. IdentityConfig has a flag, a long and a flag: the long must start at a
    /// multiple of 8, which gives 0, 8 and 16, and the size is rounded up from 17 to 24 so that
    /// records can follow one another in an array.
    /// </summary>
    [Theory]
    [InlineData("AbTestExperimentData", 16, "0 4 8 12")]
    [InlineData("AppClientModuleVersion", 16, "0 8")]
    [InlineData("CatalogCacheInfo", 16, "0 8")]
    [InlineData("CatalogContent", 24, "0 8 16")]
    [InlineData("CatalogDisplay", 16, "0 8")]
    [InlineData("CatalogInternalPrice", 24, "0 8 16")]
    [InlineData("CatalogMetadata", 16, "0 8")]
    [InlineData("CatalogResolvedProduct", 96, "0 8 16 20 24 32 36 40 48 56 64 72 80 88")]
    [InlineData("DeeplinksExecutionStepResult", 8, "0 4")]
    [InlineData("DeviceOsInfo", 56, "0 4 8 16 24 32 40 48")]
    [InlineData("DeviceSpecificInfo", 120, "0 8 16 24 32 64 68 72 80 88 96 100 104 112")]
    [InlineData("DownloaderConfig", 2, "0")]
    [InlineData("FacebookSdkConfig", 32, "0 8 16 24")]
    [InlineData("GuildsConfig", 8, "0")]
    [InlineData("GuildsCreationParams", 40, "0 8 16 20 24 32")]
    [InlineData("HealthMonitorConfig", 16, "0 8")]
    [InlineData("HelpCenterOptionalParams", 64, "0 8 16 24 32 40 48 56")]
    [InlineData("HttpConfig", 4, "0")]
    [InlineData("IdentityAccountData", 48, "0 8 16 24 32 40")]
    [InlineData("IdentityConfig", 24, "0 8 16")]
    [InlineData("IdentityConnectionData", 40, "0 8 12 16 20 24 32")]
    [InlineData("IdentityData", 16, "0 8")]
    [InlineData("InventoryBalanceResult", 8, "0 4")]
    [InlineData("InventoryCommitTransactionResult", 8, "0 4")]
    [InlineData("InventorySingleItemHandleResult", 16, "0 8")]
    [InlineData("InventoryTrackingMetadata", 112, "0 8 16 24 32 40 48 56 64 72 80 88 96 104")]
    [InlineData("ItemDelivererDeliverResult", 16, "0 8")]
    [InlineData("ItemDelivererItemPackage", 16, "0 8")]
    [InlineData("ItemDelivererMetadata", 120, "0 8 16 24 32 40 48 56 64 72 80 88 96 104 112")]
    [InlineData("ItemDelivererReceiverResponse", 40, "0 8 16 24 32")]
    [InlineData("JsonRpcConfig", 32, "0 4 8 16 24")]
    [InlineData("JsonRpcError", 24, "0 8 16")]
    [InlineData("JsonRpcResponse", 32, "0 8 16 24")]
    [InlineData("PrivacyAgeComplianceConfig", 40, "0 8 16 24 32")]
    [InlineData("PrivacyAgeComplianceViewsConfig", 24, "0 8 12 16")]
    [InlineData("TaskQueueConfig", 40, "0 8 16 24 32")]
    public void DataRecordsHaveTheirOffsets(string name, int size, string offsets)
    {
        // The type is looked up by its text name, so renaming a record breaks its row at run time
        // and not at compile time. With throwOnError the failure names the missing type.
        var record = typeof(Halvic).Assembly.GetType(
            $"Orvel.Halvic.Modules.Marshaling_C_API_{name}",
            throwOnError: true
        )!;

        // This is the unmanaged size, which can differ from the managed one, and it includes
        // padding after the last field.
        Assert.Equal(size, Marshal.SizeOf(record));
        // GetFields returns public fields, so those are the ones whose offsets are compared.
        // Positions are checked without names: swapping two fields of equal width leaves this text
        // unchanged, so their order needs care when a record is edited.
        Assert.Equal(
            offsets,
            string.Join(' ', record.GetFields().Select(field => Marshal.OffsetOf(record, field.Name)))
        );
    }
}

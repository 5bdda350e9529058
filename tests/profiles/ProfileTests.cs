/*
 * Tests how a quality profile is chosen for a device and how load then scales it. A detector finds
 * the device tier from model and chip, conditions pick a profile, and action groups lower its
 * settings while the CPU or GPU is over budget; the load status is written to a JSON store and
 * read back at the next launch. Launch builds that whole setup on a fresh host over the same
 * folder, so stored state survives it, and Run feeds it frames of a given GPU time. Tests that
 * skip Launch work on the bare host from the constructor.
 */
using System.Globalization;
using Orvel.Performance.TierDetectionModule;
using Orvel.ProfileManager.Runtime;
using Pellum.Engine;
using Pellum.Engine.Rendering;

namespace Pellum.Profiles.Tests;

public sealed class ProfileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pellum-profiles-").FullName;
    private HeadlessHost host = null!;

    /// <summary>
    /// xUnit does not call Dispose when a constructor throws, so the set-up goes through a helper
    /// that cleans up the folder already created.
    /// </summary>
    public ProfileTests() => FixtureSetUp.OrDispose(this, () => host = new HeadlessHost(folder));

    private static PipelineSettings Pipeline => Graphics.Quality.Pipeline;
    /// <summary>
    /// Looked up at each use and not held in a field, because Launch replaces the host and the
    /// manager along with it.
    /// </summary>
    private static ProfileManager Manager => ProfileManager.Instance;
    private string StorePath => Path.Combine(folder, "ProfileManagerMobileConditions.json");

    public void Dispose()
    {
        // Null where the host could not be opened.
        host?.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void SlowFramesLowerTheQualityUntilFramesAreFastAgainEvenAcrossARestart()
    {
        Launch();
        // 40 ms of GPU time for 70 frames is enough to reach CriticalLoad, which brings in the
        // Critical group: scale 0.8, no multisampling and half-size textures.
        Run(gpuMs: 40f, frames: 70);
        Assert.Equal((0.8f, 1, 1), (Pipeline.RenderScale, Pipeline.Samples, Graphics.Quality.TextureLimit));
        Assert.Equal(
            """{"settingsPerConfiguration":{"game":{"profileManagerConfigurationVersion":0,"actionGroupsPerScene":{"0":{"sceneConfigurationVersion":0,"cpuStatus":"InBudget","gpuStatus":"CriticalLoad"}}}}}""",
            File.ReadAllText(StorePath)
        );

        Launch();
        // The restored status must outlast both a fresh application of the profile and 3300 fast
        // frames.
        Manager.ApplyProfileInUse();
        Run(gpuMs: 2f, frames: 60 * 55);
        Assert.Equal(0.8f, Pipeline.RenderScale);

        // Recovery comes somewhere between 3300 and 3900 fast frames and brings back the Fast
        // profile's own values.
        Run(gpuMs: 2f, frames: 60 * 10);
        Assert.Equal((1f, 4, 0), (Pipeline.RenderScale, Pipeline.Samples, Graphics.Quality.TextureLimit));
    }

    [Theory]
    [InlineData("{")]
    [InlineData("""{"settingsPerConfiguration":{"game":{"profileManagerConfigurationVersion":0}}}""")]
    [InlineData("""{"settingsPerConfiguration":{"game":{"actionGroupsPerScene":{"0":null}}}}""")]
    [InlineData(
        """{"settingsPerConfiguration":{"game":{"actionGroupsPerScene":{"0":{"sceneConfigurationVersion":7,"gpuStatus":3}}}}}"""
    )]
    [InlineData(null)]
    public void ADamagedStaleOrUnwritableStoreStartsInBudget(string? stored)
    {
        // A directory in the file's place makes both reading and writing the store fail.
        if (stored is null)
            Directory.CreateDirectory(StorePath);
        else
            File.WriteAllText(StorePath, stored);

        Launch();
        // The manager must still accept new statuses after a bad load. The GPU has had none, so it
        // shows what was loaded: InBudget, even where a stale scene version came with a stored
        // status.
        Manager.OnMobileStatusChanged(ProcessorType.CPU, MobileStatus.FairLoad, 0f);

        Assert.Equal(
            (MobileStatus.FairLoad, MobileStatus.InBudget),
            (Manager.GetMobileStatus(ProcessorType.CPU), Manager.GetMobileStatus(ProcessorType.GPU))
        );
    }

    [Fact]
    public void MergingKeepsWhatEitherGroupSetsAndLeavesBothUntouched()
    {
        var cpu = new GeneralScalingGroup { LodBias = { Override = 0.9f } };
        var merged = new ActionGroup("merged");

        merged.Merge(new ActionGroup("cpu") { cpu });
        merged.Merge(
            new ActionGroup("gpu")
            {
                new GeneralScalingGroup { LodBias = { Override = 0.5f }, RenderScale = { Override = 0.5f } },
            }
        );
        var bottom = new Profile("bottom") { new GeneralScalingGroup { LodBias = { Override = 4f } } };
        // The setting is looked up through the chain: top sets nothing, empty has no groups, and
        // bottom gives a LOD bias of 4. The merged group then scales it by 0.5, the later group's
        // value, to 2.
        new Profile("top", new Profile("empty", bottom)) { new GeneralScalingGroup() }.Apply(
            new EngineQualitySettings(),
            merged
        );

        Assert.Equal((2f, 0.5f), (Graphics.Quality.LodBias, Pipeline.RenderScale));
        // Merging into the combined group must not write to the groups it took from, which would
        // make one processor's settings leak into the other's.
        Assert.Equal((0.9f, false), (cpu.LodBias.Value, cpu.RenderScale.OverrideState));
    }

    [Fact]
    public void TheTierChoosesTheProfileUnlessOneWasForcedAndASceneComesFirst()
    {
        Launch(chip: "Adreno (TM) 530");
        // The tier is not known yet, so the Low condition fails and the catch-all Fast applies.
        // Two frames later the answer is in and Slow takes over, with its limit of 30.
        Assert.Equal("Fast", Manager.ProfileInUse!.Name);
        host.StepFrames(2);
        Assert.Equal(("Slow", 30), (Manager.ProfileInUse.Name, Time.TargetFrameRate));

        Launch(chip: "Something else");
        Manager.ProfileInUse = new Profile("Forced");
        host.StepFrames(2);
        // The tier is Low, which would select Slow, but a profile set by hand is not replaced when
        // the tier arrives.
        Assert.Equal(("Forced", "Low"), (Manager.ProfileInUse.Name, Manager.SystemInfo.DeviceTier));

        Manager.SceneConfiguration = new()
        {
            Guid = "garage",
            ProfileConditions = [new("Always", new Profile("Garage"))],
        };
        // The scene's profile outranks even the forced one. A condition entry without any
        // conditions holds at once.
        Assert.Equal("Garage", Manager.ProfileInUse.Name);
    }

    [Fact]
    public void AStoredTierLastsUntilTheDatabaseChanges()
    {
        host.Machine = new Machine { GraphicsName = "Adreno 530" };
        // Same chip, different tier, so the answer tells which database was consulted.
        var (before, after) = (Chip("Low"), Chip("High"));
        Assert.NotEqual(before.Stamp, after.Stamp);

        Assert.Equal(("Low", DetectionType.DetectedByGpu), Ask(before, before.Stamp));
        // The stored tier is taken without a look at the database, as long as its version stays.
        Assert.Equal(("Low", DetectionType.DetectedByGpu), Ask(after, before.Stamp));
        Assert.Equal(("High", DetectionType.DetectedByGpu), Ask(after, after.Stamp));
        Assert.Equal(after.Stamp, Preferences.GetInt(PerformanceTierDetector.DatabaseVersion));

        static TierDatabase Chip(string tier) => new([], [new("adreno 530", tier)]);

        (string?, DetectionType) Ask(TierDatabase database, int version)
        {
            Assets.Register("tiers", () => database);
            (string?, DetectionType)? heard = null;
            new PerformanceTierDetector("tiers", version).RequestTier((tier, detection) => heard = (tier, detection));
            // The answer arrives through a callback, possibly some frames later. After 10 frames
            // without one the default is returned, whose null tier fails the comparison.
            for (var frames = 0; heard is null && frames < 10; frames++)
                host.Step();
            return heard ?? default;
        }
    }

    [Fact]
    public void NumbersCannotBeComparedAsText()
    {
        host.Machine = new Machine { MemoryMegabytes = 3000 };
        // The cast gives the collection expression an array type, which foreach cannot infer.
        foreach (
            var (comparison, message) in ((Comparison, string)[])
                [
                    (Comparison.EqualIgnoreCase, "Case insensitive equality comparison on numbers not supported"),
                    (Comparison.Regex, "Regex comparison on numbers not supported"),
                    (Comparison.RegexIgnoreCase, "Regex case insensitive comparison on numbers not supported"),
                ]
        )
        {
            var condition = new SystemInfoCondition(SystemInfoField.SystemMemorySize, comparison, "3000");
            Assert.Equal(
                message,
                Assert.Throws<NotSupportedException>(() => condition.Evaluate(new DeviceSystemInfo())).Message
            );
        }
    }

    [Theory]
    [InlineData("Phone", "anything", "High", DetectionType.DetectedByModel)]
    [InlineData("Twin", "Mali G2", "Mid", DetectionType.DetectedByModelAndGpu)]
    [InlineData("Twin", "unknown", "Low", DetectionType.DetectedByModelAndGpu)]
    [InlineData("", "Samsung Mali", "Low", DetectionType.DetectedByGpu)]
    [InlineData("PC", "", null, DetectionType.CanNotDetect)]
    public void TiersAreFoundByModelThenByTheCommonestChip(
        string model,
        string chip,
        string? tier,
        DetectionType detection
    )
    {
        // The third value is how common a chip is. "Samsung Mali" names no exact chip, so the
        // commonest Mali, g1 with 90, decides and gives Low.
        TierDatabase.Gpu[] gpus = [new("mali g1", "Low", 90), new("mali g2", "Mid", 10), new("mali g3", "High", 20)];
        var (phone, twin) = (
            TierDatabase.GetDeterministicHashCode("phone"),
            TierDatabase.GetDeterministicHashCode("twin")
        );
        var database = new TierDatabase(
            [new(phone, "High"), new(twin, "Low", gpus[0]), new(twin, "High", gpus[1])],
            gpus
        );

        Assert.Equal((tier, detection), database.Find(model, chip));
        // Models are keyed by this hash, so its value must stay the same between runs, which
        // string.GetHashCode does not promise.
        Assert.Equal(-320589142, TierDatabase.GetDeterministicHashCode("abc"));
    }

    [Theory]
    [InlineData(SystemInfoField.SystemMemorySize, Comparison.GreaterEqual, "900", true)]
    [InlineData(SystemInfoField.SystemMemorySize, Comparison.GreaterEqual, "3k", false)]
    [InlineData(SystemInfoField.ScreenDpi, Comparison.Greater, "462.5", true)]
    [InlineData(SystemInfoField.DeviceModel, Comparison.Greater, "Book", true)]
    [InlineData(SystemInfoField.DeviceModel, Comparison.Regex, "K P", false)]
    [InlineData(SystemInfoField.DeviceModel, Comparison.RegexIgnoreCase, "K P", true)]
    public void ConditionsCompareNumbersAsNumbersInAnyLocale(
        SystemInfoField field,
        Comparison comparison,
        string value,
        bool holds
    )
    {
        host.Machine = new Machine { MemoryMegabytes = 3000, Model = "book pro" };
        // Fails on purpose, so the outcome rests on the alternative in ConditionsWithOr alone.
        var never = new SystemInfoCondition(SystemInfoField.DeviceTier, Comparison.Equal, "None");
        var condition = new ProfileCondition("c", new Profile("p"), never)
        {
            ConditionsWithOr = { ([new(field, comparison, value)]) },
        };
        var culture = CultureInfo.CurrentCulture;
        // Here a point groups digits, so parsing "462.5" by the current culture would read 4625.
        // As numbers 3000 is at least 900, though as text it would sort before it, and "3k" is no
        // number and does not hold.
        CultureInfo.CurrentCulture = new CultureInfo("")
        {
            NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." },
        };
        var result = condition.Evaluate(new DeviceSystemInfo());
        // Restored before the assertion, so a failed comparison does not leave the altered culture
        // behind.
        CultureInfo.CurrentCulture = culture;

        Assert.Equal(holds, result);
    }

    private void Launch(string chip = "")
    {
        // The old host goes first, as the new one opens the same folder.
        host.Dispose();
        host = new HeadlessHost(folder) { Machine = new Machine { GraphicsName = chip } };
        Assets.Register("tiers", () => new TierDatabase([], [new("adreno 530", "Low")]));
        var fast = new Profile("Fast")
        {
            new GeneralScalingGroup { AntialiasingMode = { Override = MsaaQuality.X4 } },
            new TextureScalingGroup(),
        };
        var slow = new Profile("Slow", fast)
        {
            new GeneralScalingGroup { FrameRateLimit = { Override = FrameRateLimit.LimitTo30FPS } },
        };
        var critical = new ActionGroup("Critical")
        {
            new GeneralScalingGroup
            {
                RenderScale = { Override = 0.8f },
                AntialiasingMode = { Override = MsaaQuality.Disabled },
            },
            new TextureScalingGroup { TextureQuality = { Override = TextureQuality.HalfRes } },
        };
        var configuration = new ProfileManagerConfiguration
        {
            Guid = "game",
            ProfileConditions =
            [
                new("Low", slow, new SystemInfoCondition(SystemInfoField.DeviceTier, Comparison.Equal, "Low")),
                new("Any", fast),
            ],
            ActionGroupsConfiguration = new() { GpuActionGroups = [null, null, critical] },
        };
        var root = new SceneObject("Profiles");
        root.Add(new ProfileManagerInitializer(configuration, new PerformanceTierDetector("tiers")));
        root.Add<ProfileManagerUpdater>();
    }

    private void Run(float gpuMs, int frames)
    {
        // Set once and then reported for all the stepped frames. The other timings are zero, so
        // only the GPU can go over budget.
        host.LastFrame = new FrameTiming(0f, 0f, gpuMs, 0f);
        host.StepFrames(frames);
    }
}

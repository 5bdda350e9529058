/*
 * Decides how richly the 3D scenes are drawn on a given machine. AddTo registers a table of
 * graphics chips and their tiers, then puts a profile manager with its tier detector on an
 * inactive object. CreateConfiguration supplies the rest: four profiles, the conditions that pick
 * one by device name or tier, and the action groups that trade quality for speed under load. The
 * tier names in the table, in the conditions and in TierIs are plain strings and have to agree.
 */
using Orvel.Performance.TierDetectionModule;
using Orvel.ProfileManager.Runtime;

namespace Pellum.Shell;

/// <summary>
/// What the game gives up on which machine. Only the 3D scenes scale: the board, the UI and text are drawn at full
/// resolution whatever the profile and the load.
/// </summary>
public static class QualityProfiles
{
    private const string TierDatabaseKey = "PerformanceTierBase";

    /// <summary>Chips that need less than the full picture. Any other is taken to be fast until its frames say otherwise.</summary>
    private static readonly TierDatabase Tiers = new(
        [],
        [
            .. Chips("Software", "llvmpipe", "softpipe", "microsoft basic render driver", "apple software renderer"),
            .. Chips(
                "Low",
                "mesa intel hd graphics 4000",
                "mesa intel hd graphics 4400",
                "mesa intel hd graphics 5500",
                "mesa intel hd graphics 520",
                "mesa intel uhd graphics 600",
                "mesa intel uhd graphics 605"
            ),
            .. Chips(
                "Medium",
                "mesa intel hd graphics 620",
                "mesa intel hd graphics 630",
                "mesa intel uhd graphics 620",
                "mesa intel uhd graphics 630",
                "amd radeon vega 3 graphics",
                "amd radeon vega 8 graphics"
            ),
        ]
    );

    /// <summary>Leaves the object inactive: the root context starts the manager once it listens for the tier.</summary>
    public static ProfileManagerInitializer AddTo(SceneObject owner)
    {
        // The detector is given the same key below, so the table has to be registered under it
        // before detection runs.
        Assets.Register(TierDatabaseKey, () => Tiers);
        // Switched off before the components are added, not after, so that they cannot start while
        // nobody listens for the tier.
        owner.SetActive(false);
        var initializer = owner.Add(
            new ProfileManagerInitializer(
                CreateConfiguration(),
                new PerformanceTierDetector(TierDatabaseKey, Tiers.Stamp)
            )
        );
        owner.Add<ProfileManagerUpdater>();
        return initializer;
    }

    /// <summary>
    /// A chip listed as Medium, such as "mesa intel uhd graphics 620", meets the "Medium tier"
    /// condition and gets the Medium profile: two samples, at most 60 frames a second, and High's
    /// shadow distance of 50.
    /// </summary>
    private static ProfileManagerConfiguration CreateConfiguration()
    {
        var high = new Profile("High")
        {
            General("High", QualityLevel.High, MsaaQuality.X4),
            Shadows("Near and sharp", 50f),
            new TextureScalingGroup { Name = "Full size", TextureQuality = { Override = TextureQuality.FullRes } },
            new PostProcessingScalingGroup { Name = "Vignette", VignetteEnabled = { Override = true } },
        };
        // Names High as its parent and states just the general settings; shadows, textures and
        // vignette are High's.
        var medium = new Profile("Medium", high)
        {
            General("Medium", QualityLevel.Medium, MsaaQuality.X2, FrameRateLimit.LimitTo60FPS),
        };
        // Also built on High, but with its own shadow group, which brings the distance from 50
        // down to 40.
        var low = new Profile("Low", high)
        {
            General("Low", QualityLevel.Low, MsaaQuality.X2, FrameRateLimit.LimitTo60FPS),
            Shadows("Near", 40f),
        };
        // Built on Low and not on High, so it keeps the shadow distance of 40 and differs from Low
        // in having no multisampling.
        var software = new Profile("Software", low)
        {
            General("Software", QualityLevel.Low, MsaaQuality.Disabled, FrameRateLimit.LimitTo60FPS),
        };

        // The conditions run from the weakest machines to the strongest. "Any machine" carries no
        // condition and so has to stay last, as the fallback for a chip that no entry above it
        // names.
        return new ProfileManagerConfiguration
        {
            Guid = "pellum-desktop",
            Version = 1,
            Profiles = [high, medium, low, software],
            ProfileConditions =
            [
                // By name as well as by tier, so that the first frames are cheap too.
                new(
                    "Software rasteriser",
                    software,
                    new SystemInfoCondition(
                        SystemInfoField.GraphicsDeviceName,
                        Comparison.RegexIgnoreCase,
                        Machine.SoftwareGraphicsPattern
                    )
                )
                {
                    // Adds a list of one condition as an alternative to the name pattern: either a
                    // matching device name or the Software tier is enough.
                    ConditionsWithOr = { ([TierIs("Software")]) },
                },
                new("Low tier", low, TierIs("Low")),
                new("Medium tier", medium, TierIs("Medium")),
                new("Any machine", high),
            ],
            ActionGroupsConfiguration = new ActionGroupsConfiguration
            {
                FramesToTolerate = 120,
                ToleranceAboveBudget = 0.25f,
                MaxQualityStepsPerChange = 1,
                SecondsToIncreaseQuality = 30,
                CpuActionGroups = [null, ShorterShadows(0.75f), ShorterShadows(0f)],
                GpuActionGroups =
                [
                    Coarser(MsaaQuality.X2, 1f),
                    Coarser(MsaaQuality.Disabled, 1f),
                    Coarser(MsaaQuality.Disabled, 0.8f),
                ],
            },
        };
    }

    /// <summary>
    /// Profiles set the render scale to 1, so a smaller scale can come just from the GPU action
    /// groups. The limit may be left out, as High does, and then the frame rate is not capped.
    /// </summary>
    private static GeneralScalingGroup General(
        string name,
        QualityLevel level,
        MsaaQuality samples,
        FrameRateLimit limit = FrameRateLimit.NoLimit
    ) =>
        new()
        {
            Name = name,
            QualityLevel = { Override = level },
            AntialiasingMode = { Override = samples },
            RenderScale = { Override = 1f },
            FrameRateLimit = { Override = limit },
        };

    private static ShadowScalingGroup Shadows(string name, float distance) =>
        new() { Name = name, ShadowDistance = { Override = distance } };

    /// <summary>
    /// Uses the shadow group of the profiles, but fills its distance with a factor, 0.75 or 0,
    /// where a profile has a length such as 50.
    /// </summary>
    private static ActionGroup ShorterShadows(float factor) => new("Shorter shadows") { Shadows("Shorter", factor) };

    /// <summary>
    /// Each step states both settings in full: the third repeats the disabled multisampling of the
    /// second and adds a scale of 0.8.
    /// </summary>
    private static ActionGroup Coarser(MsaaQuality samples, float scale) =>
        new("Coarser picture")
        {
            new GeneralScalingGroup { AntialiasingMode = { Override = samples }, RenderScale = { Override = scale } },
        };

    /// <summary>
    /// An exact comparison, so a tier renamed in the chip table has to be renamed in the conditions
    /// as well.
    /// </summary>
    private static SystemInfoCondition TierIs(string tier) => new(SystemInfoField.DeviceTier, Comparison.Equal, tier);

    private static IEnumerable<TierDatabase.Gpu> Chips(string tier, params string[] names) =>
        names.Select(name => new TierDatabase.Gpu(name, tier));
}

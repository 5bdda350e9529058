/*
 * Lowers or restores quality as the load changes. Update drives the detector, whose events come
 * back to the two status handlers; these move the statuses stored for the current scene through
 * Step, and Rebuild merges the matching action groups into ActionGroup and applies the profile in
 * use. The database holds the statuses, so a rebuild always starts from what is stored there and
 * not from the step that caused it.
 */
using Pellum.Engine;

namespace Orvel.ProfileManager.Runtime;

public sealed partial class ProfileManager
{
    /// <summary>
    /// While this is null, statuses read as InBudget and writes are dropped.
    /// </summary>
    private AutoAdjustmentSettingsDatabase? database;

    /// <summary>With the statuses of the processor and the graphics device, the cause, and the figure behind it.</summary>
    public event Action<MobileStatus, MobileStatus, ActionGroupAppliedReason, float>? OnActionGroupApplied;
    public event Action<bool>? OnActionGroupEnabledChanged;

    /// <summary>The overrides that the present load calls for.</summary>
    public ActionGroup ActionGroup { get; } = new("Runtime");

    public MobileConditionDetector? MobileConditionDetector { get; private set; }

    public bool ActionGroupsEnabled
    {
        get;
        set
        {
            if (field == value)
                return;
            // Set before the call below, because Rebuild reads this property to decide whether to
            // merge any overrides.
            field = value;
            InitActionGroup();
            OnActionGroupEnabledChanged?.Invoke(value);
        }
    } = true;

    public MobileStatus GetMobileStatus(ProcessorType processor) =>
        database?.GetMobileStatus(SceneConfiguration, processor) ?? MobileStatus.InBudget;

    /// <summary>In milliseconds; 0 without automatic adjustment.</summary>
    public float GetFrameBudget() => MobileConditionDetector?.FrameBudgetMilliseconds ?? 0f;

    public void Update() => MobileConditionDetector?.Update();

    public void OnMobileStatusChanged(ProcessorType processor, MobileStatus step, float metricValue)
    {
        if (Step(processor, step))
            Rebuild(
                processor == ProcessorType.CPU ? ActionGroupAppliedReason.CPU : ActionGroupAppliedReason.GPU,
                metricValue
            );
    }

    /// <summary>Moves both statuses. A change to the processor's alone waits for the next rebuild.</summary>
    public void OnMobileThermalStatusChanged(MobileStatus step, float metricValue)
    {
        // Stored before the rebuild, which reads both statuses.
        Step(ProcessorType.CPU, step);
        if (Step(ProcessorType.GPU, step))
            Rebuild(ActionGroupAppliedReason.ThermalStatus, metricValue);
    }

    private bool Step(ProcessorType processor, MobileStatus step)
    {
        var stored = GetMobileStatus(processor);
        // Keeps the sum between InBudget and CriticalLoad: SeriousLoad plus three steps is 5, cut
        // to 3. One step down from InBudget gives -1, raised to 0, which equals the stored status,
        // so nothing is saved and the caller doesn't rebuild.
        var status = (MobileStatus)
            Math.Clamp((int)stored + (int)step, (int)MobileStatus.InBudget, (int)MobileStatus.CriticalLoad);
        if (status != stored)
            database?.SetMobileStatus(SceneConfiguration, processor, status);
        return status != stored;
    }

    private void InitActionGroup()
    {
        // Forgets the stored statuses before the rebuild reads them, when the configuration says
        // not to restore them.
        if (Config?.ActionGroupsConfiguration is { RestorePreviousMobileStatus: false })
        {
            foreach (var processor in Enum.GetValues<ProcessorType>())
                database?.SetMobileStatus(SceneConfiguration, processor, MobileStatus.InBudget);
        }
        Rebuild(ActionGroupAppliedReason.LoadedFromDisk, 0f);
    }

    private void Rebuild(ActionGroupAppliedReason reason, float metricValue)
    {
        if (Config?.ActionGroupsConfiguration is not { } tuning)
            return;

        // Merge only adds overrides or lowers them, so without this, those of a heavier load would
        // outlast it.
        ActionGroup.Clear();
        if (ActionGroupsEnabled)
        {
            var (cpu, gpu) = (GetMobileStatus(ProcessorType.CPU), GetMobileStatus(ProcessorType.GPU));
            // FairLoad maps to severity 0, the first group in the array. InBudget maps to -1, for
            // which GetActionGroup returns null, and Merge takes null as nothing to add.
            ActionGroup.Merge(tuning.GetActionGroup(ProcessorType.CPU, cpu.ToActionGroupSeverity()));
            ActionGroup.Merge(tuning.GetActionGroup(ProcessorType.GPU, gpu.ToActionGroupSeverity()));
            Log.Info($"Mobile Status for Scene: {SceneConfiguration?.Guid} CPU: {cpu} GPU: {gpu}");
            OnActionGroupApplied?.Invoke(cpu, gpu, reason, metricValue);
        }
        // Also runs with action groups turned off, so that the profile is applied again with the
        // overrides cleared.
        ApplyProfileInUse();
    }

    private void CreateMobileConditionDetector(Profile profile)
    {
        if (Config?.ActionGroupsConfiguration is not { } tuning)
            return;

        // The frame budget is worked out once, from the limit that holds at this moment; a later
        // change of limit needs a new detector to count.
        MobileConditionDetector = new MobileConditionDetector(
            new SettingsWriter(profile, ActionGroup).ResolveFrameRateLimit(),
            tuning
        );
        MobileConditionDetector.OnMobileStatusChanged += OnMobileStatusChanged;
        MobileConditionDetector.OnMobileThermalStatusChanged += OnMobileThermalStatusChanged;
        // Brings back the overrides for statuses kept from an earlier run. With both in budget
        // there is nothing to merge, so the rebuild is skipped.
        if (Enum.GetValues<ProcessorType>().Any(processor => GetMobileStatus(processor) != MobileStatus.InBudget))
            Rebuild(ActionGroupAppliedReason.LoadedFromDisk, 0f);
    }
}

namespace Orvel.ProfileManager.Runtime;

/// <summary>How patient automatic adjustment is, and what it gives up at each severity.</summary>
public sealed class ActionGroupsConfiguration
{
    /// <summary>Frames in a row that a figure must stay outside its band before that counts.</summary>
    public int FramesToTolerate { get; init; } = 60;

    /// <summary>The band's width below the budget, as a share of it.</summary>
    public float ToleranceBelowBudget { get; init; } = 0.3f;

    /// <summary>The band's width above the budget, as a share of it.</summary>
    public float ToleranceAboveBudget { get; init; } = 0.1f;

    public int MaxQualityStepsPerChange { get; init; } = 3;
    public int SecondsToIncreaseQuality { get; init; } = 60;
    public bool RestorePreviousMobileStatus { get; init; } = true;
    public float ThermalLevelBudget { get; init; } = 0.4f;

    /// <summary>Reads the temperature from 0 to 1, on a platform that can tell.</summary>
    public Func<float>? ThermalLevel { get; init; }

    /// <summary>For fair, serious and critical load.</summary>
    public ActionGroup?[] CpuActionGroups { get; init; } = new ActionGroup?[3];

    /// <inheritdoc cref="CpuActionGroups"/>
    public ActionGroup?[] GpuActionGroups { get; init; } = new ActionGroup?[3];

    public ActionGroup?[] GetActionGroupsForProcessorType(ProcessorType processor) =>
        processor == ProcessorType.CPU ? CpuActionGroups : GpuActionGroups;

    public ActionGroup? GetActionGroup(ProcessorType processor, ActionGroupSeverity severity) =>
        GetActionGroupsForProcessorType(processor).ElementAtOrDefault((int)severity);

    public void SetActionGroup(ProcessorType processor, ActionGroupSeverity severity, ActionGroup? group) =>
        GetActionGroupsForProcessorType(processor)[(int)severity] = group;
}

namespace Orvel.ProfileManager.Runtime;

/// <summary>How far a processor is over its budget. As a step, the levels to climb; BelowBudget is only ever one down.</summary>
public enum MobileStatus
{
    BelowBudget = -1,
    InBudget,
    FairLoad,
    SeriousLoad,
    CriticalLoad,
}

/// <summary>The two things that can hold a frame up.</summary>
public enum ProcessorType
{
    CPU,
    GPU,
}

/// <summary>Which of a processor's action groups applies.</summary>
public enum ActionGroupSeverity
{
    None = -1,
    Fair,
    Serious,
    Critical,
}

/// <summary>What made the action group change.</summary>
public enum ActionGroupAppliedReason
{
    CPU,
    GPU,
    ThermalStatus,
    LoadedFromDisk,
    Debug,
}

/// <summary>From a load to the action that it calls for.</summary>
public static class MobileStatusExtensions
{
    public static ActionGroupSeverity ToActionGroupSeverity(this MobileStatus status) =>
        (ActionGroupSeverity)
            Math.Clamp((int)status - 1, (int)ActionGroupSeverity.None, (int)ActionGroupSeverity.Critical);
}

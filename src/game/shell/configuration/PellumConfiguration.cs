using Pellum.App;

namespace Pellum.Shell;

/// <summary>The game's own settings for an environment.</summary>
public sealed class PellumConfiguration : BaseGameConfig
{
    public string MachinesMetaUrl { get; init; } = "";

    /// <summary>Where bug reports are addressed. Left empty, the tester fills it in.</summary>
    public string CustomerCareEmail { get; init; } = "";

    /// <summary>Whether a mailed bug report names the machine and the server.</summary>
    public bool DetailedCustomerCareBugReports { get; init; }
}

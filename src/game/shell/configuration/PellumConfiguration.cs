namespace Pellum.Shell;

/// <summary>The game's own settings for an environment.</summary>
public sealed class PellumConfiguration : BaseGameConfig
{
    public string MachinesMetaUrl { get; init; } = "";

    /// <summary>Where bug reports are addressed. Left empty, the tester fills it in.</summary>
    public string CustomerCareEmail { get; init; } = "";

    /// <summary>Whether a mailed bug report names the machine and the server.</summary>
    public bool DetailedCustomerCareBugReports { get; init; }

    /// <summary>The web page of the terms. Left empty, the terms popup has no link.</summary>
    public string TermsOfServiceLink { get; init; } = "";

    /// <summary>The address of the service that levels are designed in. Left empty, none are fetched.</summary>
    public string LevelManagerUrl { get; init; } = "";

    /// <summary>Reads content/documents/deployment.json.</summary>
    public static PellumConfiguration Load() =>
        Json.Deserialize<PellumConfiguration>(BuiltInResources.Find("deployment")?.Text ?? "") ?? new();
}

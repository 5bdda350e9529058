/*
 * Answers questions about the environment from values injected at construction. The server address
 * has its own binding, HalvicBinder.ServerUrl, while the other answers are read from
 * PellumConfiguration on each call, so a change to that binding leaves them alone.
 */
namespace Pellum.Shell;

/// <summary>The environment's addresses and switches, as services ask for them.</summary>
public interface IGameConfigurationProvider
{
    bool GetDetailedCustomerCareBugReports();

    string GetCustomerCareEmail();

    string GetServerUrl();

    string GetMachinesMetaUrl();
}

/// <inheritdoc cref="IGameConfigurationProvider"/>
public sealed class GameConfigurationProvider(
    PellumConfiguration configuration,
    [Inject(HalvicBinder.ServerUrl)] string serverUrl
) : IGameConfigurationProvider
{
    public bool GetDetailedCustomerCareBugReports() => configuration.DetailedCustomerCareBugReports;

    public string GetCustomerCareEmail() => configuration.CustomerCareEmail;

    public string GetServerUrl() => serverUrl;

    public string GetMachinesMetaUrl() => configuration.MachinesMetaUrl;
}

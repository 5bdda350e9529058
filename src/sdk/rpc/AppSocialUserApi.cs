namespace Orvel.Halvic;

/// <summary>The backend's social profiles, of which the game calls no method.</summary>
public interface IAppSocialUserApi;

/// <inheritdoc cref="IAppSocialUserApi"/>
public sealed class AppSocialUserApi(IJsonRpc? jsonRpc, string? serverUrl)
    : JsonRpcApiBase(jsonRpc, serverUrl),
        IAppSocialUserApi;

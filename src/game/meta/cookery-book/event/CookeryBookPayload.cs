using Pellum.Shared;

namespace Pellum.MetaGame;

/// <summary>The book counts from level 18, so that it already has tomatoes to show when it appears.</summary>
public sealed class CookeryBookPayload : IGameEventPayload
{
    public int UnlocksAtLevel => 18;
    public int VisualAtLevel => 19;
    public string ProductGroup => "CookeryBookEvent";

    public string GetConfigUrl() => CookeryBookAssetConfig.Key;
}

/// <summary>Hands out the book's payload.</summary>
public interface ICookeryBookPayloadProvider : IFeatureConfig
{
    /// <summary>Null until the provider is ready.</summary>
    CookeryBookPayload? GetConfig();
}

/// <inheritdoc cref="ICookeryBookPayloadProvider"/>
public sealed class CookeryBookPayloadProvider : ICookeryBookPayloadProvider
{
    private CookeryBookPayload? payload;

    public bool IsReady => payload is not null;

    public void Initialize() => payload = new();

    public CookeryBookPayload? GetConfig() => payload;
}

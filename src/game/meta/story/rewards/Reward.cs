namespace Pellum.MetaGame;

/// <summary>A prize of the level map. A time-limited booster has its seconds as the payload.</summary>
public sealed record Reward(PellumItemType PellumItemType, int Amount, string Payload = "");

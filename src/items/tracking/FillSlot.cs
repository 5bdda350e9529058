namespace Orvel.Constants.Events;

/// <summary>A parameter that the receiver of a tracking document fills in, and what stands there until it does.</summary>
public sealed record FillSlot(string Name, object Placeholder)
{
    public static readonly FillSlot CoreUserId = new("coreUserId", 0);
    public static readonly FillSlot InstallId = new("installId", "");
    public static readonly FillSlot TimeSeconds = new("timeSeconds", 0);
}

/*
 * Reports a shown screen or a used control as a string, through one Family that names the user and
 * install ids as fill slots.
 */
using Orvel.Constants.Events;

namespace Orvel.GameClient;

/// <summary>Builds the documents that report shown screens and used controls.</summary>
public static class AutoCompletingBuilder
{
    private static readonly EventFamily Family = new("Device", FillSlot.CoreUserId, FillSlot.InstallId);

    public static string AppGuiShown5(
        long timeMilliseconds,
        int guiId,
        string? sourceScreen,
        string? funnelId,
        string? details
    ) => Family.Document(10020191, timeMilliseconds, guiId, sourceScreen, funnelId, details);

    /// <summary>
    /// The element id stands third, where AppGuiShown5 has sourceScreen, so funnelId and details
    /// keep the fourth and fifth places in both.
    /// </summary>
    public static string AppGuiInteraction4(
        long timeMilliseconds,
        int guiId,
        int guiElementId,
        string? funnelId,
        string? details
    ) => Family.Document(10020201, timeMilliseconds, guiId, guiElementId, funnelId, details);
}

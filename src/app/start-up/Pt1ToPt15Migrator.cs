using Pellum.Engine;

namespace Pellum.App;

/// <summary>Clears, once, the preferences that the game's previous generation left behind.</summary>
public static class Pt1ToPt15Migrator
{
    /// <summary>The preference that is 1 while the player is still to be told about the migration.</summary>
    public const string PopupKey = "pt15_migration_popup";

    private const string MigratedKey = "pt15_migration";
    private const string OldTermsKey = "TermsOfServiceAccepted";

    public static bool HasMigrated() => Preferences.GetInt(MigratedKey) == 1;

    public static void MigrateIfNeeded()
    {
        if (HasMigrated())
            return;

        if (Preferences.GetInt(OldTermsKey) == 1)
        {
            Preferences.DeleteAll();
            Preferences.SetInt(PopupKey, 1);
        }
        Preferences.SetInt(MigratedKey, 1);
        Preferences.Save();
    }
}

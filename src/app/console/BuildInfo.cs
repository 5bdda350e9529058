namespace Pellum.App;

/// <summary>Which build this is, as the console's panel shows it.</summary>
public sealed record BuildInfo(
    string GameName,
    string GameVersion,
    string CommitHash = "COMMIT_HASH",
    string BuildName = "BUILD_NAME",
    string BuildId = "BUILD_ID"
);

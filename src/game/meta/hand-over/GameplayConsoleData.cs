using System.Globalization;

namespace Pellum.MetaGame;

/// <summary>What the developer console asks of the next round.</summary>
public sealed class GameplayConsoleData
{
    private const string AutoplayGroup = "/Cheats/Autoplay";
    private const string SeedGroup = "/Cheats/Seed";

    [CMDToggle("Use autoplay", 12, AutoplayGroup)]
    public bool CMDAutoplay { get; set; }

    /// <summary>The replay to play.</summary>
    [CMDInputField("AutoplayData", 15, AutoplayGroup)]
    public string CMDautoPlayData { get; set; } = " ";

    [CMDToggle("Use Fixed Seed", 18, SeedGroup)]
    public bool CMDUseFixedSeed { get; set; }

    [CMDInputField("Fixed Seed", 21, SeedGroup)]
    public string CMDFixedSeed { get; set; } = "-1";

    /// <summary>None unless one is asked for and its text is a number.</summary>
    public uint? FixedSeed =>
        CMDUseFixedSeed && uint.TryParse(CMDFixedSeed, CultureInfo.InvariantCulture, out var seed) ? seed : null;
}

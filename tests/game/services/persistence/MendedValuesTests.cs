using System.Globalization;
using System.Text.RegularExpressions;
using Pellum.Engine;
using Pellum.Items;
using Pellum.Shared;

namespace Pellum.Game.Tests;

/// <summary>Saves whose values are each of their type but could never come of play, brought to the nearest that can.</summary>
public sealed class MendedValuesTests : ServiceTests
{
    private const string Least = "0001-01-01T00:00:00Z";
    private const string Most = "9999-12-31T23:59:59.9999999Z";

    /// <summary>How far the clock moves while the game starts, before the saves are read.</summary>
    private static readonly TimeSpan Launching = TimeSpan.FromSeconds(1);

    public static TheoryData<string, int, int, double?, int> StoredLives =>
        new()
        {
            // The stored record, with {now+N} for a date N seconds from the launch; then the lives, the seconds of a
            // life's return and the seconds to the next life that the game goes on from (none for any), and whether
            // it warned.
            { $$"""{"lifeAmount":2,"regenTimeInSeconds":-1,"nextLifeRegen":"{{Least}}"}""", 5, 1, null, 1 },
            { """{"lifeAmount":2,"regenTimeInSeconds":-2147483648,"nextLifeRegen":"{now-1}"}""", 4, 1, 1, 1 },
            { """{"lifeAmount":2,"regenTimeInSeconds":2147483647,"nextLifeRegen":"{now+100}"}""", 2, 900, 100, 1 },
            { """{"lifeAmount":3,"regenTimeInSeconds":0,"nextLifeRegen":"{now+5000}"}""", 3, 1, 1, 1 },
            { $$"""{"lifeAmount":-5,"regenTimeInSeconds":900,"nextLifeRegen":"{{Most}}"}""", 0, 900, 900, 1 },
            { $$"""{"lifeAmount":2147483647,"regenTimeInSeconds":900,"nextLifeRegen":"{{Most}}"}""", 5, 900, null, 1 },
            // What play gives: a timer left stale at full lives, and one that came due while the game was closed.
            { $$"""{"lifeAmount":5,"regenTimeInSeconds":900,"nextLifeRegen":"{{Most}}"}""", 5, 900, null, 0 },
            { """{"lifeAmount":4,"regenTimeInSeconds":30,"nextLifeRegen":"{now-10}"}""", 5, 30, null, 0 },
            // What only a clock gives, that has gone back since: a timer further off than one return runs from now.
            { """{"lifeAmount":0,"regenTimeInSeconds":600,"nextLifeRegen":"{now+2147483647}"}""", 0, 600, 600, 0 },
            { $$"""{"lifeAmount":4,"regenTimeInSeconds":900,"nextLifeRegen":"{{Most}}"}""", 4, 900, 900, 0 },
        };

    /// <summary>
    /// Lives that are each of their type, but together cannot be reckoned, start the game on the nearest that play
    /// gives, with the one warning; and the lives that are due come back.
    /// </summary>
    [Theory]
    [MemberData(nameof(StoredLives))]
    public void StoredLivesAreHeldToWhatPlayCanGive(string stored, int lives, int regen, double? untilNext, int warned)
    {
        var now = Launch("LifeProvider.json", stored);

        var record = Game.Get<LocalLifeStorage>().GetSaveData();
        Assert.Equal((lives, regen), (record.LifeAmount, record.RegenTimeInSeconds));
        if (untilNext is { } seconds)
            Assert.Equal(now.AddSeconds(seconds), record.NextLifeRegen, Launching);
        Assert.Equal(warned, Mends());
    }

    public static TheoryData<string, double?, int> RunningBoosters =>
        new()
        {
            // The end of the stored unlimited lives, the seconds that they run on for (none when they are over) and
            // whether the game warned.
            { Most, int.MaxValue, 0 },
            { "{now+2147483648}", int.MaxValue, 0 },
            { "{now+3600}", 3600, 0 },
            { Least, null, 0 },
        };

    /// <summary>
    /// A running booster ends no further off than a stretch of 32-bit seconds, and one further off is what a clock that
    /// has gone back since leaves, with no word of damage; one long over ends at once.
    /// </summary>
    [Theory]
    [MemberData(nameof(RunningBoosters))]
    public void ARunningBoosterEndsWithinWhatPlayCanGive(string end, double? runsOn, int warned)
    {
        var now = Launch(
            "BoosterProvider.json",
            string.Concat(
                """{"boosters":{"PellumUnlimitedLife":{"Conf":{"ItemType":95013,"IsTimeLimited":true,"UnlocksAtLevel":1,"ProductName":""},"ExpirationDate":""",
                $"\"{end}\"",
                ""","IsActive":true}}}"""
            )
        );

        var running = Boosters.GetActiveBooster(PellumItemType.PellumUnlimitedLife);
        if (runsOn is { } seconds)
            Assert.Equal(now.AddSeconds(seconds), running!.ExpirationDate, Launching);
        else
            Assert.Null(running);
        Assert.Equal(runsOn is not null, Game.Get<ILifeService>().HasLife() && Lives.UseLife(1, 1) && LifeCount == 5);
        Assert.Equal(warned, Mends());
    }

    /// <remarks>A date after now is what a clock that was set back leaves, and is no damage.</remarks>
    [Theory]
    [InlineData("-9223372036854775808", 0L, 1)]
    [InlineData("-62135596800", 0L, 1)]
    [InlineData("-1", 0L, 1)]
    [InlineData("9223372036854775807", 253402300799L, 1)]
    [InlineData("253402300799", 253402300799L, 0)]
    [InlineData("{unix+86400}", null, 0)]
    public void AnInstallDateIsNeitherBefore1970NorBeyondTheCalendar(string stored, long? taken, int warned)
    {
        var now = Launch("RetentionServiceData.json", $$"""{"installDate":{{stored}}}""");

        var expected = taken ?? new DateTimeOffset(now).ToUnixTimeSeconds() + 86400;
        Assert.Equal(expected, Game.Get<RetentionServiceStorage>().GetSaveData().InstallDate);
        Assert.Equal(warned, Mends());
    }

    /// <summary>Relaunches with the file holding the text alone, and returns the time of the launch.</summary>
    private DateTime Launch(string file, string stored)
    {
        var now = Game.Host.Clock.GetUtcNow().UtcDateTime;
        // {now+N} stands for the date N seconds from the launch, {unix+N} for it in Unix seconds.
        var text = Regex.Replace(
            stored,
            @"\{(now|unix)([+-]\d+)\}",
            match =>
                now.AddSeconds(double.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture)) is var date
                && match.Groups[1].Value == "now"
                    ? date.ToString("O", CultureInfo.InvariantCulture)
                    : new DateTimeOffset(date).ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture)
        );
        Game.Restart(whileClosed: () =>
        {
            File.Delete(Game.SavePath(file) + SafeFile.PreviousSuffix);
            File.WriteAllText(Game.SavePath(file), text);
        });
        return now;
    }

    /// <summary>How many warnings the launch gave, each of which must be of a mended save.</summary>
    private int Mends()
    {
        var warnings = Game.Host.Logged.Where(entry => entry.Level >= LogLevel.Warning).ToList();
        Assert.All(
            warnings,
            warning => Assert.Contains("held what play cannot give, and goes on from the nearest", warning.Message)
        );
        return warnings.Count;
    }
}

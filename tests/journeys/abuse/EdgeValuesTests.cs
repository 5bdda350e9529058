using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;
using Pellum.App;
using Pellum.Engine;
using Pellum.MetaGame;
using Pellum.Shared;

namespace Pellum.Journeys;

/// <summary>
/// Saves whose every number is of its type, at the edges of that type and of the calendar: values that play could never
/// give, which the game must bring to what it can and start on, with the street's first frames run.
/// </summary>
public sealed class EdgeValuesTests
{
    private static readonly IContractResolver Contracts = JsonSerializer.CreateDefault().ContractResolver;

    private static Player Regular { get; } = new() { Level = 19, Episode = 1 };

    /// <summary>What a file holds in play, where the session below leaves none that has a value in every member.</summary>
    private static readonly Dictionary<string, Func<DateTime, string>> Played = new()
    {
        ["LifeProvider.json"] = now =>
            $$"""{"lifeAmount":2,"regenTimeInSeconds":900,"nextLifeRegen":"{{Stamp(now.AddSeconds(300))}}"}""",
        ["BoosterProvider.json"] = now =>
            string.Concat(
                """{"boosters":{"PellumUnlimitedLife":{"Conf":{"ItemType":95013,"IsTimeLimited":true,"UnlocksAtLevel":1,"ProductName":""},"ExpirationDate":""",
                JsonConvert.ToString(Stamp(now.AddHours(1))),
                ""","IsActive":true}}}"""
            ),
        ["RetentionServiceData.json"] = now =>
            $$"""{"installDate":{{new DateTimeOffset(now).AddDays(-2).ToUnixTimeSeconds()}}}""",
        ["CachedRecipeXpProvider.json"] = _ => """{"currentXp":{"95100":40}}""",
        ["EpisodeRewardProvider.json"] = _ => """{"values":{"0-0-0-0-rewarded":1}}""",
        ["VorraProgress.json"] = _ => """{"paidLevel":19,"owesMove":false}""",
        ["cookery_book"] = _ => """{"currentEventId":2,"hasSeenPopup":true,"CurrentEventId":2,"HasSeenPopup":true}""",
    };

    /// <summary>Where each number stands, and where each date: at an end of its type, about nothing, or at now.</summary>
    public static TheoryData<string, string> Edges
    {
        get
        {
            var edges = new TheoryData<string, string>();
            foreach (var number in (string[])["least", "-1", "0", "1", "most", "today"])
            foreach (var date in (string[])["least", "most", "today"])
                edges.Add(number, date);
            return edges;
        }
    }

    /// <summary>
    /// Each time, duration and count of every save, in turn and then all of a record's at once, at an edge: the game
    /// starts, reaches the street and runs its first frames without an error.
    /// </summary>
    [Theory]
    [MemberData(nameof(Edges))]
    public void EveryTimeAndCountAtTheEdgesOfItsTypeStillStartsTheGame(string number, string date)
    {
        using var game = new RunningGame(Regular);
        game.WinAnotherLevel();
        var now = game.Host.Clock.GetUtcNow().UtcDateTime;
        var played = SaveNames
            .All.Select(save => (save.Key, Document: Document(game, save.Key, now), Members: Members(save.Value)))
            .Where(save => save.Members.Count > 0)
            .ToList();
        Assert.DoesNotContain(played, save => save.Document is null);

        var walks = played.Max(save => save.Members.Count);
        for (var walk = 0; walk <= walks; walk++)
        {
            var (one, when) = (walk < walks ? walk : -1, game.Host.Clock.GetUtcNow().UtcDateTime);
            var written = new List<string>();
            game.Restart(whileClosed: () =>
            {
                foreach (var (name, document, members) in played)
                {
                    var harmed = document!.DeepClone();
                    var chosen = one < 0 ? members : members.Skip(one).Take(1).ToList();
                    foreach (var (at, type) in chosen)
                    foreach (var token in harmed.SelectTokens(at).ToList())
                        token.Replace(Value(type, type == typeof(DateTime) ? date : number, when));
                    var path = Save(game, name);
                    File.Delete(path + SafeFile.PreviousSuffix);
                    File.WriteAllText(path, harmed.ToString(Formatting.None) + "\n");
                    written.Add($"{name}: {harmed.ToString(Formatting.None)}");
                }
            });

            var what = string.Join("\n", written);
            game.Until(() => game.IsOnLanding, $"the street on\n{what}");
            game.Host.StepFrames(10);
            Assert.True(!game.Host.Errors.Any(), $"{string.Join("; ", game.Host.Errors)} on\n{what}");
            Assert.True(game.Level >= 1, what);
        }
    }

    /// <summary>The cookery book's events are counted from 1: one below is the first, with the one warning.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(int.MinValue)]
    public void ACookeryBookEventBelowTheFirstIsTheFirst(int stored)
    {
        using var game = new RunningGame(Regular);
        game.UntilLanding();

        game.Restart(whileClosed: () =>
        {
            var path = Save(game, "cookery_book");
            File.Delete(path + SafeFile.PreviousSuffix);
            File.WriteAllText(path, $$"""{"currentEventId":{{stored}},"hasSeenPopup":true}""");
        });
        game.UntilLanding();

        Assert.Equal(1, game.Get<CookeryBookEvent>().Progressor!.GetCurrentEventId());
        var warning = Assert.Single(game.Host.Logged, entry => entry.Level >= LogLevel.Warning);
        Assert.Contains("cookery_book held what play cannot give", warning.Message);
    }

    private static string Save(RunningGame game, string name) =>
        Path.Combine(game.DataFolder, ApplicationPathsProvider.PREFIX, name);

    /// <summary>The file as play leaves it: the session's own, or one of <see cref="Played"/>.</summary>
    private static JToken? Document(RunningGame game, string name, DateTime now) =>
        Played.TryGetValue(name, out var made) ? JToken.Parse(made(now))
        : File.Exists(Save(game, name)) ? JToken.Parse(File.ReadAllText(Save(game, name)))
        : null;

    /// <summary>The members of a record that hold a time or a count, as paths that take in every entry of a list or map.</summary>
    private static List<(string Path, Type Type)> Members(Type type, string at = "$")
    {
        var plain = Nullable.GetUnderlyingType(type) ?? type;
        return Contracts.ResolveContract(type) switch
        {
            JsonPrimitiveContract when plain == typeof(int) || plain == typeof(long) || plain == typeof(DateTime) =>
            [
                (at, plain),
            ],
            JsonDictionaryContract map => Members(map.DictionaryValueType!, at + ".*"),
            JsonArrayContract list => Members(list.CollectionItemType!, at + "[*]"),
            JsonObjectContract record =>
            [
                .. record
                    .Properties.Where(member => !member.Ignored)
                    .SelectMany(member => Members(member.PropertyType!, $"{at}.{member.PropertyName}")),
            ],
            _ => [],
        };
    }

    /// <summary>The edge for a member of the type.</summary>
    private static JToken Value(Type type, string edge, DateTime now)
    {
        if (type == typeof(DateTime))
            return Stamp(
                edge switch
                {
                    "least" => DateTime.MinValue,
                    "most" => DateTime.MaxValue,
                    _ => now,
                }
            );

        var isLong = type == typeof(long);
        return edge switch
        {
            "least" => isLong ? long.MinValue : int.MinValue,
            "most" => isLong ? long.MaxValue : int.MaxValue,
            "today" => new DateTimeOffset(now).ToUnixTimeSeconds(),
            _ => long.Parse(edge, CultureInfo.InvariantCulture),
        };
    }

    private static string Stamp(DateTime date) =>
        DateTime.SpecifyKind(date, DateTimeKind.Utc).ToString("O", CultureInfo.InvariantCulture);
}

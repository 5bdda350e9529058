/*
 * Drives the level list through a headless game, both by clicks and through the local server's
 * ForcePlayLevel and ForceRefreshLevel routes. Most tests start a RunningGame and let OpenSelector
 * lead it to the landing screen and on to the list with a console command, while the one without
 * the meta game waits for the list directly. The route tests start the loopback server first and
 * then send whole level documents in the query. FirstFile and Document give the tests real shipped
 * content to filter by, play and send, so the published folder must hold at least one level.
 */
using System.Net;
using Pellum.Engine;
using Pellum.Engine.UI;
using Pellum.MetaGame;
using Pellum.Shared;
using Pellum.Tools;
using Pellum.UI;

namespace Pellum.Journeys;

public sealed class LevelSelectorTests
{
    /// <summary>
    /// Read from disk at each use. The list is indexed at 0, so an empty published folder throws
    /// here before a test can assert anything.
    /// </summary>
    private static string Document => LevelStreamingAsset.GetLevelFromFile(LevelType.Published, FirstFile);
    private static string FirstFile => LevelStreamingAsset.FetchAllLevelNames(LevelType.Published)[0];

    [Fact]
    public void ALevelFromTheListCostsNothingPaysNothingAndLeadsBackToTheList()
    {
        using var game = new RunningGame();
        OpenSelector(game);
        // The spaces and capitals check that the filter trims its text and ignores case.
        // Assert.Single also needs the first level's name not to be contained in another's, or two
        // buttons would remain.
        Scenes.FindOfType<TextField>()!.Text = $"  {FirstFile.ToUpperInvariant()} ";
        Assert.Equal(FirstFile, Assert.Single(Scenes.FindAllOfType<LevelSelectButton>()).Name);
        game.Click("TESTABLE");
        Assert.Empty(Scenes.FindAllOfType<LevelSelectButton>());
        game.Click("PUBLISHED");

        game.Click(FirstFile);
        game.ConfirmLevel();
        game.Win();
        game.Continue();
        UntilSelector(game);
        // These are the numbers the game began with: still level 1, no cash, and five lives, so
        // neither the start nor the win of a listed level touched the player's progress.
        Assert.Equal((1, 0, 5), (game.Level, game.Cash, game.Lives));

        game.Click("CloseButton");
        game.UntilLanding();
        Assert.False(Scenes.IsLoaded(ApplicationSceneNames.LevelSelector));
    }

    [Fact]
    public void TheListHasInputOfItsOwnThatWaitsForTheWindowsFocus()
    {
        using var game = new RunningGame();
        OpenSelector(game);
        Scenes.FindOfType<TextField>()!.Text = FirstFile;
        // Fetched while the list is still open, because the last assertion needs this very module
        // once the level has taken over.
        var input = Scenes.FindOfType<LevelSelectorInputModule>()!;

        game.Host.SetFocus(false);
        game.Click("TESTABLE");
        // The one published button is still there, so the click on TESTABLE was not taken while
        // the window lacked focus. The same click after SetFocus(true) empties the list, which
        // shows that focus made the difference.
        Assert.Single(Scenes.FindAllOfType<LevelSelectButton>());
        game.Host.SetFocus(true);
        game.Click("TESTABLE");
        Assert.Empty(Scenes.FindAllOfType<LevelSelectButton>());

        game.Click("PUBLISHED");
        game.Click(FirstFile);
        game.ConfirmLevel();
        Assert.False(input.IsActiveAndEnabled);
    }

    [Fact]
    public void WithTheMetaGameOffTheSelectorFollowsTheLandingScreenAndHasNoWayOut()
    {
        using var game = new RunningGame();
        // Switched off before any frame is awaited, so that the start-up already sees the toggle
        // when it chooses the screen after the landing.
        game.Get<IFeatureToggleService>().Enable(FeatureToggles.Meta, false);

        UntilSelector(game);
        // A further second gives a close button that arrives late the time to show itself before
        // its absence is asserted.
        game.Host.StepFor(1);

        Assert.Null(ScriptedTouch.FindButton("CloseButton"));
        Assert.True(ScriptedTouch.FindButton(FirstFile)!.CanBeClicked());
    }

    [Fact]
    public void AnEditorCanStartALevelOverAnotherButNotAMalformedOne()
    {
        using var game = new RunningGame();
        var server = Loopback.StartServer();
        OpenSelector(game);

        // This parses as JSON but holds no level. The refusal has to come before the game leaves
        // the list, hence the look at the state right after.
        Assert.Equal(HttpStatusCode.BadRequest, Send("broken", "{\"level\":null}"));
        Assert.Equal(ApplicationStates.LevelSelectorState, game.State);

        // Each request meets the game at a different point: "first" in the list, "second" once
        // that level has been confirmed, "third" while the popup for "second" is open. The last
        // one sent must win, so the context is asked for its name only after the final
        // confirmation.
        Assert.Equal(HttpStatusCode.OK, Send("first", Document));
        game.ConfirmLevel();
        Assert.Equal(HttpStatusCode.OK, Send("second", Document));
        game.UntilPopup(PopupId.PreLevelPop);
        Assert.Equal(HttpStatusCode.OK, Send("third", Document));
        game.Host.StepFor(1);
        game.ConfirmLevel();
        Assert.Equal("third", game.Controller.Context.LevelName);

        // Only the data is URL-encoded. The name goes into the query as it stands, so callers must
        // pass one without reserved characters.
        HttpStatusCode Send(string name, string data) =>
            game.Host.Get(server, $"/ForcePlayLevel?name={name}&data={WebUtility.UrlEncode(data)}").Status;
    }

    [Fact]
    public void AnEditorCanSaveOnlyLevelsAndOnlyInTheLevelFolder()
    {
        using var game = new RunningGame();
        var server = Loopback.StartServer();
        OpenSelector(game);
        // The level's name is the editor's: a folder there refuses the save, and stays as it was, never set aside.
        var blocked = Path.Combine(LevelStreamingAsset.FolderOf(LevelType.Published), "blocked.json");
        // A folder that bears the file's name makes the write fail on any system, without a need
        // to change permissions.
        Directory.CreateDirectory(blocked);
        File.WriteAllText(Path.Combine(blocked, "kept"), "kept");
        // Taken after the blocking folder exists and before the first request. GetFiles lists no
        // folders, so "blocked.json" is in neither snapshot and what remains at the end is what
        // the requests wrote.
        var before = Directory.GetFiles(game.DataFolder, "*.json", SearchOption.AllDirectories);
        var level = WebUtility.UrlEncode(Document);

        // A copy of the good document with just movesLimit changed, so that its refusal can have
        // no other cause.
        var document = Json.Deserialize<Newtonsoft.Json.Linq.JObject>(Document)!;
        document["level"]!["settings"]!["movesLimit"] = 0;
        var locked = WebUtility.UrlEncode(Json.Serialize(document));
        // The file is named by what follows the underscore: "_kept" becomes kept.json. COM10 is no
        // device name, unlike COM1 below, and must be accepted. The request with id -1 is answered
        // OK as well but writes nothing, which the list of added files confirms at the end.
        foreach (var query in (string[])["id=1&name=_kept", "id=1&name=_COM10", "id=-1&name=_declined"])
            Assert.Equal((HttpStatusCode.OK, "OK"), game.Host.Get(server, $"/ForceRefreshLevel?{query}&data={level}"));
        // A look at the route changes nothing.
        Assert.Equal(
            HttpStatusCode.OK,
            game.Host.Get(server, $"/ForceRefreshLevel?id=1&name=_looked&data={level}", Head).Status
        );
        // Each pair is a query and a part of the answer it must get. The line break sent as %0A
        // comes back as "?", and for the name of 101 letters just its tail "nnn" is compared.
        foreach (
            var (query, refusal) in ((string, string)[])
                [
                    ("name=_../escaped&data=" + level, "../escaped is not the name of a file"),
                    ("name=_&data=" + level, " is not the name of a file"),
                    ("name=_prose&data=hello", "not a level document"),
                    ("name=_locked&data=" + locked, "movesLimit is 0"),
                    ("name=_two%0Alines&data=" + level, "two?lines is not the name of a file"),
                    ("name=_trailing%20&data=" + level, "trailing  is not the name of a file"),
                    ("name=_%20leading&data=" + level, " leading is not the name of a file"),
                    ("name=_dotted.&data=" + level, "dotted. is not the name of a file"),
                    ($"name=_{new string('n', 101)}&data=" + level, "nnn is not the name of a file"),
                    ("name=_blocked&data=" + level, "blocked.json could not be written"),
                    // What Windows keeps for its devices, a name that some systems hide, and wildcards: refused
                    // everywhere, so that a level saved here can be copied anywhere.
                    ("name=_CON&data=" + level, "CON is not the name of a file"),
                    ("name=_nul&data=" + level, "nul is not the name of a file"),
                    ("name=_NUL.json&data=" + level, "NUL.json is not the name of a file"),
                    ("name=_aux&data=" + level, "aux is not the name of a file"),
                    ("name=_Prn.old&data=" + level, "Prn.old is not the name of a file"),
                    ("name=_COM1&data=" + level, "COM1 is not the name of a file"),
                    ("name=_lpt9.txt&data=" + level, "lpt9.txt is not the name of a file"),
                    ("name=_.hidden&data=" + level, ".hidden is not the name of a file"),
                    ("name=_*&data=" + level, "* is not the name of a file"),
                    ("name=_what%3F&data=" + level, "what? is not the name of a file"),
                ]
        )
        {
            var answer = game.Host.Get(server, $"/ForceRefreshLevel?{query}");
            Assert.Equal(HttpStatusCode.BadRequest, answer.Status);
            Assert.Contains(refusal, answer.Body, StringComparison.Ordinal);
            // The answer may name the file but not the folder it lies in, and it has to stay on
            // one line even when the name sent had a line break.
            Assert.DoesNotContain(game.DataFolder, answer.Body, StringComparison.Ordinal);
            Assert.DoesNotContain('\n', answer.Body);
        }

        Assert.Equal("kept", File.ReadAllText(Path.Combine(blocked, "kept")));
        // The trailing wildcard would also find a copy set aside under a longer name, such as one
        // with a suffix after .json.
        Assert.Equal([blocked], Directory.GetFileSystemEntries(Path.GetDirectoryName(blocked)!, "blocked.json*"));
        var added = Directory.GetFiles(game.DataFolder, "*.json", SearchOption.AllDirectories).Except(before);
        // Paths relative to the level folder would show a file that escaped it by a leading "..".
        // Ordinal order puts capitals first, so COM10.json precedes kept.json.
        Assert.Equal(
            ["COM10.json", "kept.json"],
            added
                .Select(path => Path.GetRelativePath(LevelStreamingAsset.FolderOf(LevelType.Published), path))
                .Order(StringComparer.Ordinal)
        );
    }

    [Fact]
    public void ALookAtTheRoutesStartsNoLevel()
    {
        using var game = new RunningGame();
        var server = Loopback.StartServer();
        OpenSelector(game);

        var answer = game.Host.Get(server, $"/ForcePlayLevel?name=looked&data={WebUtility.UrlEncode(Document)}", Head);
        // An accepted request could start its level some frames later, so the state is read only
        // after a second has passed.
        game.Host.StepFor(1);

        Assert.Equal(HttpStatusCode.OK, answer.Status);
        Assert.Equal(ApplicationStates.LevelSelectorState, game.State);
    }

    /// <summary>
    /// Handed to Get to alter the request, which turns a call of the route into a mere look at it.
    /// </summary>
    private static void Head(HttpRequestMessage request) => request.Method = HttpMethod.Head;

    private static void OpenSelector(RunningGame game)
    {
        game.UntilLanding();
        game.Get<LevelProgressionConsoleCommands>().LevelSelect();
        UntilSelector(game);
    }

    private static void UntilSelector(RunningGame game) =>
        game.Until(() => game.State == ApplicationStates.LevelSelectorState, "the level selector");
}

using Pellum.MetaGame;
using Pellum.UI;

namespace Pellum.Level;

/// <summary>
/// Plays level files one after another, in place of the rest of the game: <c>--level FILE...</c>. It spends no life and
/// makes no progress.
/// </summary>
public sealed class LevelPreview
{
    public const string Switch = "--level";

    private InjectionContainer container = null!;
    private IReadOnlyList<string>? files;
    private int current;

    /// <summary>
    /// A level file that a person named, by the rule of a person's paths: a plain file, or a link that leads to one,
    /// that holds a level which can be played. Whatever else is refused as the command line is read.
    /// </summary>
    public static ArgumentKind LevelFile { get; } =
        new(
            "FILE",
            path =>
            {
                try
                {
                    Read(path);
                    return null;
                }
                catch (Exception refusal) when (IsRefusal(refusal))
                {
                    var why = refusal.Message.ReplaceLineEndings(" ").TrimEnd('.');
                    return NamedFile.ReadFault(path) is { } fault ? $"is \"{path}\", which {fault}"
                        : SafeFile.IsFileError(refusal) ? $"is \"{path}\", which cannot be read: {why}"
                        : $"is \"{path}\", which cannot be played: {why}";
                }
            }
        );

    /// <summary>The level that a file holds, or stands for as a sketch, which can be played.</summary>
    /// <exception cref="IOException">No plain file can be read there.</exception>
    /// <exception cref="LevelFormatException">It holds no level that can be played.</exception>
    public static LevelOutput Read(string file)
    {
        var level = SwitcherJsonParser.Parse(LevelSketch.DocumentOf(file, NamedFile.ReadText(file)));
        LevelValidator.Check(level);
        return level;
    }

    private static bool IsRefusal(Exception error) =>
        error is LevelFormatException or FormatException || SafeFile.IsFileError(error);

    /// <summary>The preview of the running host.</summary>
    public static LevelPreview Current => FrameLoop.Service<LevelPreview>();

    public bool IsRequested => files is not null;

    private IGameSetup Setup => container.Resolve<IGameSetup>();

    /// <summary>Asks start-up for the preview of level files, as the command line named them.</summary>
    public void Open(IReadOnlyList<string> levelFiles) => files = levelFiles;

    /// <summary>Asks start-up for the preview, with levels that the caller will hand to <see cref="Play"/>.</summary>
    public void OpenForLevelsInCode() => files = [];

    /// <summary>Loads the level's scene and plays the first file, if there is one.</summary>
    public void Start(InjectionContainer root)
    {
        container = root;
        root.Unbind<IOnboardingProvider>();
        root.Bind<IOnboardingProvider>().ToInstance(new PastOnboarding());
        root.Resolve<IMetaGameApi>().SetupCallbacks(Failed, Announce, PlayNext, PlayNext);
        Scenes.Load(ApplicationSceneNames.PellumGame, SceneLoadMode.Additive);
        if (files is [_, ..])
            PlayCurrent();
    }

    /// <summary>Starts a level, in place of the one that is being played.</summary>
    public void Play(LevelOutput level, params PellumItemType[] boosters)
    {
        const PellumItemType truck = PellumItemType.PellumHamburgerTruck;
        var recipes = container.Resolve<IRecipeProvider>().GetUnlockedRecipesForTruck(truck);
        var context = new GamePlayLevelContext(level, truck, recipes, current)
        {
            LevelNumber = current + 1,
            LevelName = level.Name ?? "",
            Boosters = boosters,
            Source = LoadGameSource.LevelSelector,
            FromLevelSelector = true,
        };
        container.Resolve<PopupManager2>().ForceCloseAll();
        Setup.Init(context);
        Setup.SetupLevel(context);
    }

    private static void Announce(GameFinishedData result) =>
        Console.WriteLine($"{result.GameEndReason}, with {result.MovesLeft} moves left");

    private void Failed(GameFinishedData result)
    {
        Announce(result);
        PlayCurrent();
    }

    private void PlayNext()
    {
        current++;
        PlayCurrent();
    }

    private void PlayCurrent()
    {
        var file = files![current % files.Count];
        try
        {
            Play(Read(file));
        }
        catch (Exception error) when (IsRefusal(error))
        {
            Log.Error($"{file} cannot be played: {error.Message}");
            Application.Quit(1);
        }
    }

    private sealed class PastOnboarding : IOnboardingProvider
    {
        private OnboardingState state = OnboardingState.Done;

        public OnboardingState GetCurrentState() => state;

        public void BumpCurrentState() => state++;

        public void SetCurrentState(OnboardingState onboardingState) => state = onboardingState;
    }
}

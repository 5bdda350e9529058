using Orvel.Constants;
using Pellum.App;
using Pellum.MetaGame;
using Pellum.Shared;

namespace Pellum.Journeys;

public sealed partial class RunningGame
{
    /// <summary>Deals every level of a journey from this seed, so that the journey can be repeated.</summary>
    public uint LevelSeed { get; set; } = 1;

    /// <summary>Lets a traveller play until a condition holds. An error line, or too long a wait, ends it with an exception.</summary>
    public void Travel(Traveller traveller, Func<bool> arrived, string where, float timeoutSeconds = 300f)
    {
        Until(
            () =>
            {
                if (!traveller.IsMidGesture && PlayChecks.HasBooted && arrived())
                    return true;
                traveller.Act();
                return false;
            },
            where,
            timeoutSeconds
        );
        ThrowOnErrors();
        FixSeed(LevelSeed);
    }

    /// <summary>Holds until the next restart.</summary>
    public void FixSeed(uint seed)
    {
        var console = Get<GameplayConsoleData>();
        (console.CMDUseFixedSeed, console.CMDFixedSeed) = (true, $"{seed}");
    }

    /// <summary>Shows that the player is not stranded: from wherever the game stands, another level can be won.</summary>
    public void WinAnotherLevel()
    {
        Traveller traveller = new(isInAHurry: true);
        Travel(traveller, () => true, "start-up to finish");
        var wins = 0;
        void Count(GameEndEvent end) => wins += end.GameEndReason == GameEndReason.Victory ? 1 : 0;
        Get<IEventService>().Subscribe<GameEndEvent>(Count);
        Travel(traveller, () => wins > 0, "another win");
        Get<IEventService>().Unsubscribe<GameEndEvent>(Count);
    }

    public void ThrowOnErrors()
    {
        if (Host.Errors.Any())
            throw new InvalidOperationException($"Errors were logged: {string.Join("; ", Host.Errors)}");
    }

    /// <summary>Launches again on the files as they are at this moment, without what quitting would still have written.</summary>
    public void KillAndRestart()
    {
        var files = SavedFiles().ToDictionary(path => path, File.ReadAllBytes);
        Restart(whileClosed: () => PutBack(files));
    }

    public string[] SavedFiles() =>
        [.. Directory.GetFiles(DataFolder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)];

    /// <summary>Makes these the only files of the data folder.</summary>
    public void PutBack(Dictionary<string, byte[]> files)
    {
        foreach (var stray in SavedFiles().Except(files.Keys))
            File.Delete(stray);
        foreach (var (path, bytes) in files)
            File.WriteAllBytes(path, bytes);
    }
}

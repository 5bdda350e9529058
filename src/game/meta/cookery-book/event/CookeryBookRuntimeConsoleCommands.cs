/*
 * Registers cheat buttons that drive the cookery book through its progressor. AddAll hands this
 * object to the console, whose buttons are the methods marked with CMDButton, and RemoveAll
 * withdraws it. The Progress buttons share one helper that collects a fixed number of tomatoes,
 * while Reset and Restart go straight to the progressor.
 */
namespace Pellum.MetaGame;

/// <summary>The console's buttons for the cookery book, each in a fixed place among the other sets' buttons.</summary>
public sealed class CookeryBookRuntimeConsoleCommands(ICookeryBookProgressor progressor, IConsoleCommandService console)
{
    private const string Group = "/Cheats/CookeryBook";
    private const long NoRound = -1;

    public void AddAll() => console.AddCommand(this);

    public void RemoveAll() => console.RemoveCommand(this);

    [CMDButton("Reset", order: 27, groupPath: Group)]
    public void Reset() => progressor.ResetProgress();

    [CMDButton("Restart", order: 33, groupPath: Group)]
    public void Restart() => progressor.Restart();

    [CMDButton("Progress5000", order: 39, groupPath: Group)]
    public void Progress5000() => Progress(5000);

    [CMDButton("Progress1000", order: 46, groupPath: Group)]
    public void Progress1000() => Progress(1000);

    [CMDButton("Progress500", order: 52, groupPath: Group)]
    public void Progress500() => Progress(500);

    [CMDButton("Progress200", order: 59, groupPath: Group)]
    public void Progress200() => Progress(200);

    [CMDButton("Progress100", order: 66, groupPath: Group)]
    public void Progress100() => Progress(100);

    [CMDButton("Progress20", order: 73, groupPath: Group)]
    public void Progress20() => Progress(20);

    [CMDButton("Progress10", order: 81, groupPath: Group)]
    public void Progress10() => Progress(10);

    /// <summary>
    /// Collecting alone leaves the tier as it is, so the second call is needed to turn the pages
    /// now covered and pay their prizes. NoRound reaches the tracking events as -1.
    /// </summary>
    private void Progress(int tomatoes)
    {
        progressor.Collect(tomatoes, NoRound);
        progressor.ProgressAndDeliverRewards();
    }
}

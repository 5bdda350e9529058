namespace Pellum.MetaGame;

/// <summary>The console's buttons for the cookery book.</summary>
public sealed class CookeryBookRuntimeConsoleCommands(ICookeryBookProgressor progressor, IConsoleCommandService console)
{
    private const string Group = "/Cheats/CookeryBook";
    private const long NoRound = -1;

    public void AddAll() => console.AddCommand(this);

    public void RemoveAll() => console.RemoveCommand(this);

    [CMDButton("Reset", groupPath: Group)]
    public void Reset() => progressor.ResetProgress();

    [CMDButton("Restart", groupPath: Group)]
    public void Restart() => progressor.Restart();

    [CMDButton("Progress5000", groupPath: Group)]
    public void Progress5000() => Progress(5000);

    [CMDButton("Progress1000", groupPath: Group)]
    public void Progress1000() => Progress(1000);

    [CMDButton("Progress500", groupPath: Group)]
    public void Progress500() => Progress(500);

    [CMDButton("Progress200", groupPath: Group)]
    public void Progress200() => Progress(200);

    [CMDButton("Progress100", groupPath: Group)]
    public void Progress100() => Progress(100);

    [CMDButton("Progress20", groupPath: Group)]
    public void Progress20() => Progress(20);

    [CMDButton("Progress10", groupPath: Group)]
    public void Progress10() => Progress(10);

    private void Progress(int tomatoes)
    {
        progressor.Collect(tomatoes, NoRound);
        progressor.ProgressAndDeliverRewards();
    }
}

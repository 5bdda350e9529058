using Pellum.Desktop;
using Pellum.Engine;
using Pellum.Shell;

// A command line that the game does not take is told before anything starts, its data folder and its window included;
// the game is handed the values read here, and reads the line no more.
ArgumentValues line;
try
{
    line = GameEntry.CommandLine.Read(args);
}
catch (ArgumentRefusal refusal)
{
    return RefusedCommandLine.Tell(refusal);
}
return DesktopHost.Run(args, () => GameEntry.Start(line));

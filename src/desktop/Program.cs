using Pellum.Desktop;
using Pellum.Shell;

return DesktopHost.Run(args, GameEntry.Start);

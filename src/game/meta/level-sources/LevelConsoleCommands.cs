using Pellum.App;
using Pellum.Engine;

namespace Pellum.MetaGame;

/// <summary>Starts the application over from the console, so that saved levels are indexed anew.</summary>
public sealed class LevelConsoleCommands
{
    [CMDButton("Go to root scene", groupPath: "/Cheats")]
    public void GoToRootScene() => Scenes.LoadAsync(ApplicationSceneNames.Root).Forget();
}

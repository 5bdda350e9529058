using Pellum.Tools;

namespace Pellum.MetaGame;

/// <summary>Starts the application over from the console, so that saved levels are indexed anew.</summary>
public sealed class LevelConsoleCommands
{
    /// <summary>A crash report should show whether a tester had the console open.</summary>
    public LevelConsoleCommands()
    {
        if (Scenes.Find(DeviceConsoleUI.ObjectName)?.Get<DeviceConsoleUI>() is { } console)
            console.OnChangeVisibility += visible => Debug.LogBreadcrumb(visible ? "Console Opened" : "Console Closed");
    }

    [CMDButton("Go to root scene", groupPath: "/Cheats")]
    public void GoToRootScene() => Scenes.LoadAsync(ApplicationSceneNames.Root).Forget();
}

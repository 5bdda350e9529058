using Pellum.Desktop;
using Pellum.Engine;
using Pellum.UI;

namespace Pellum.Bench;

/// <summary>Shows the toolkit's gallery in the real window, or saves a picture of each page and of its popup.</summary>
internal sealed class GalleryVerb : IVerb
{
    public ArgumentReader Line { get; } =
        Verbs
            .Line("gallery", "the UI and motion toolkit, in a window or as pictures")
            .Word(ArgumentKind.FolderToMake("FOLDER"), required: false);

    public int Run(ArgumentValues arguments)
    {
        if (arguments.Text("FOLDER") is not { } folder)
            return DesktopHost.Run([], () => Gallery.Open());

        using var host = new OffscreenHost(width: 1080);
        var ui = Gallery.Open();
        host.StepFor(1f);
        foreach (var page in Gallery.Pages)
            Save(ui.Screens.ShowScreenAsync(page.Id), page.Name);
        Save(ui.Popups.ShowPopupAsync(PopupId.PreLevelPop), "popup");
        Save(ui.Popups.ShowPopupAsync(PopupId.BuyBoosterPopup, showAsChild: true), "child");
        Save(ui.Popups.ShowPopupAsync(PopupId.RewardPop), "reward");
        return 0;

        void Save(Task show, string name)
        {
            host.Await(show);
            host.StepFor(1.5f);
            host.SaveFrame(Path.Combine(folder, name + ".png"));
        }
    }
}

/*
 * Opens the gallery in the real window where no folder is given; otherwise it plays it in an
 * offscreen host and saves seven pictures, the four pages and then the three popups.
 */
using Pellum.Desktop;
using Pellum.Engine;
using Pellum.UI;

namespace Pellum.Bench;

/// <summary>Shows the toolkit's gallery in the real window, or saves a picture of each page and of its popup.</summary>
internal sealed class GalleryVerb : IVerb
{
    /// <summary>The pictures of the popups, after those of the pages.</summary>
    private static readonly string[] Popups = ["popup", "child", "reward"];

    public ArgumentReader Line { get; } =
        Verbs
            .Line("gallery", "the UI and motion toolkit, in a window or as pictures")
            .Word(ArgumentKind.FolderToMake("FOLDER"), required: false);

    public int Run(ArgumentValues arguments)
    {
        if (arguments.Text("FOLDER") is not { } folder)
            return DesktopHost.Run([], () => Gallery.Open());

        // Checks all seven paths before the host is made, so that a refused one ends the run with
        // no picture written.
        NamedFile.Check(Gallery.Pages.Select(page => page.Name).Concat(Popups).Select(PathOf));
        using var host = new OffscreenHost(width: 1080);
        var ui = Gallery.Open();
        // Gives the bar and first page, which Open does not wait for, time to come in.
        host.StepFor(1f);
        foreach (var page in Gallery.Pages)
            Save(ui.Screens.ShowScreenAsync(page.Id), page.Name);
        // Nothing hides a popup between pictures, so the child is taken over the level popup.
        Save(ui.Popups.ShowPopupAsync(PopupId.PreLevelPop), Popups[0]);
        Save(ui.Popups.ShowPopupAsync(PopupId.BuyBoosterPopup, showAsChild: true), Popups[1]);
        Save(ui.Popups.ShowPopupAsync(PopupId.RewardPop), Popups[2]);
        return 0;

        string PathOf(string name) => Path.Combine(folder, name + ".png");

        // The caller has already started the show; the further 1.5 seconds let its motion play
        // out.
        void Save(Task show, string name)
        {
            host.Await(show);
            host.StepFor(1.5f);
            Output.SaveFrame(host, PathOf(name));
        }
    }
}

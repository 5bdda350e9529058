using Pellum.Desktop;
using Pellum.UI;

namespace Pellum.Bench;

/// <summary>The gallery's popup over its page of controls, as something to measure.</summary>
internal sealed class GalleryFrames : IFrameScene
{
    public string Name => "popup";

    public void SetUp(OffscreenHost host) => host.Await(Gallery.Open().Popups.ShowPopupAsync(PopupId.PreLevelPop));
}

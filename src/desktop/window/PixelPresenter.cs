using Pellum.Engine.Rendering;

namespace Pellum.Desktop;

/// <summary>
/// Where the processor draws, hands the finished picture to the window as the window's own pixels: read back, the
/// edges of its meshes smoothed, and scaled to its place on the way.
/// </summary>
internal sealed class PixelPresenter
{
    private const int Channels = 4;

    private readonly PictureFilter filter = new();
    private byte[] drawn = [];
    private byte[] smoothed = [];

    /// <summary>Puts what a target holds into an area of the window, scaled to fill it, as drawn.</summary>
    public void Show(IDeviceTarget source, PixelRect sourceArea, in PictureFilter.Target into)
    {
        var (width, height) = (sourceArea.Width, sourceArea.Height);
        source.ReadPixels(Fit(ref drawn, width * height));
        filter.Scale(drawn, width, height, into);
    }

    /// <summary>Puts the picture into its area of the window, with the edges that its meshes mark smoothed.</summary>
    public void ShowSmoothed(IDeviceTarget picture, (int Width, int Height) size, in PictureFilter.Target into)
    {
        var (width, height) = size;
        picture.ReadPixels(Fit(ref drawn, width * height));
        filter.SmoothMarkedEdges(drawn, width, height, Fit(ref smoothed, width * height));
        filter.Scale(smoothed, width, height, into);
    }

    private static byte[] Fit(ref byte[] buffer, int pixels)
    {
        if (buffer.Length < pixels * Channels)
            buffer = new byte[pixels * Channels];
        return buffer;
    }
}

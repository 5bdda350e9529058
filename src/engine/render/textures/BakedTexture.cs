using System.Buffers;

namespace Pellum.Engine.Rendering;

/// <summary>A texture that the build made. Its file is not opened until something is drawn with it.</summary>
internal sealed class BakedTexture(string file, TextureDescriptor descriptor) : ImageTexture(file, descriptor)
{
    private const int RowsPerBand = 64;

    public static string PathOf(string file) => Path.Combine(Paths.Content, "baked", file);

    /// <summary>Goes a band at a time: a whole page inflated at once would be sixteen megabytes of garbage.</summary>
    internal override void UploadLevel(int level, IDeviceTexture twin, int twinLevel)
    {
        using var texels = BakedImage.OpenLevel(PathOf(Name), level, out var length);
        var height = BakedImage.LevelSize(Height, level);
        var rowBytes = length / height;
        var band = ArrayPool<byte>.Shared.Rent(rowBytes * RowsPerBand);

        twin.Upload(twinLevel, []);
        for (var row = 0; row < height; row += RowsPerBand)
        {
            var rows = Math.Min(RowsPerBand, height - row);
            texels.ReadExactly(band, 0, rows * rowBytes);
            twin.UploadRows(twinLevel, row, rows, band.AsSpan(0, rows * rowBytes));
        }
        ArrayPool<byte>.Shared.Return(band);
    }
}

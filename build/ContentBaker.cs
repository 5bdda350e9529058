namespace Pellum.Baker;

/// <summary>What a bake wrote, and which sources it had to reject.</summary>
internal sealed record BakeResult(IReadOnlyCollection<string> Written, IReadOnlyCollection<ContentError> Errors);

/// <summary>Turns the SVG files, fonts and levels of the content folder into the textures, indexes and archives that the game loads.</summary>
internal static class ContentBaker
{
    public static BakeResult Bake(string contentFolder, string workFolder)
    {
        using var output = new BakeOutput(workFolder);
        Parallel.Invoke(
            () => AtlasBaker.Bake(Path.Combine(contentFolder, "art"), output),
            () => IconBaker.Bake(Path.Combine(contentFolder, "art", "icon", "app.svg"), output),
            () => FontBaker.Bake(Path.Combine(contentFolder, "fonts"), output),
            () => LevelBaker.Bake(Path.Combine(contentFolder, "levels"), output)
        );

        if (output.Errors.IsEmpty)
            output.DeleteLeftovers();
        return new BakeResult(output.Written, output.Errors);
    }
}

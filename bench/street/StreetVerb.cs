/*
 * Lists the pictures to take, checks all their paths before drawing, then saves each from a host
 * and a street of its own.
 */
using Pellum.Desktop;
using Pellum.Engine;

namespace Pellum.Bench;

/// <summary>Saves pictures of the street: bare, with each rendering feature alone, and with all at half and full weight.</summary>
internal sealed class StreetVerb : IVerb
{
    public ArgumentReader Line { get; } =
        Verbs.Line("street", "pictures of each rendering feature").Word(ArgumentKind.FolderToMake("FOLDER"));

    public int Run(ArgumentValues arguments)
    {
        var folder = arguments.Text("FOLDER")!;
        // The enum's values include None, which gives the bare street, and Still, which gives the
        // flags up to DepthOfField together; Half repeats Still at weight 0.5.
        List<(string Path, StreetEffects Effects, float Weight)> pictures =
        [
            .. Enum.GetValues<StreetEffects>().Select(effects => (Path.Combine(folder, $"{effects}.png"), effects, 1f)),
            (Path.Combine(folder, "Half.png"), StreetEffects.Still, 0.5f),
        ];
        NamedFile.Check(pictures.Select(picture => picture.Path));

        foreach (var (path, effects, weight) in pictures)
            Save(path, effects, weight);
        return 0;
    }

    private static void Save(string path, StreetEffects effects, float weight)
    {
        using var host = new OffscreenHost();
        var street = new SunnyStreet(effects);
        // The weight is set before Arrive, which may already draw frames.
        street.Volume.Weight = weight;
        street.Arrive(host);
        Output.SaveFrame(host, path);
    }
}

/*
 * Draws street corners offscreen, one PNG each, with a single host and camera shared by them all.
 * Run settles the list and checks the file paths before the host exists. It then loads, draws and
 * destroys one street at a time.
 */
using Pellum.Desktop;
using Pellum.Engine;
using Pellum.Engine.Rendering;
using Pellum.MetaGame;

namespace Pellum.Bench;

/// <summary>Saves a picture of each street corner as the landing camera sees it, without the truck.</summary>
internal sealed class CornersVerb : IVerb
{
    public ArgumentReader Line { get; } =
        Verbs
            .Line("corners", "a picture of each street corner, or of these")
            .Word(ArgumentKind.FolderToMake("FOLDER"))
            .Words(ArgumentKind.Choice("CORNER", Enum.GetNames<StreetCorner>()));

    public int Run(ArgumentValues arguments)
    {
        var (folder, names) = (arguments.Text("FOLDER")!, arguments.All("CORNER"));
        // No names means every corner; the names offered on the command line come from the same
        // enum that Enum.Parse reads.
        var chosen = names is [] ? Enum.GetValues<StreetCorner>() : [.. names.Select(Enum.Parse<StreetCorner>)];
        NamedFile.Check(chosen.Select(corner => PathOf(folder, corner)));

        using var host = new OffscreenHost();
        var eye = new SceneObject("Camera").Add(new Camera { FieldOfView = TruckStage.FieldOfView }).Transform;
        (eye.Position, eye.Rotation) = (TruckStage.Eye, TruckStage.Rotation);

        var corners = StreetCornerCollection.Load();
        foreach (var corner in chosen)
        {
            var street = Assets.Load<Template>(corners.GetStreetCorner(corner).Background).Instantiate();
            host.StepFor(1);
            Output.SaveFrame(host, PathOf(folder, corner));
            // The street has to be gone before the next is instantiated, or both would stand in
            // one picture.
            street.DestroyImmediate();
        }
        return 0;
    }

    private static string PathOf(string folder, StreetCorner corner) => Path.Combine(folder, $"{corner}.png");
}

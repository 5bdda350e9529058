using Pellum.Desktop;
using Pellum.Engine;
using Pellum.Engine.Rendering;
using Pellum.MetaGame;

namespace Pellum.Bench;

/// <summary>Saves a picture of each street corner as the landing camera sees it, without the truck.</summary>
internal sealed class CornersVerb : IVerb
{
    public string Name => "corners";

    public string Usage => "FOLDER [CORNER...]  a picture of each street corner";

    public int Run(string[] arguments)
    {
        if (arguments is not [var folder, .. var names])
        {
            Console.Error.WriteLine($"Usage: {Name} {Usage}");
            return 2;
        }

        using var host = new OffscreenHost();
        var eye = new SceneObject("Camera").Add(new Camera { FieldOfView = TruckStage.FieldOfView }).Transform;
        (eye.Position, eye.Rotation) = (TruckStage.Eye, TruckStage.Rotation);

        var corners = StreetCornerCollection.Load();
        foreach (var corner in names is [] ? Enum.GetValues<StreetCorner>() : names.Select(Enum.Parse<StreetCorner>))
        {
            var street = Assets.Load<Template>(corners.GetStreetCorner(corner).Background).Instantiate();
            host.StepFor(1);
            host.SaveFrame(Path.Combine(folder, $"{corner}.png"));
            street.DestroyImmediate();
        }
        return 0;
    }
}

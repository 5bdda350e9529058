using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>A city on the globe, the pin that marks it as current, and the path that leads on from it.</summary>
public sealed record MapPoint(Location Location, Image Point, SceneObject? Path, SceneObject Pin);

/// <summary>The globe of the travel screen.</summary>
public sealed class TravelMap(IReadOnlyList<MapPoint> mapPoints)
{
    public IReadOnlyList<MapPoint> MapPoints => mapPoints;

    public static TravelMap Build(Component parent)
    {
        var globe = parent.AddImage("story/travel/globe").Top(430f);
        var ocean = globe.AddImage("story/travel/path-ocean").At(-20f, 60f);
        var alps = globe.AddImage("story/travel/path-alps").At(345f, -30f);
        return new([
            Point(Location.NEW_YORK, "new-york", -280f, -30f, ocean),
            Point(Location.PARIS, "paris", 230f, -10f, alps),
            Point(Location.ROME, "rome", 420f, -140f, null),
        ]);

        MapPoint Point(Location location, string picture, float x, float y, Image? path)
        {
            var point = globe.AddImage($"story/travel/{picture}").At(x, y);
            var pin = globe.AddIcon("ui/icons/map-pin", 120f).At(x, y + 120f).Floating(10f, 0f, 1.1f);
            return new(location, point, path?.SceneObject, pin.SceneObject);
        }
    }

    /// <summary>Colours the cities reached, pins the current one and draws the way so far.</summary>
    public void SetupMap(IReadOnlyList<EpisodeDefinition> episodes, int currentIndex)
    {
        foreach (var point in mapPoints)
        {
            int[] visits =
            [
                .. episodes.Index().Where(each => each.Item.Location == point.Location).Select(each => each.Index),
            ];
            point.Pin.SetActive(visits.Contains(currentIndex));
            point.Point.Greyscale = !visits.Any(index => index <= currentIndex);
            point.Path?.SetActive(visits.Any(index => index < currentIndex));
        }
    }
}

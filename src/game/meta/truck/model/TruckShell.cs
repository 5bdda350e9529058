/*
 * Builds the meshes of a truck's outer skin from a plan that changes with height. PlanAt gives the
 * front, back, side and nose radius at a height; Corner and OnSide turn that plan into ribs,
 * listed in order around the truck. Skin and Roof lay a grid over the ribs, one column to a rib,
 * so ribs out of order would fold the mesh. The decal sheets take their surface from PlanAt
 * directly and float just off it.
 */
using static Pellum.MetaGame.TruckLayout;

namespace Pellum.MetaGame;

/// <summary>
/// The skin of a vehicle: at each height a rectangle with round corners, drawn in towards the roof and the sill. It
/// gives bands of that skin, and sheets that lie on it for decals.
/// </summary>
internal sealed class TruckShell(TruckDesign design)
{
    /// <summary>
    /// The roof's rounding starts exactly at the top of the hatch, so the first row of Roof meets
    /// the top row of AroundHatch.
    /// </summary>
    private const float RoofRadius = RoofTop - HatchTop;
    private const float SillRadius = 0.22f;
    private const float TailRadius = 0.42f;
    private const float TightestCorner = 0.08f;
    private const float RoofCamber = 0.05f;
    private const float DecalGap = 0.014f;
    private const float Nudge = 0.02f;
    private const int CornerSteps = 7;
    private const int RoofSteps = 6;
    private const int SheetColumns = 13;
    private const int SheetRows = 5;

    /// <summary>A line up the skin: where it is at a height, seen from above, and which way is out.</summary>
    private delegate (Vector2 Place, Vector2 Outwards) Rib(float y);

    /// <summary>The skin between some heights. Its texture coordinates are in world units.</summary>
    public Mesh Band(params float[] heights) => Skin([.. FromFarRearToHatch(), .. FromHatchToFarRear()], heights);

    /// <summary>The skin beside the hatch, with the opening left out.</summary>
    public Mesh AroundHatch() =>
        Skin([.. FromHatchToFarRear(), .. FromFarRearToHatch().Skip(1)], [.. Steps(HatchBottom, HatchTop, 3)]);

    public Mesh Roof()
    {
        Rib[] ribs = [.. FromFarRearToHatch(), .. FromHatchToFarRear()];
        return new MeshBuilder().AddGrid(ribs.Length, RoofSteps + 1, PointAt).Build();

        (Vector3, Vector3, Vector2) PointAt(int column, int row)
        {
            // Rows 0 to 5 climb the rounding in steps of 15 degrees, up to 75 degrees or about
            // 0.97 of RoofRadius. The last row takes only its x from row 5 and pulls the columns
            // onto a ridge over the centre line, which closes the top.
            var y = HatchTop + RoofRadius * float.SinPi(Math.Min(row, RoofSteps - 1) / (2f * RoofSteps));
            var (position, normal) = PointOn(ribs[column], y);
            return row < RoofSteps
                ? (position, normal, default)
                : (new(Math.Clamp(position.X, -1, 1.4f), RoofTop + RoofCamber, 0), Vector3.UnitY, default);
        }
    }

    /// <summary>The point of the nose at a height and a place across it.</summary>
    public Vector3 OnNose(float z, float y)
    {
        var (front, _, side, radius) = PlanAt(y);
        return new(front + Bend(Math.Abs(z) - side + radius, radius), y, z);
    }

    /// <summary>A sheet across the nose, with z as its x.</summary>
    public Mesh NoseSheet(float y, Vector2 size) => Sheet(new(0, y), size, point => OnNose(-point.X, point.Y));

    /// <summary>A sheet on the side with the hatch.</summary>
    public Mesh SideSheet(Vector2 center, Vector2 size) =>
        Sheet(
            center,
            size,
            point =>
            {
                // Only the nose corner is followed; further back the sheet stays on the flat of
                // the side.
                var (front, _, side, radius) = PlanAt(point.Y);
                return point.WithZ(-side + Bend(front + radius - point.X, radius));
            }
        );

    /// <summary>
    /// How far a quarter circle has drawn in at a distance past its start. With radius 0.5, a
    /// distance of 0.3 gives 0.5 - 0.4 = 0.1. Past the radius the root is held at 0, so the result
    /// stays at the full radius.
    /// </summary>
    private static float Bend(float intoCorner, float radius) =>
        intoCorner <= 0 ? 0 : radius - MathF.Sqrt(Math.Max(radius * radius - intoCorner * intoCorner, 0));

    private static IEnumerable<float> Steps(float from, float to, int count) =>
        Enumerable.Range(0, count + 1).Select(i => float.Lerp(from, to, (float)i / count));

    private static Mesh Sheet(Vector2 center, Vector2 size, Func<Vector2, Vector3> surface) =>
        new MeshBuilder()
            .AddGrid(
                SheetColumns,
                SheetRows,
                (column, row) =>
                {
                    var uv = new Vector2(column / (SheetColumns - 1f), row / (SheetRows - 1f));
                    var point = center + (uv - new Vector2(0.5f)) * size;
                    var place = surface(point);
                    // The step up comes first and the step along second, which makes the cross
                    // product point out of the skin for both kinds of sheet. Swapped, DecalGap
                    // would push the decal inside.
                    var normal = Vector3
                        .Cross(
                            surface(point + Vector2.UnitY * Nudge) - place,
                            surface(point + Vector2.UnitX * Nudge) - place
                        )
                        .Normalized();
                    return (place + normal * DecalGap, normal, uv);
                }
            )
            .Build();

    private static (Vector3 Position, Vector3 Normal) PointOn(Rib rib, float y)
    {
        var (place, outwards) = rib(y);
        // The slope of the skin: drawing in by 0.01 over the span of 0.04 gives 0.25 and tips the
        // normal up. Towards the sill the sign turns and the normal tips down.
        var lean = Vector2.Dot(rib(y - Nudge).Place - rib(y + Nudge).Place, outwards) / (2 * Nudge);
        return (new(place.X, y, place.Y), new(outwards.X, lean, outwards.Y));
    }

    private static Mesh Skin(Rib[] ribs, float[] heights)
    {
        // Distances are measured once, at height 1, and serve each row, so a column keeps its u
        // where the skin narrows.
        var around = new float[ribs.Length];
        for (var i = 1; i < ribs.Length; i++)
            around[i] = around[i - 1] + Vector2.Distance(ribs[i - 1](1).Place, ribs[i](1).Place);

        return new MeshBuilder()
            .AddGrid(
                ribs.Length,
                heights.Length,
                (column, row) =>
                {
                    var (position, normal) = PointOn(ribs[column], heights[row]);
                    return (position, normal, new(around[column], position.Y));
                }
            )
            .Build();
    }

    private (float Front, float Back, float Side, float NoseRadius) PlanAt(float y)
    {
        // At most one of the two roundings should act at a height. The nose radius shrinks with
        // the walls, which keeps the corner's centre at the same z until TightestCorner takes
        // over.
        var inset = Bend(y - HatchTop, RoofRadius) + Bend(Sill + SillRadius - y, SillRadius);
        return (
            design.Nose.Evaluate(y) + inset,
            Rear - inset,
            HalfWidth - inset,
            Math.Max(design.NoseRadius - inset, TightestCorner)
        );
    }

    private IEnumerable<Rib> FromFarRearToHatch() =>
        [.. Corner(0).TakeLast(1), .. Corner(90), .. Corner(180), OnSide(HatchLeft)];

    /// <summary>
    /// Ends on the rib with which FromFarRearToHatch begins. Band and Roof need both copies to
    /// close the ring; AroundHatch joins the lists there and skips one.
    /// </summary>
    private IEnumerable<Rib> FromHatchToFarRear() => [OnSide(HatchRight), .. Corner(270), .. Corner(0)];

    /// <summary>
    /// Near the roof and the sill the back moves forward, so x is held at the start of the tail
    /// corner; otherwise this rib could pass the corner's first one.
    /// </summary>
    private Rib OnSide(float x) =>
        y => (new(Math.Min(x, PlanAt(y).Back - TailRadiusAt(y)), -PlanAt(y).Side), -Vector2.UnitY);

    /// <summary>
    /// HalfWidth less Side is the inset, so an inset of 0.1 gives 0.42 - 0.1 = 0.32, and from 0.34
    /// on the radius stays at 0.08.
    /// </summary>
    private float TailRadiusAt(float y) => Math.Max(TailRadius - HalfWidth + PlanAt(y).Side, TightestCorner);

    /// <summary>A quarter turn, counter-clockwise from above, that starts some degrees from the tail.</summary>
    private IEnumerable<Rib> Corner(float start) =>
        Steps(start, start + 90, CornerSteps)
            .Select(degrees =>
                (Rib)(
                    y =>
                    {
                        var (front, back, side, noseRadius) = PlanAt(y);
                        var isNose = start is 90 or 180;
                        var radius = isNose ? noseRadius : TailRadiusAt(y);
                        // Neighbouring corners share a direction where they meet but not a centre;
                        // the gap between those two ribs is the flat wall.
                        var center = new Vector2(
                            isNose ? front + radius : back - radius,
                            start < 180 ? side - radius : radius - side
                        );
                        var outwards = new Vector2(float.CosPi(degrees / 180), float.SinPi(degrees / 180));
                        return (center + outwards * radius, outwards);
                    }
                )
            );
}

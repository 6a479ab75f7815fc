using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Utilities;
using NetTopologySuite.Operation.Buffer;
using NetTopologySuite.Operation.OverlayNG;
using NetTopologySuite.Operation.Polygonize;
using NetTopologySuite.Triangulate.Polygon;

namespace Greenvine.Engine;

/// <summary>The walkable ground of a surface as polygons, before obstacles.</summary>
sealed class NavPlan
{
    // Closes the hairline gaps between regions that only touch.
    const double Weld = 0.01;

    static readonly GeometryFactory Shapes = new();
    static readonly PrecisionModel Millimetres = new(1000);
    static readonly BufferParameters Mitred = new() { JoinStyle = JoinStyle.Mitre, MitreLimit = 2 };

    readonly Geometry ground;
    readonly Geometry water;
    readonly float clearance;

    public NavPlan(List<NavRegion> regions, float clearance)
    {
        this.clearance = clearance;
        water = Merge(Outlines(area => area == NavArea.Water), Weld);
        var open = Merge(Outlines(area => area != NavArea.NotWalkable), Weld);
        ground = Cut(open, Merge(Outlines(area => area == NavArea.NotWalkable), Weld)).Buffer(-clearance, Mitred);

        IEnumerable<Vector2[]> Outlines(Predicate<NavArea> wanted) => regions
            .Where(region => wanted(region.Area))
            .Select(region => Array.ConvertAll(region.Outline, corner => region.Owner.ToWorld(new(corner.X, 0, corner.Y)).XZ()));
    }

    public NavMesh Triangulate(IEnumerable<Vector2[]> obstacles)
    {
        var open = Cut(ground, Merge(obstacles, clearance));
        List<(Vector2[], NavArea)> triangles = [];
        foreach (var face in Faces(open))
        {
            var area = water.Contains(face.InteriorPoint) ? NavArea.Water : NavArea.Walkable;
            foreach (var triangle in PolygonExtracter.GetPolygons(ConstrainedDelaunayTriangulator.Triangulate(face)))
                triangles.Add(([.. triangle.Coordinates.Take(3).Select(corner => new Vector2((float)corner.X, (float)corner.Y))], area));
        }

        return new(triangles);
    }

    // Land and water are cut from one set of lines, so that they share every vertex of the shore.
    IEnumerable<Geometry> Faces(Geometry open)
    {
        if (open.IsEmpty || water.IsEmpty) return PolygonExtracter.GetPolygons(open).Where(polygon => !polygon.IsEmpty);

        var polygonizer = new Polygonizer();
        polygonizer.Add(OverlayNG.Overlay(open.Boundary, water.Boundary, OverlayNG.UNION, Millimetres));
        return polygonizer.GetPolygons().Where(face => open.Contains(face.InteriorPoint));
    }

    static Geometry Cut(Geometry shape, Geometry holes) =>
        Shapes.BuildGeometry(PolygonExtracter.GetPolygons(OverlayNG.Overlay(shape, holes, OverlayNG.DIFFERENCE, Millimetres))) is { IsEmpty: false } rest
            ? rest
            : Shapes.CreatePolygon();

    static Geometry Merge(IEnumerable<Vector2[]> outlines, double margin)
    {
        Geometry[] polygons = [.. outlines.Where(outline => outline.Length >= 3).Select(outline => GeometryFixer.Fix(PolygonOf(outline)))];
        return Shapes.CreateGeometryCollection(polygons).Buffer(margin, Mitred);
    }

    static Polygon PolygonOf(Vector2[] outline) => Shapes.CreatePolygon([.. outline.Append(outline[0]).Select(corner => new Coordinate(corner.X, corner.Y))]);
}

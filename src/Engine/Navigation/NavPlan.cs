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

    // How far around the hole of a new obstacle triangles are cut again.
    const float Around = 0.05f;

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

    /// <summary>The whole ground, cut and triangulated.</summary>
    public NavMesh Triangulate(IEnumerable<Vector2[]> obstacles) => new(Cells(Cut(ground, Merge(obstacles, clearance)), water));

    /// <summary>
    /// The mesh with only the triangles near new obstacles cut again, or null when the new triangles would not meet the old ones edge
    /// to edge and the whole ground has to be cut.
    /// </summary>
    public NavMesh? Recut(NavMesh mesh, List<Vector2[]> come)
    {
        // The patch is bounded by the holes themselves, not by the footprints and the clearance: a mitred corner reaches up to twice
        // the clearance from its footprint, and a triangle that it reaches outside the patch would keep ground that the whole cut takes.
        var holes = Merge(come, clearance);
        if (holes.EnvelopeInternal is not { IsNull: false } bounds) return mesh;
        var patch = mesh.Within(new Vector2((float)bounds.MinX - Around, (float)bounds.MinY - Around),
            new Vector2((float)bounds.MaxX + Around, (float)bounds.MaxY + Around));
        if (patch.Count == 0) return mesh;

        // Land and water are cut apart, each in full precision, so that neither the shore nor the edges shared with the triangles that
        // stay are moved; rounding to the millimetre could split them.
        List<(Vector2[], NavArea)> cells = [];
        foreach (var area in patch.Select(triangle => triangle.Area).Distinct())
        {
            var piece = OverlayNGRobust.Union((Geometry)Shapes.CreateGeometryCollection([.. patch.Where(triangle => triangle.Area == area).Select(triangle => PolygonOf(triangle.Corners))]));
            foreach (var face in PolygonExtracter.GetPolygons(OverlayNGRobust.Overlay(piece, holes, OverlayNG.DIFFERENCE)).Where(face => !face.IsEmpty))
                foreach (var triangle in PolygonExtracter.GetPolygons(ConstrainedDelaunayTriangulator.Triangulate(face)))
                    cells.Add(([.. triangle.Coordinates.Take(3).Select(corner => new Vector2((float)corner.X, (float)corner.Y))], area));
        }

        return mesh.Patched(patch, cells);
    }

    static List<(Vector2[], NavArea)> Cells(Geometry open, Geometry water)
    {
        List<(Vector2[], NavArea)> triangles = [];
        foreach (var face in Faces(open, water))
        {
            var area = water.Contains(face.InteriorPoint) ? NavArea.Water : NavArea.Walkable;
            foreach (var triangle in PolygonExtracter.GetPolygons(ConstrainedDelaunayTriangulator.Triangulate(face)))
                triangles.Add(([.. triangle.Coordinates.Take(3).Select(corner => new Vector2((float)corner.X, (float)corner.Y))], area));
        }

        return triangles;
    }

    // Land and water are cut from one set of lines, so that they share every vertex of the shore.
    static IEnumerable<Geometry> Faces(Geometry open, Geometry water)
    {
        if (open.IsEmpty || water.IsEmpty) return PolygonExtracter.GetPolygons(open).Where(polygon => !polygon.IsEmpty);

        var polygonizer = new Polygonizer();
        polygonizer.Add(OverlayNG.Overlay(open.Boundary, water.Boundary, OverlayNG.UNION, Millimetres));
        return polygonizer.GetPolygons().Where(face => open.Contains(face.InteriorPoint));
    }

    static Geometry Cut(Geometry shape, Geometry holes) => Areas(OverlayNG.Overlay(shape, holes, OverlayNG.DIFFERENCE, Millimetres));

    // An overlay can leave lines and points where shapes only touch.
    static Geometry Areas(Geometry shapes) => Shapes.BuildGeometry(PolygonExtracter.GetPolygons(shapes)) is { IsEmpty: false } rest ? rest : Shapes.CreatePolygon();

    static Geometry Merge(IEnumerable<Vector2[]> outlines, double margin)
    {
        Geometry[] polygons = [.. outlines.Where(outline => outline.Length >= 3).Select(outline => GeometryFixer.Fix(PolygonOf(outline)))];
        return Shapes.CreateGeometryCollection(polygons).Buffer(margin, Mitred);
    }

    static Polygon PolygonOf(Vector2[] outline) => Shapes.CreatePolygon([.. outline.Append(outline[0]).Select(corner => new Coordinate(corner.X, corner.Y))]);
}

namespace Greenvine.Content;

public sealed partial class Shape
{
    /// <summary>Colours the whole shape, from 0xRRGGBB.</summary>
    public Shape Paint(uint rgb) => Paint(Color.Hex(rgb));

    public Shape Paint(Color color) => Map(v => v with { Color = color });

    /// <summary>Colours every corner by its position, blending in between.</summary>
    public Shape Paint(Func<Vector3, Color> colorAt) => Map(v => v with { Color = colorAt(v.Position) });

    /// <summary>Grades the colour from the shape's lowest point to its highest.</summary>
    public Shape Paint(uint bottom, uint top)
    {
        var (low, high) = (vertices.Min(v => v.Position.Y), vertices.Max(v => v.Position.Y));
        return Paint(p => Color.Lerp(Color.Hex(bottom), Color.Hex(top), Maths.InverseLerp(low, high, p.Y)));
    }

    /// <summary>Repaints the triangles whose centres pass a test, with sharp edges: stripes, hems, bellies.</summary>
    public Shape Patch(uint rgb, Func<Vector3, bool> where) =>
        MapFaces((v, centre) => where(centre) ? v with { Color = Color.Hex(rgb) } : v);

    public Shape Uv(Func<Vector3, Vector2> uvAt) => Map(v => v with { Uv = uvAt(v.Position) });

    /// <summary>Draws the shape with the model's material of this number, instead of its first.</summary>
    public Shape InSection(int section) => Map(v => v with { Section = section });

    /// <summary>Fixes to a bone every corner that has none yet.</summary>
    public Shape On(string bone) => Map(v => v.Bone == null ? v with { Bone = bone } : v);

    /// <summary>Shares the corners between two bones; the share of the second is asked for each position.</summary>
    public Shape On(string bone, string second, Func<Vector3, float> secondShare) =>
        Map(v => v with { Bone = bone, SecondBone = second, SecondShare = Maths.Clamp01(secondShare(v.Position)) });

    /// <summary>Bends at a height: above it the shape follows one bone, below it another.</summary>
    public Shape Jointed(string upper, string lower, float y, float softness = 0.04f) =>
        On(upper, lower, p => Maths.InverseLerp(y + softness, y - softness, p.Y));

    /// <summary>The places of the corners and the faces alone, which is all that ground that rays hit reads.</summary>
    public Mesh ToColliderMesh()
    {
        var mesh = ToMesh();
        return new Mesh { Positions = mesh.Positions, Indices = mesh.Indices };
    }

    /// <param name="bones">The bones' names in the order of the renderer; corners without a bone follow the first.</param>
    public Mesh ToMesh(IList<string>? bones = null)
    {
        var sections = indices.Chunk(3).ToLookup(face => vertices[face[0]].Section);
        var numbers = Enumerable.Range(0, vertices.Select(v => v.Section).DefaultIfEmpty().Max() + 1).ToArray();
        return new Mesh
        {
            Positions = Array.ConvertAll(vertices, v => v.Position),
            Normals = Array.ConvertAll(vertices, v => v.Normal),
            Colors = Array.ConvertAll(vertices, v => v.Color),
            Uvs = vertices.Any(v => v.Uv != default) ? Array.ConvertAll(vertices, v => v.Uv) : [],
            BoneWeights =
                bones == null ? [] : Array.ConvertAll(vertices, v => new BoneWeight(Number(v.Bone), Number(v.SecondBone), v.SecondShare)),
            Indices = [.. numbers.SelectMany(section => sections[section]).SelectMany(face => face)],
            SectionStarts = [.. numbers.Select(section => numbers[..section].Sum(earlier => sections[earlier].Count() * 3))],
        };

        int Number(string? bone) => bone == null ? 0
            : bones.IndexOf(bone) is >= 0 and var number ? number
            : throw new ArgumentException($"The rig has no bone {bone}.");
    }
}

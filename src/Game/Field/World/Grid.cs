/*
 * Builds a square line grid centred on its owner and keeps it in step with the public settings.
 * OnFirstFrame makes the mesh; OnUpdate compares the settings with those last built and has ReGrid
 * refill the same mesh when they differ.
 */
namespace Greenvine.Game.SceneWork;

/// <summary>Draws a grid of lines, by which to measure while composing a scene.</summary>
public class Grid : Component
{
    const float SmallestSpacing = 0.000001f;

    public float gridSize = 1;
    public int size = 8;
    public Color color = Color.White;
    public Face face = Face.xy;

    /// <summary>Whether other things may hide the lines.</summary>
    public bool back = true;

    [Transient] (float, int, Color, Face, bool) built;
    [Transient] Mesh mesh;

    public enum Face { xy, zx, yz }

    public Mesh ReGrid(Mesh target)
    {
        // Spacing 1 and size 8 give half = 4 and nine offsets from -4 to 4, each yielding two
        // lines, so 36 vertices.
        var half = gridSize * size / 2;
        var offsets = Enumerable.Range(0, size + 1).Select(line => line * gridSize - half);
        target.Positions = RotationVertices(offsets.SelectMany(at => new Vector3[]
        {
            new(at, -half, 0), new(at, half, 0), new(-half, -at, 0), new(half, -at, 0),
        }));
        var count = target.Positions.Length;
        // No vertex is shared: consecutive pairs form the lines.
        target.Indices = [.. Enumerable.Range(0, count)];
        target.Colors = [.. Enumerable.Repeat(color, count)];
        target.Uvs = new Vector2[count];
        target.Topology = MeshTopology.Lines;
        target.MarkChanged();

        Owner.GetOrAdd<MeshRenderer>().SharedMaterial = new Material(back ? ShaderNames.Sprite : ShaderNames.Text);
        built = (gridSize, size, color, face, back);
        return target;
    }

    protected override void OnFirstFrame() => Owner.GetOrAdd<MeshRenderer>().Mesh = mesh = ReGrid(new Mesh());

    protected override void OnUpdate()
    {
        if (built == (gridSize, size, color, face, back))
            return;

        // Negative values are corrected before the rebuild, so the remembered settings match on
        // the next frame.
        gridSize = gridSize < 0 ? SmallestSpacing : gridSize;
        size = size < 0 ? 1 : size;
        ReGrid(mesh);
    }

    /// <summary>
    /// Vertices are laid out in the xy plane and turned here onto the chosen face.
    /// </summary>
    Vector3[] RotationVertices(IEnumerable<Vector3> vertices) =>
    [
        .. vertices.Select(vertex => face switch
        {
            Face.zx => new Vector3(vertex.X, 0, -vertex.Y),
            Face.yz => new Vector3(0, vertex.Y, -vertex.X),
            _ => vertex,
        }),
    ];
}

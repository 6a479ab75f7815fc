namespace Greenvine.Content;

/// <summary>Gathers what stands still into one mesh for each square of the ground, so that a view takes few draw calls.</summary>
public sealed class SceneryBatch(float squareSize = 6)
{
    /// <summary>The section of whatever shines by itself: lamps, crystals, embers.</summary>
    public const int Glowing = 1;

    readonly Dictionary<(int X, int Z), List<Shape>> squares = [];

    public void Add(Shape prop, Vector3 position, float yaw = 0, float scale = 1) => SquareAt(Shape.SquareOf(position, squareSize)).Add(
        prop.Transform(Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(yaw * Maths.ToRadians) * Matrix4x4.CreateTranslation(position)));

    /// <summary>Adds a shape that is already in place and may span many squares, such as the ground.</summary>
    public void Spread(Shape shape)
    {
        foreach (var (square, part) in shape.Squares(squareSize))
            SquareAt(square).Add(part);
    }

    /// <summary>Everything gathered so far, in place.</summary>
    public IEnumerable<Shape> Shapes => squares.Values.SelectMany(shapes => shapes);

    /// <summary>The materials for a shape's sections.</summary>
    public static Material[] MaterialsFor(Shape shape) =>
        shape.Vertices.Any(v => v.Section == Glowing) ? [Models.Scenery(), new(ShaderNames.UnlitColored)] : [Models.Scenery()];

    public SceneObject AddTo(SceneObject parent)
    {
        var root = parent.AddChild("Scenery");
        foreach (var ((x, z), shapes) in squares)
        {
            var whole = Shape.Join(shapes);
            root.AddShape($"Square {x} {z}", whole, MaterialsFor(whole));
        }

        return root;
    }

    List<Shape> SquareAt((int, int) square) => squares.TryGetValue(square, out var shapes) ? shapes : squares[square] = [];
}

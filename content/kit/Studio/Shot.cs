namespace Greenvine.Content;

/// <summary>How <see cref="Studio"/> frames a model: without perspective, from the front unless turned.</summary>
/// <param name="Centre">The point in the middle of the picture.</param>
/// <param name="Span">How many units the picture's height covers.</param>
/// <param name="Yaw">Degrees that the viewer has walked round towards the model's right side.</param>
/// <param name="Pitch">Degrees that the viewer looks down.</param>
public sealed record Shot(Vector3 Centre, float Span, float Yaw = 0, float Pitch = 8)
{
    public Quaternion Rotation => Rotations.FromEuler(Pitch, Yaw + 180, 0);

    /// <summary>Takes in the whole of a model as it is posed now.</summary>
    public static Shot Of(SceneObject model, float yaw = 25, float pitch = 15)
    {
        var view = new Shot(default, 1, yaw, pitch).Rotation;
        var points = Studio.Visible<MeshRenderer>(model).SelectMany(Studio.Posed).Select(v => Quaternion.Inverse(view).Rotate(v.Position))
            .ToArray();
        if (points.Length == 0)
            return new Shot(new Vector3(0, 0.7f, 0), 3.2f, yaw, pitch);

        var (min, max) = (points.Aggregate(Vector3.Min), points.Aggregate(Vector3.Max));
        return new Shot(view.Rotate((min + max) / 2), MathF.Max(max.X - min.X, max.Y - min.Y) * 1.12f, yaw, pitch);
    }
}

namespace Greenvine.Content;

/// <summary>The models that spawn rows put up, made as their recipes make them: where each cuts the walk while it stands.</summary>
static class SpawnTemplates
{
    static readonly Lazy<Dictionary<string, Func<SceneObject>>> makers = new(() =>
        FieldProps.SpawnedBuiltIn().Concat(FieldProps.Spawned()).Concat(ObstacleRecipes.Spawned())
            .ToDictionary(bundle => bundle.Path, bundle => bundle.Make, StringComparer.OrdinalIgnoreCase));

    static readonly Dictionary<string, List<(Vector3 Centre, Vector3 Size, Matrix4x4 Place, bool GivesWay)>> obstacles =
        new(StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// The boxes that the model of a bundle cuts from the walk, seen from above, as the row places it: at a point, turned by degrees;
    /// each with whether it gives way, as a bomb obstacle's does once a bomb has cleared it, or stands for good, as a gate's.
    /// A row that names a bundle that no recipe makes is refused, so that no cut goes unlooked at.
    /// </summary>
    public static List<(Vector2[] Cut, bool GivesWay)> Cuts(string bundle, Vector3 at, float yaw)
    {
        List<(Vector3 Centre, Vector3 Size, Matrix4x4 Place, bool GivesWay)> boxes;
        lock (obstacles)
        {
            if (!obstacles.TryGetValue(bundle, out boxes!))
            {
                if (!makers.Value.TryGetValue(bundle, out var make))
                    throw new InvalidOperationException($"A spawn row names {bundle}, which no recipe makes.");
                var model = make();
                // Only what is cut when it is put up: a cut that the gimmick itself switches on later, as the tide, is its own to keep clear.
                var givesWay = model.GetBelow<Game_Gimmick_UseBombBase>(true) != null;
                boxes = [.. model.GetAllBelow<NavObstacle>(includeInactive: true).Where(box => box.Enabled)
                    .Select(box => (box.Center, box.Size, box.Owner.WorldMatrix, givesWay))];
                model.Destroy();
                obstacles[bundle] = boxes;
            }
        }

        var place = Matrix4x4.CreateRotationY(yaw * Maths.ToRadians) * Matrix4x4.CreateTranslation(at);
        return [.. boxes.Select(box => (new[] { (-1, -1), (1, -1), (1, 1), (-1, 1) }
            .Select(sign => Vector3.Transform(box.Centre + new Vector3(sign.Item1, 0, sign.Item2) * box.Size / 2, box.Place * place))
            .Select(corner => new Vector2(corner.X, corner.Z)).ToArray(), box.GivesWay))];
    }
}

/*
 * Photographs a posed model in software. Photograph brings followers up to date, gathers the
 * visible meshes as world-space triangles, and draws them by render queue into an oversized Film,
 * followed by particles; SurfaceLook supplies the pixel colours and Film.Develop shrinks the
 * result. Visible and Posed also serve Shot and ContactSheet, so framing and triangle counts
 * follow the same rules of visibility as the picture.
 */
namespace Greenvine.Content;

/// <summary>Draws models on the processor, as the game's shaders would, for portraits, icons and contact sheets.</summary>
public static class Studio
{
    /// <summary>Gives a picture with a transparent background.</summary>
    public static Texture Photograph(SceneObject model, Shot shot, int width, int height)
    {
        // Followers must move before any vertex is read, or what hangs on them would be drawn at
        // its old place.
        foreach (var follower in model.GetAllBelow<NodeFollower>(includeInactive: true))
            follower.Follow();

        // Small pictures get 9 samples a pixel, larger ones 4: a height of 300 is drawn at 900, a
        // height of 600 at 1200.
        var oversampling = height > 400 ? 2 : 3;
        var film = new Film(shot, width * oversampling, height * oversampling);
        // A section without a matching material is left out. The sort is stable, so sections of
        // equal queue keep the order of the hierarchy.
        var sections =
            from renderer in Visible<MeshRenderer>(model)
            let corners = Posed(renderer)
            from section in Enumerable.Range(0, Math.Min(renderer.Mesh!.SectionStarts.Length, renderer.SharedMaterials.Length))
            let range = renderer.Mesh!.Section(section)
            let material = renderer.SharedMaterials[section]
            orderby material.RenderQueue
            select (Corners: renderer.Mesh!.Indices.Skip(range.Start).Take(range.Count).Select(index => corners[index]).ToArray(),
                material);
        foreach (var (corners, material) in sections)
            Draw(film, corners, material, shot);
        // Particles come after the meshes so that they are tested against the finished depths and
        // blend over the finished colours.
        foreach (var emitter in Visible<ParticleEmitter>(model).Where(emitter => emitter.ParticleCount > 0))
            Draw(film, QuadsOf(emitter, shot), emitter.SharedMaterial!, shot);
        return film.Develop(oversampling);
    }

    /// <summary>Wraps a photograph as a drawing of the given size, for use as a sprite.</summary>
    public static string AsDrawing(Texture photograph, int width, int height) => $"""
        <svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" width="{width}" height="{height}">
        <image width="{width}" height="{height}" xlink:href="data:image/png;base64,{Convert.ToBase64String(photograph.ToPng())}"/></svg>
        """;

    /// <summary>
    /// An inactive node hides its whole subtree, whereas a disabled renderer hides just itself.
    /// </summary>
    internal static IEnumerable<T> Visible<T>(SceneObject node) where T : Renderer =>
        node.IsActive ? node.GetAll<T>().Where(renderer => renderer.Enabled).Concat(node.Children.SelectMany(Visible<T>)) : [];

    /// <summary>A renderer's vertices in the world.</summary>
    internal static Vertex[] Posed(MeshRenderer renderer)
    {
        var mesh = renderer.Mesh!;
        var bones = new Matrix4x4[Mesh.MaxBones];
        // Without a pose the mesh falls back to its owner's world matrix, and the bone weights are
        // not read.
        var skinned = renderer is SkinnedRenderer skin && skin.GetPose(bones) > 0;
        return [.. mesh.Positions.Select((position, i) =>
        {
            // The "is var" test always succeeds and just names the weight. A SecondShare of 0.25
            // takes three quarters of the first bone's matrix and one quarter of the second's.
            var matrix = skinned && mesh.BoneWeights[i] is var weight
                ? Matrix4x4.Lerp(bones[weight.First], bones[weight.Second], weight.SecondShare)
                : renderer.Owner.WorldMatrix;
            var normal = mesh.Normals.Length > 0 ? mesh.Normals[i] : Vector3.UnitY;
            return new Vertex(Vector3.Transform(position, matrix), Vector3.TransformNormal(normal, matrix).Normalized())
            {
                Color = mesh.Colors.Length > 0 ? mesh.Colors[i] : Color.White,
                Uv = mesh.Uvs.Length > 0 ? mesh.Uvs[i] : default,
            };
        })];
    }

    static void Draw(Film film, Vertex[] corners, Material material, Shot shot)
    {
        var surface = new SurfaceLook(material, shot);
        var side = material.Shader.Has(ShaderTraits.BothSides) ? 0 : 1;
        film.Fill(corners, side, material.Shader.Has(ShaderTraits.Blended), surface.Shade);

        var outline = material.Shader.Has(ShaderTraits.Outline) ? material.GetFloat("_OutlineSize") : 0;
        if (outline <= 0)
            return;

        // Corners at one position share a summed normal, so the hull does not split at hard edges.
        // Normals X and Y, one corner each, sum to (1, 1, 0); at an outline of 0.005 the point
        // moves about 0.0035 along both axes.
        var hull = corners.GroupBy(v => v.Position)
            .ToDictionary(same => same.Key, same => same.Aggregate(Vector3.Zero, (sum, v) => sum + v.Normal));
        var grown = Array.ConvertAll(corners, v => v with { Position = v.Position + hull[v.Position].Normalized() * outline });
        // Drawing just the back faces of the grown copy leaves a border showing around the
        // surface, whose nearer depths hide the rest.
        film.Fill(grown, side: -1, blended: false, surface.ShadeOutline);
    }

    static Vertex[] QuadsOf(ParticleEmitter emitter, Shot shot)
    {
        var camera = SceneObject.NewTemplate("camera").Add<Camera>();
        camera.Owner.Rotation = shot.Rotation;
        // The rotation is set first because the position is worked out from Forward. The camera
        // must be placed before BuildQuads receives it.
        camera.Owner.Position = shot.Centre - camera.Owner.Forward * 50;
        var quads = new QuadBuffer();
        emitter.BuildQuads(camera, quads);
        // Four vertices become two triangles, 0-1-2 and 0-2-3, since Film.Fill takes three corners
        // for each.
        return [.. quads.Vertices.ToArray().Chunk(4)
            .SelectMany(quad => (QuadVertex[])[quad[0], quad[1], quad[2], quad[0], quad[2], quad[3]])
            .Select(corner => new Vertex(corner.Position, Vector3.UnitY) { Color = corner.Color, Uv = corner.Uv })];
    }
}

using System.Runtime.InteropServices;

namespace Greenvine.Desktop;

partial class CameraPass
{
    static readonly Vector4 DefaultOutline = new(0.24f, 0.15f, 0.13f, 1);
    static readonly Vector4 WholeHead = new(0, 0, 1, 1);
    static readonly Texture Transparent = new(1, 1);

    readonly Matrix4x4[] pose = new Matrix4x4[Mesh.MaxBones];

    // The bones' matrices as the vertex shader takes them: the first three rows of each, as it applies them to a point, since the
    // last is always that of a matrix that keeps a point a point. A software rasteriser looks each value up for each vertex on its
    // own, so a quarter of the lookups are saved.
    readonly Vector4[] boneRows = new Vector4[Mesh.MaxBones * 3];
    readonly QuadBuffer scratch = new();
    readonly List<DrawItem> outlinesLeft = [];

    static DrawState StateFor(Material material, Faces faces)
    {
        var shader = material.Shader;
        var seeThrough = shader.Has(ShaderTraits.Blended | ShaderTraits.Backdrop);
        return new DrawState(
            Blend: seeThrough || material.Color.A < 1,
            TestDepth: !shader.Has(ShaderTraits.IgnoresDepth),
            WriteDepth: !seeThrough,
            Faces: shader.Has(ShaderTraits.BothSides) ? Faces.Both : faces);
    }

    void DrawQuads(QuadRenderer renderer, Material material, Camera camera)
    {
        scratch.Clear();
        renderer.BuildQuads(camera, scratch);
        UseMaterial(material, skinned: false).Set(Uniform.Model, Matrix4x4.Identity);
        device.Apply(StateFor(material, Faces.Both));
        device.Draw(scratch);
    }

    // The first solid thing of a pass is most often the ground or a room, made floor first and furnished after: drawn from its last
    // triangle to its first, what stands on the floor hides it before it is drawn. With nothing drawn before it, keeping the first of
    // two samples at the same depth keeps the same one as drawing in order and keeping the later.
    void DrawMesh(MeshRenderer renderer, in DrawItem item)
    {
        var model = renderer.Owner.WorldMatrix;
        var (mesh, material) = (DetailOf(renderer, model), item.Material!);
        var (boneCount, place) = Pose(renderer, mesh);
        var state = StateFor(material, IsMirrored(model) ? Faces.Anticlockwise : Faces.Clockwise);
        var lastFirst = untouched && mesh.Topology == MeshTopology.Triangles && state is { WriteDepth: true, TestDepth: true, Blend: false };
        hasSolids |= state.WriteDepth;
        hasQueuedSolids |= state.WriteDepth && (renderer.RenderQueue ?? material.RenderQueue) >= RenderQueues.FirstSorted;

        Place(UseMaterial(material, boneCount > 0, InFog(renderer, material)), place, boneCount);
        device.Apply(state with { FirstWins = lastFirst });
        if (item.Within is { } within && !lastFirst && mesh.Topology == MeshTopology.Triangles)
        {
            DrawWithin(mesh, item.Section, boneCount, place, within, grow: 0, asHull: false);
        }
        else
        {
            var handOverAfter = mesh.Topology == MeshTopology.Triangles ? BeforeHandOver(mesh.Section(item.Section).Count / 3, 1) : int.MaxValue;
            device.Draw(mesh, item.Section, lastFirst: lastFirst, handOverAfter: handOverAfter);
        }

        if (HasOutline(material) && HidesSky(item))
        {
            outlinesLeft.Add(item);
        }
        else if (HasOutline(material))
        {
            DrawOutline(renderer, item);
        }
    }

    // The outlines of solid models are drawn once the solid things of the pass are: an outline shows only where nothing nearer is, so
    // the picture changes only where an outline and another surface meet at the same depth, and drawing them one after another saves
    // switching at every model between its program and faces and its outline's, which a software rasteriser pays for at each draw.
    void DrawOutlinesLeft(Camera camera)
    {
        foreach (ref readonly var item in CollectionsMarshal.AsSpan(outlinesLeft))
        {
            if (item.Within is { } within)
            {
                device.Narrow(canvas, camera.Viewport, within);
            }

            DrawOutline((MeshRenderer)item.Renderer!, item);
            if (item.Within != null)
            {
                device.Narrow(canvas, camera.Viewport, Canvas.Whole);
            }

            HandOverAfter(OutlineTrianglesOf(item));
        }

        outlinesLeft.Clear();
    }

    // Whether a model is drawn by its shader's program with fog. A shadow is wherever the view has fog, in reach of the fog or not, as an
    // outline is: a program costs the driver about a megabyte, a few pixels' fog little, and fog clamped to nothing leaves the pixels as
    // the program without it draws them.
    bool InFog(MeshRenderer renderer, Material material) =>
        material.Shader.Has(ShaderTraits.Decal) ? view.HasFog : view.FogReaches(DrawList.ReachOf(renderer));

    // The outline is the inside of a slightly larger copy of the mesh. Wherever the view has fog it is drawn by the program with fog, in
    // reach of the fog or not: a program costs the driver about a megabyte, a few pixels' fog little, and fog clamped to nothing leaves
    // the pixels as the program without it draws them.
    void DrawOutline(MeshRenderer renderer, in DrawItem item)
    {
        var model = renderer.Owner.WorldMatrix;
        var mesh = DetailOf(renderer, model);
        var (boneCount, place) = Pose(renderer, mesh);
        Place(UseOutline(item.Material!, boneCount > 0, view.HasFog ? ShaderTraits.Fog : ShaderTraits.None), place, boneCount);
        var inside = IsMirrored(model) ? Faces.Clockwise : Faces.Anticlockwise;
        device.Apply(StateFor(item.Material!, inside) with { Faces = inside });
        if (item.Within is { } within && mesh.Topology == MeshTopology.Triangles
            && HullReach(renderer, item.Material!, boneCount, place) is var grow && float.IsFinite(grow))
        {
            DrawWithin(mesh, item.Section, boneCount, place, within, grow, asHull: true);
        }
        else
        {
            device.Draw(mesh, item.Section, asHull: true);
        }
    }

    // Only the runs of triangles that may show within a part of the viewport, as the model is placed or posed, and not wholly behind
    // the depth that the picture is known to hold.
    void DrawWithin(Mesh mesh, int section, int boneCount, in Matrix4x4 place, Rect within, float grow, bool asHull)
    {
        if (boneCount == 0 && !asHull && againMeeting.Count > 0)
        {
            device.DrawMeeting(mesh, section, place * view.ViewProjection, within, pixel * WithinMargin, place,
                CollectionsMarshal.AsSpan(againMeeting));
        }
        else if (boneCount == 0)
        {
            device.DrawWithin(mesh, section, place * view.ViewProjection, within, pixel * WithinMargin, grow, asHull, cover);
        }
        else
        {
            device.DrawWithin(mesh, section, pose.AsSpan(0, boneCount), view.ViewProjection, within, pixel * WithinMargin, grow, asHull, cover);
        }
    }

    // How far, at most, the outline's vertex shader pushes a vertex out, in the mesh's space: its size, or the thinnest outline at the
    // vertex's depth over the model's scale along y, which a blend of two bones' matrices can shrink to no less than half the least.
    float HullReach(MeshRenderer renderer, Material material, int boneCount, in Matrix4x4 place)
    {
        var reach = DrawList.ReachOf(renderer);
        var (min, max) = (reach.Min, reach.Max);
        var deepest = 0f;
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3((corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z);
            deepest = MathF.Max(deepest, Vector4.Transform(new Vector4(point, 1), view.ViewProjection).W);
        }

        var scale = boneCount == 0 ? place.Y.AsVector3().Length() : float.MaxValue;
        for (var bone = 0; bone < boneCount; bone++)
        {
            scale = MathF.Min(scale, pose[bone].Y.AsVector3().Length() / 2);
        }

        return MathF.Max(material.GetFloat("_OutlineSize"), outlineLeast * deepest / scale);
    }

    // How many bones the vertices of a model's mesh blend, with the pose written for them, or none, with the matrix that places the
    // mesh. A skin whose every vertex follows one bone is placed by that bone as a plain model: blending a bone with itself, or with
    // another at no share, gives that bone's matrix exactly, so the picture is the same, and a software rasteriser need not look up
    // two bones for every vertex. Its faces still turn by the model's own matrix.
    (int Bones, Matrix4x4 Place) Pose(MeshRenderer renderer, Mesh mesh)
    {
        if (renderer is not SkinnedRenderer skin || mesh.BoneWeights.Length == 0)
        {
            return (0, renderer.Owner.WorldMatrix);
        }

        var count = skin.GetPose(pose);
        var bone = device.SoleBoneOf(mesh);
        if (bone >= 0 && bone < count)
        {
            return (0, pose[bone]);
        }

        device.BlendedDraws++;
        return (count, renderer.Owner.WorldMatrix);
    }

    static bool IsMirrored(in Matrix4x4 model) => Vector3.Dot(Vector3.Cross(model.X.AsVector3(), model.Y.AsVector3()), model.Z.AsVector3()) < 0;

    static bool HasOutline(Material material) => material.Shader.Has(ShaderTraits.Outline) && material.GetFloat("_OutlineSize") > 0;

    void Place(GpuProgram program, in Matrix4x4 model, int boneCount)
    {
        if (boneCount > 0)
        {
            for (var bone = 0; bone < boneCount; bone++)
            {
                ref readonly var matrix = ref pose[bone];
                (boneRows[bone * 3], boneRows[bone * 3 + 1], boneRows[bone * 3 + 2]) = (new(matrix.M11, matrix.M21, matrix.M31, matrix.M41),
                    new(matrix.M12, matrix.M22, matrix.M32, matrix.M42), new(matrix.M13, matrix.M23, matrix.M33, matrix.M43));
            }

            program.Set(Uniform.Bones, boneRows.AsSpan(0, boneCount * 3));
        }
        else
        {
            program.Set(Uniform.Model, model);
        }
    }

    GpuProgram UseOutline(Material material, bool skinned, ShaderTraits fog)
    {
        var program = Use(new SurfaceVariant(fog, Textured: false, skinned, Hull: true));
        program.Set(Uniform.Tint, material.Color);
        program.Set(Uniform.OutlineSize, material.GetFloat("_OutlineSize"));
        program.Set(Uniform.OutlineLeast, outlineLeast);
        program.Set(Uniform.OutlineColor, material.GetVector("_OutlineColor", DefaultOutline));
        return program;
    }

    // Fog that cannot reach a model is left out of its shader, which a software rasteriser would work out for every pixel only to mix in
    // none of it.
    GpuProgram UseMaterial(Material material, bool skinned, bool inFog = true)
    {
        var (shader, texture, tint) = (material.Shader, material.MainTexture, material.GetVector("_Color", Vector4.One));
        var variant = new SurfaceVariant(inFog ? shader.Traits : shader.Traits & ~ShaderTraits.Fog, texture != null, skinned);
        var program = Use(variant);
        if (variant.TakesAdded)
        {
            program.Set(Uniform.Added, shader.Has(ShaderTraits.Additive) ? 1 : 0);
        }

        if (shader.Has(ShaderTraits.Water))
        {
            program.Set(Uniform.Ratio, material.GetFloat("_Ratio", 0.25f));
        }
        else if (shader.Has(ShaderTraits.Blended))
        {
            tint.W *= material.GetFloat("_Ratio", 1);
        }

        program.Set(Uniform.Tint, tint);
        program.Set(Uniform.UvTransform, new Vector4(material.TextureScale, material.TextureOffset.X, material.TextureOffset.Y));
        if (texture != null)
        {
            device.Bind(texture);
        }

        SetLayers(program, material);
        return program;
    }

    void SetLayers(GpuProgram program, Material material)
    {
        if (material.Shader.Has(ShaderTraits.Face))
        {
            BindOr(material.GetTexture("_EyeTex"), Transparent, unit: 1);
            BindOr(material.GetTexture("_MouthTex"), Transparent, unit: 2);
            program.Set(Uniform.EyeArea, material.GetVector("_EyeArea", WholeHead));
            program.Set(Uniform.MouthArea, material.GetVector("_MouthArea", WholeHead));
            program.Set(Uniform.FaceOffsets, new Vector4(material.GetFloat("_EyeOffsetX"), material.GetFloat("_EyeOffsetY"),
                material.GetFloat("_MouthOffsetX"), material.GetFloat("_MouthOffsetY")));
        }
        else if (material.Shader.Has(ShaderTraits.Hue | ShaderTraits.MaskColor))
        {
            BindOr(material.GetTexture("_MaskTex"), Texture.White, unit: 1);
            program.Set(Uniform.Hue, material.GetFloat("_Hue"));
        }
        else if (material.Shader.Has(ShaderTraits.SubTexture))
        {
            BindOr(material.GetTexture("_SubTex"), Texture.White, unit: 1);
        }
    }

    void BindOr(Texture? texture, Texture fallback, int unit) => device.Bind(texture == null ? fallback : texture, unit);
}

using Silk.NET.OpenGL;
using Texture = Greenvine.Engine.Texture;

namespace Greenvine.Desktop;

/// <summary>One GL context's state, programs and copies of assets, all of which end with the context.</summary>
sealed class Device
{
    readonly GpuCache<Texture, GpuTexture> textures;
    readonly GpuCache<CameraTexture, RenderTarget> targets;
    readonly GpuCache<Mesh, GpuMesh> meshes;
    readonly Dictionary<SurfaceVariant, GpuProgram> surfaces = [];
    readonly QuadStream quads;
    readonly uint emptyLayout;
    readonly bool canReleaseCompiler;
    readonly List<Texture> heldTextures = [];
    GpuProgram? present;
    DrawState? state;
    bool compiled;

    public Device(GL gl)
    {
        Gl = gl;
        textures = new(texture => new GpuTexture(gl, texture));
        targets = new(texture => new RenderTarget(gl, hasDepth: true).Fit(texture.Width, texture.Height));
        meshes = new(mesh => new GpuMesh(gl, mesh));
        quads = new QuadStream(gl);
        emptyLayout = gl.GenVertexArray();
        var name = gl.GetStringS(StringName.Renderer);
        IsSoftware = new[] { "llvmpipe", "softpipe", "Software", "Basic Render" }.Any(name.Contains);
        var version = gl.GetInteger(GetPName.MajorVersion) * 10 + gl.GetInteger(GetPName.MinorVersion);
        canReleaseCompiler = version >= 41 || gl.IsExtensionPresent("GL_ARB_ES2_compatibility");
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.Enable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.Dither);
    }

    public GL Gl { get; }

    /// <summary>Whether the processor does the drawing, for want of a graphics card.</summary>
    public bool IsSoftware { get; }

    public int DrawCalls { get; private set; }

    /// <summary>How many values of programs, or arrays of them, the last frame sent to the driver.</summary>
    public int UniformsSent { get; set; }

    /// <summary>How many draws of the last frame blended bones for each vertex.</summary>
    public int BlendedDraws { get; set; }
    public int HandOvers { get; private set; }

    /// <summary>How many quads the last frame had drawn when it was first handed over; none if it was not.</summary>
    public int QuadsFirstHandedOver { get; private set; }

    int quadsDrawn;

    /// <summary>How often the last frame cleared the depth of some part of a picture.</summary>
    public int DepthClears { get; private set; }

    /// <summary>How many passes of the last frame started from the kept picture of what stood still, instead of drawing it.</summary>
    public int StillPutBacks { get; set; }

    /// <summary>How many pixels' depth the last frame's passes put back from the kept picture of what stood still.</summary>
    public long StillDepthPutBack { get; set; }

    /// <summary>How many triangles the last frame drew of meshes of which only a part was drawn.</summary>
    public int TrianglesWithin { get; private set; }

    /// <summary>How many models the last frame left out, as lying wholly behind the depth that the picture already held.</summary>
    public int CoveredDraws { get; set; }

    /// <summary>Whether the last frame made a program and then let the shader compiler go.</summary>
    public bool ReleasedCompiler { get; private set; }
    public int ResidentAssets => textures.Count + targets.Count + meshes.Count;

    /// <summary>How many programs of models' surfaces the device holds.</summary>
    public int SurfacePrograms => surfaces.Count;

    /// <summary>How many frames the device has begun.</summary>
    public int Frame => textures.Frame;

    /// <summary>The textures that the device holds copies of.</summary>
    public IEnumerable<Texture> Textures => textures.Assets;

    /// <summary>The bytes of the device's copies of textures, of the pictures that cameras draw into, and of meshes.</summary>
    public (long Textures, long Targets, long Meshes) Bytes =>
        (textures.Sum(copy => copy.Bytes), targets.Sum(copy => copy.Bytes), meshes.Sum(copy => copy.Bytes));

    public void BeginFrame()
    {
        (DrawCalls, UniformsSent, HandOvers, DepthClears, BlendedDraws, StillPutBacks, StillDepthPutBack, TrianglesWithin, ReleasedCompiler) = (0, 0, 0, 0, 0, 0, 0, 0, false);
        (QuadsFirstHandedOver, quadsDrawn) = (0, 0);
        CoveredDraws = 0;
        textures.EndFrame();
        targets.EndFrame();
        meshes.EndFrame();
    }

    /// <summary>
    /// Ends a frame. The driver's shader compiler keeps what it built to compile the first program (on a software rasteriser, the
    /// built-in functions of the shading language: about 6 MB of the C heap) until it is told that no more programs are coming. A
    /// scene's programs are made in its first frames, so the compiler is let go at the end of each frame that made one, and it
    /// builds that again, in a few milliseconds, for the next program.
    /// </summary>
    public void EndFrame()
    {
        if (compiled && canReleaseCompiler)
        {
            Gl.ReleaseShaderCompiler();
            ReleasedCompiler = true;
        }

        compiled = false;
    }

    /// <summary>Tells the device that a program is being made in this frame.</summary>
    public void Compiling() => compiled = true;

    public Canvas CanvasOf(CameraTexture texture) => targets[texture].Canvas;

    /// <summary>Keeps the copies of a mesh and of a material's textures, as if they were drawn, for a model whose picture is kept.</summary>
    public void Hold(Mesh mesh, Material material)
    {
        _ = meshes[mesh];
        heldTextures.Clear();
        material.CollectTextures(heldTextures);
        foreach (var texture in heldTextures)
        {
            _ = textures[texture];
        }
    }

    /// <summary>The one bone that moves every vertex of a mesh, or -1.</summary>
    public int SoleBoneOf(Mesh mesh) => meshes[mesh].SoleBone;

    public GpuProgram Surface(SurfaceVariant variant) => surfaces.TryGetValue(variant, out var program)
        ? program
        : surfaces[variant] = new GpuProgram(this, "surface.vert", "surface.frag", variant.Defines());

    /// <summary>The program that copies a picture as it is, texel for pixel or scaled.</summary>
    public GpuProgram Present => present ??= new GpuProgram(this, "screen.vert", "present.frag");

    /// <summary>
    /// Frees the copies of textures, meshes and cameras' pictures that no frame has used since the one counted
    /// <paramref name="since"/>: what only a place that has been left drew. The programs stay: a program made again costs a software
    /// rasteriser its compiling at the first draws, which would fall in the first frames of a return.
    /// </summary>
    public void LetGoUnusedSince(int since)
    {
        textures.LetGoUnusedSince(since);
        targets.LetGoUnusedSince(since);
        meshes.LetGoUnusedSince(since);
    }

    /// <summary>Directs drawing and clearing to a part of a canvas, given in fractions.</summary>
    public void Aim(Canvas canvas, Rect area)
    {
        var (left, bottom, width, height) = PixelsOf(canvas, area);
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, canvas.Framebuffer);
        Gl.Viewport(left, bottom, width, height);
        Gl.Scissor(left, bottom, width, height);
    }

    /// <summary>Keeps drawing within a part of the aimed area, given in fractions of it, widened to whole pixels.</summary>
    public void Narrow(Canvas canvas, Rect area, Rect within)
    {
        var (left, bottom, width, height) = PixelsOf(canvas, area);
        var (from, to) = (within.Min * new Vector2(width, height), within.Max * new Vector2(width, height));
        var (x, y) = ((int)MathF.Floor(from.X), (int)MathF.Floor(from.Y));
        var (right, top) = (Math.Min((int)width, (int)MathF.Ceiling(to.X)), Math.Min((int)height, (int)MathF.Ceiling(to.Y)));
        (x, y) = (Math.Max(0, x), Math.Max(0, y));
        Gl.Scissor(left + x, bottom + y, (uint)Math.Max(0, right - x), (uint)Math.Max(0, top - y));
    }

    static (int Left, int Bottom, uint Width, uint Height) PixelsOf(Canvas canvas, Rect area)
    {
        var (left, bottom) = ((int)MathF.Round(area.X * canvas.Width), (int)MathF.Round(area.Y * canvas.Height));
        var width = (uint)Math.Max(0, MathF.Round(area.Right * canvas.Width) - left);
        var height = (uint)Math.Max(0, MathF.Round(area.Top * canvas.Height) - bottom);
        return (left, bottom, width, height);
    }

    public void ClearColor(Color color)
    {
        Gl.ClearColor(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
        Gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    public void ClearDepth()
    {
        Apply(new DrawState(WriteDepth: true));
        Gl.Clear(ClearBufferMask.DepthBufferBit);
        DepthClears++;
        Drawn();
    }

    // The last write to each framebuffer's depth, as counted over all of them.
    readonly Dictionary<uint, long> depthWritten = [];
    long depthWrites;

    /// <summary>
    /// A number that changes with every draw or clear that writes to the depth of a framebuffer, so that one who last wrote to it can
    /// tell whether anything has since.
    /// </summary>
    public long LastDepthWriteTo(uint framebuffer) => depthWritten.GetValueOrDefault(framebuffer);

    // Each draw and clear goes to the framebuffer bound for drawing, whoever bound it.
    void Drawn()
    {
        if (state is not { WriteDepth: false })
        {
            Gl.GetInteger(GetPName.DrawFramebufferBinding, out int framebuffer);
            depthWritten[(uint)framebuffer] = ++depthWrites;
        }
    }

    public void Apply(DrawState next)
    {
        if (state == next)
        {
            return;
        }

        state = next;
        Switch(EnableCap.Blend, next.Blend);
        Switch(EnableCap.DepthTest, next.TestDepth);
        Switch(EnableCap.CullFace, next.Faces != Faces.Both);
        Gl.DepthMask(next.WriteDepth);
        Gl.DepthFunc(next.FirstWins ? DepthFunction.Less : DepthFunction.Lequal);
        Gl.FrontFace(next.Faces == Faces.Clockwise ? FrontFaceDirection.CW : FrontFaceDirection.Ccw);
    }

    public void Bind(Texture texture, int unit = 0)
    {
        Gl.ActiveTexture(TextureUnit.Texture0 + unit);
        if (texture is CameraTexture drawn)
        {
            targets[drawn].BindTexture();
        }
        else
        {
            textures[texture].Bind();
        }

        Gl.ActiveTexture(TextureUnit.Texture0);
    }

    /// <summary>Whether every pixel of a picture is fully opaque; a camera's picture is never taken to be.</summary>
    public bool IsOpaque(Texture texture)
    {
        if (texture is CameraTexture)
        {
            return false;
        }

        var copy = textures[texture];
        copy.Refresh();
        return copy.IsOpaque;
    }

    /// <summary>
    /// Draws a section of a mesh, from its last triangle to its first if asked, and hands the device the triangles drawn before
    /// <paramref name="handOverAfter"/> once they are set up.
    /// </summary>
    public void Draw(Mesh mesh, int section, bool asHull = false, bool lastFirst = false, int handOverAfter = int.MaxValue)
    {
        var copy = Prepared(mesh, asHull);
        if (handOverAfter > 0 && handOverAfter < mesh.Section(section).Count / 3)
        {
            copy.DrawTriangles(section, ..handOverAfter, lastFirst);
            HandOver();
            copy.DrawTriangles(section, handOverAfter.., lastFirst);
            DrawCalls += 2;
            Drawn();
            return;
        }

        if (lastFirst)
        {
            copy.DrawTriangles(section, .., reversed: true);
        }
        else
        {
            copy.Draw(section);
        }

        DrawCalls++;
        Drawn();
    }

    /// <summary>
    /// Draws a section of a mesh's triangles where they may show within a part of the viewport, the scissor set to it, each vertex
    /// pushed out by up to <paramref name="grow"/> in the mesh's space; as a hull, the inside of that larger copy, if asked.
    /// </summary>
    public void DrawWithin(Mesh mesh, int section, in Matrix4x4 toClip, Rect within, Vector2 margin, float grow = 0, bool asHull = false,
        IDepthCover? cover = null)
    {
        var copy = Prepared(mesh, asHull);
        TrianglesWithin += copy.DrawWithin(section, toClip, within, margin, grow, cover);
        DrawCalls++;
        Drawn();
    }

    /// <summary>The same, of only the triangles in runs that, the mesh placed by <paramref name="place"/>, overlap one of some boxes.</summary>
    public void DrawMeeting(Mesh mesh, int section, in Matrix4x4 toClip, Rect within, Vector2 margin, in Matrix4x4 place, ReadOnlySpan<Bounds> meeting)
    {
        var copy = Prepared(mesh, asHull: false);
        TrianglesWithin += copy.DrawMeeting(section, toClip, within, margin, place, meeting);
        DrawCalls++;
        Drawn();
    }

    /// <summary>The same for a skinned mesh, posed by each bone's matrix from the mesh's space to the world.</summary>
    public void DrawWithin(Mesh mesh, int section, ReadOnlySpan<Matrix4x4> pose, in Matrix4x4 viewProjection, Rect within, Vector2 margin,
        float grow = 0, bool asHull = false, IDepthCover? cover = null)
    {
        var copy = Prepared(mesh, asHull);
        TrianglesWithin += copy.DrawWithin(section, pose, viewProjection, within, margin, grow, cover);
        DrawCalls++;
        Drawn();
    }

    GpuMesh Prepared(Mesh mesh, bool asHull)
    {
        var copy = meshes[mesh];
        if (asHull)
        {
            copy.BindHull();
        }
        else
        {
            copy.Bind();
        }

        return copy;
    }

    public void Draw(QuadBuffer buffer) => Draw(buffer, handOverAfter: int.MaxValue);

    /// <summary>Draws the quads, and hands the device those before <paramref name="handOverAfter"/> once they are set up.</summary>
    public void Draw(QuadBuffer buffer, int handOverAfter)
    {
        quads.Upload(buffer);
        var count = buffer.QuadCount;
        if (handOverAfter > 0 && handOverAfter < count)
        {
            quads.DrawRange(0, handOverAfter);
            quadsDrawn += handOverAfter;
            HandOver();
            quads.DrawRange(handOverAfter, count - handOverAfter);
            quadsDrawn += count - handOverAfter;
            DrawCalls += 2;
        }
        else
        {
            quads.DrawRange(0, count);
            quadsDrawn += count;
            DrawCalls++;
        }

        Drawn();
    }

    /// <summary>Has the device start on what it has been given so far, without waiting for it.</summary>
    public void HandOver()
    {
        Gl.Flush();
        QuadsFirstHandedOver = HandOvers == 0 ? quadsDrawn : QuadsFirstHandedOver;
        HandOvers++;
    }

    /// <summary>Covers the viewport, with a program that uses the screen vertex shader.</summary>
    public void Fill()
    {
        Gl.BindVertexArray(emptyLayout);
        Gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        DrawCalls++;
        Drawn();
    }

    void Switch(EnableCap capability, bool on)
    {
        if (on)
        {
            Gl.Enable(capability);
        }
        else
        {
            Gl.Disable(capability);
        }
    }
}

/*
 * Draws a fixed number of textured quads with as little GL work as possible, as a yardstick for a
 * renderer. The constructor makes a hidden window with its context, then the program, buffers,
 * texture and framebuffer, all of which stay in place for later frames. Draw rewrites the vertex
 * array, uploads it and issues one indexed call into the framebuffer. Both leave no context
 * current when they succeed, and Draw takes its own back each time. Dispose ends the context and
 * the window.
 */
using Greenvine.Desktop;
using Silk.NET.OpenGL;
using SDL;
using static SDL.SDL3;

namespace Greenvine.Bench;

/// <summary>
/// The least that draws many textured, blended quads: a GL 3.3 context of its own, one buffer that is rewritten each frame, one
/// draw call, into a picture of its own size. It is what a renderer is measured against.
/// </summary>
sealed unsafe class BareGl : IDisposable
{
    /// <summary>
    /// Two floats for position, two for uv and four for colour, or 32 bytes a vertex. The attribute
    /// pointers, Corner and the size of the data array all depend on this layout.
    /// </summary>
    const int FloatsPerVertex = 8;

    /// <summary>
    /// Positions are in pixels from the picture's middle. Dividing by half its size maps them to
    /// GL's -1 to 1: in a picture 1280 wide, x = 320 becomes 0.5.
    /// </summary>
    const string VertexShader = """
        #version 330 core
        layout(location = 0) in vec2 position;
        layout(location = 1) in vec2 uv;
        layout(location = 2) in vec4 color;
        out vec2 vUv;
        out vec4 vColor;
        uniform vec2 halfSize;
        void main() { vUv = uv; vColor = color; gl_Position = vec4(position / halfSize, 0.0, 1.0); }
        """;

    const string FragmentShader = """
        #version 330 core
        in vec2 vUv;
        in vec4 vColor;
        out vec4 outColor;
        uniform sampler2D image;
        void main() { outColor = texture(image, vUv) * vColor; }
        """;

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;
    readonly GL gl;
    readonly uint program, vertices, indices, layout, texture, framebuffer, colour;
    /// <summary>
    /// Filled anew by each Draw but allocated once, so that drawing a frame allocates no array.
    /// </summary>
    readonly float[] data;
    readonly int quads;

    /// <summary>
    /// The rgba array must hold side × side × 4 bytes, as it is uploaded as a square picture with
    /// four bytes a pixel.
    /// </summary>
    public BareGl(int width, int height, int quads, byte[] rgba, int side)
    {
        this.quads = quads;
        if (SDL_WasInit(SDL_InitFlags.SDL_INIT_VIDEO) == 0 && !SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new InvalidOperationException($"No video: {SDL_GetError()}");
        GlDriver.KeepLoaded();
        // SDL reads these attributes when it creates the window and the context, so they must be
        // set before both.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
        // The window exists only to carry a context. Its size does not matter, because drawing
        // goes into the framebuffer.
        window = SDL_CreateWindow("bare", 16, 16, SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        // Without a window no context is asked for, so the one check below covers both failures
        // and SDL's error still names the first.
        context = window == null ? null : SDL_GL_CreateContext(window);
        if (context == null) throw new InvalidOperationException($"No GL 3.3 context: {SDL_GetError()}");
        gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        Renderer = gl.GetStringS(StringName.Renderer);
        Version = gl.GetStringS(StringName.Version);

        program = Program();
        // Uniforms are set on the program in use, so this must come first. The program keeps their
        // values, and Draw need not send them again.
        gl.UseProgram(program);
        gl.Uniform2(gl.GetUniformLocation(program, "halfSize"), width / 2f, height / 2f);
        gl.Uniform1(gl.GetUniformLocation(program, "image"), 0);

        layout = gl.GenVertexArray();
        // Bound before the buffers are set up, because the vertex array records the attribute
        // pointers and the index buffer. Draw then gets both back with a single bind.
        gl.BindVertexArray(layout);
        data = new float[quads * 4 * FloatsPerVertex];
        vertices = gl.GenBuffer();
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        // Only reserves the space; Draw fills it each frame.
        gl.BufferData<float>(BufferTargetARB.ArrayBuffer, (nuint)(data.Length * sizeof(float)), null, BufferUsageARB.StreamDraw);
        var stride = FloatsPerVertex * sizeof(float);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 2, VertexAttribPointerType.Float, false, (uint)stride, (void*)0);
        gl.EnableVertexAttribArray(1);
        gl.VertexAttribPointer(1, 2, VertexAttribPointerType.Float, false, (uint)stride, (void*)(2 * sizeof(float)));
        gl.EnableVertexAttribArray(2);
        gl.VertexAttribPointer(2, 4, VertexAttribPointerType.Float, false, (uint)stride, (void*)(4 * sizeof(float)));

        var order = new uint[quads * 6];
        // Two triangles a quad share the corners 0 and 2, so four vertices are enough for six
        // indices. Quad 1 gets 4, 5, 6, 4, 6, 7.
        for (uint quad = 0, at = 0; quad < quads; quad++)
            foreach (var corner in (ReadOnlySpan<uint>)[0, 1, 2, 0, 2, 3]) order[at++] = quad * 4 + corner;
        indices = gl.GenBuffer();
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
        gl.BufferData<uint>(BufferTargetARB.ElementArrayBuffer, order, BufferUsageARB.StaticDraw);

        texture = gl.GenTexture();
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, texture);
        // GL's default filter for shrinking expects mipmaps. Only level 0 is uploaded, so without
        // this line the texture would be incomplete and could not be sampled properly.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        gl.TexImage2D<byte>(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)side, (uint)side, 0, PixelFormat.Rgba, PixelType.UnsignedByte, rgba);

        framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        colour = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, colour);
        gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.Rgba8, (uint)width, (uint)height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, RenderbufferTarget.Renderbuffer, colour);
        // The viewport starts at the size of the small window, so it has to be set to the
        // picture's size.
        gl.Viewport(0, 0, (uint)width, (uint)height);
        gl.Enable(EnableCap.Blend);
        // Suits premultiplied colours: the source is added as it is, and what lies below is
        // weakened by the source's alpha.
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        SDL_GL_MakeCurrent(window, null);
    }

    public string Renderer { get; }
    public string Version { get; }

    /// <summary>Writes every quad's corners, centred on its place with premultiplied white, and draws them all at once.</summary>
    public void Draw(ReadOnlySpan<Vector2> centres, float side)
    {
        SDL_GL_MakeCurrent(window, context);
        var half = side / 2;
        for (int quad = 0, at = 0; quad < quads; quad++)
        {
            // There must be at least as many centres as quads, or this throws; further ones are
            // ignored.
            var centre = centres[quad];
            // The corners go round the quad in the order that the index buffer expects. Changing
            // the order would make the two triangles overlap or leave a gap.
            Corner(ref at, centre.X - half, centre.Y - half, 0, 0);
            Corner(ref at, centre.X - half, centre.Y + half, 0, 1);
            Corner(ref at, centre.X + half, centre.Y + half, 1, 1);
            Corner(ref at, centre.X + half, centre.Y - half, 1, 0);
        }

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.ClearColor(0, 0, 0, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        gl.UseProgram(program);
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        gl.BufferSubData<float>(BufferTargetARB.ArrayBuffer, 0, data);
        gl.DrawElements(PrimitiveType.Triangles, (uint)(quads * 6), DrawElementsType.UnsignedInt, (void*)0);
        // Waits until the drawing is done, so that time measured around Draw includes the work
        // itself and not just the queueing of commands.
        gl.Finish();
        SDL_GL_MakeCurrent(window, null);
    }

    /// <summary>
    /// Appends one vertex and moves the position on by eight floats. The colour is opaque white,
    /// which leaves the texture's colours as they are.
    /// </summary>
    void Corner(ref int at, float x, float y, float u, float v)
    {
        data[at++] = x;
        data[at++] = y;
        data[at++] = u;
        data[at++] = v;
        data[at++] = 1;
        data[at++] = 1;
        data[at++] = 1;
        data[at++] = 1;
    }

    uint Program()
    {
        var made = gl.CreateProgram();
        foreach (var (kind, source) in new[] { (ShaderType.VertexShader, VertexShader), (ShaderType.FragmentShader, FragmentShader) })
        {
            var shader = gl.CreateShader(kind);
            gl.ShaderSource(shader, source);
            gl.CompileShader(shader);
            gl.GetShader(shader, ShaderParameterName.CompileStatus, out var compiled);
            // Reports the compiler's own message, as a shader that does not compile would
            // otherwise only show up later, as a program that draws nothing.
            if (compiled == 0) throw new InvalidOperationException(gl.GetShaderInfoLog(shader));
            gl.AttachShader(made, shader);
        }

        gl.LinkProgram(made);
        return made;
    }

    public void Dispose()
    {
        // The buffers, texture and program go with the context, so they are not deleted one by
        // one. The context goes before the window it was made for.
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
    }
}

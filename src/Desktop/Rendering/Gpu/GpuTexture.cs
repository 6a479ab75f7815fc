using Silk.NET.OpenGL;
using Texture = Greenvine.Engine.Texture;

namespace Greenvine.Desktop;

/// <summary>The device's copy of a texture: bottom row first, and with colours multiplied by alpha so that edges filter cleanly.</summary>
sealed class GpuTexture : IDisposable
{
    readonly GL gl;
    readonly Texture texture;
    readonly uint handle;
    (TextureWrap Wrap, TextureFilter Filter)? sampling;

    public GpuTexture(GL gl, Texture texture)
    {
        (this.gl, this.texture) = (gl, texture);
        handle = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, handle);
        gl.TexImage2D(TextureTarget.Texture2D, 0, IsAlpha ? InternalFormat.R8 : InternalFormat.Rgba8, (uint)texture.Width,
            (uint)texture.Height, 0, Layout, PixelType.UnsignedByte, ReadOnlySpan<byte>.Empty);
        if (IsAlpha)
        {
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureSwizzleG, (int)GLEnum.Red);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureSwizzleB, (int)GLEnum.Red);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureSwizzleA, (int)GLEnum.Red);
        }

        texture.TakeChangedRows();
        Upload(0, texture.Height);
    }

    bool IsAlpha => texture.Format == TextureFormat.Alpha;
    PixelFormat Layout => IsAlpha ? PixelFormat.Red : PixelFormat.Rgba;

    /// <summary>Sets how the bound texture is read.</summary>
    public static void SetSampling(GL gl, TextureWrap wrap, TextureFilter filter)
    {
        var edge = wrap == TextureWrap.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge;
        var larger = filter == TextureFilter.Nearest ? GLEnum.Nearest : GLEnum.Linear;
        var smaller = filter == TextureFilter.Mipmapped ? GLEnum.LinearMipmapNearest : larger;
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)edge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)edge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)larger);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)smaller);
    }

    /// <summary>Binds the texture to the active unit and brings it up to date.</summary>
    public void Bind()
    {
        gl.BindTexture(TextureTarget.Texture2D, handle);
        var (first, count) = texture.TakeChangedRows();
        if (count > 0)
        {
            Upload(first, count);
        }
        else if (sampling is { } held && held.Wrap == texture.Wrap && held.Filter == texture.Filter)
        {
            return;
        }

        sampling = (texture.Wrap, texture.Filter);
        SetSampling(gl, texture.Wrap, texture.Filter);
        if (texture.Filter == TextureFilter.Mipmapped)
        {
            gl.GenerateMipmap(TextureTarget.Texture2D);
        }
    }

    public void Dispose() => gl.DeleteTexture(handle);

    void Upload(int firstRow, int rowCount) =>
        gl.TexSubImage2D<byte>(TextureTarget.Texture2D, 0, 0, texture.Height - firstRow - rowCount, (uint)texture.Width, (uint)rowCount,
            Layout, PixelType.UnsignedByte, texture.ReadForDrawing(firstRow, rowCount));
}

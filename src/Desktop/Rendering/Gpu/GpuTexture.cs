using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Texture = Greenvine.Engine.Texture;

namespace Greenvine.Desktop;

/// <summary>The device's copy of a texture: bottom row first, and with colours multiplied by alpha so that edges filter cleanly.</summary>
sealed class GpuTexture : IDisposable
{
    readonly GL gl;
    readonly Texture texture;
    // The alpha byte of an RGBA pixel read as a number, whichever the byte order.
    static readonly uint AlphaBits = BitConverter.IsLittleEndian ? 0xFF000000 : 0xFF;

    readonly uint handle;
    readonly DrawingRows uploadStrip;
    (TextureWrap Wrap, TextureFilter Filter)? sampling;
    bool stripsOpaque;

    public GpuTexture(GL gl, Texture texture)
    {
        (this.gl, this.texture) = (gl, texture);
        uploadStrip = UploadStrip;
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

    /// <summary>The bytes of the copy's pixels, with its smaller copies.</summary>
    public long Bytes => (long)texture.Width * texture.Height * texture.BytesPerPixel * (sampling?.Filter == TextureFilter.Mipmapped ? 4 : 3) / 3;

    /// <summary>Whether every pixel of the copy is fully opaque, as it stood when last uploaded.</summary>
    public bool IsOpaque { get; private set; }
    PixelFormat Layout => IsAlpha ? PixelFormat.Red : PixelFormat.Rgba;

    /// <summary>Sets how the bound texture is read.</summary>
    public static void SetSampling(GL gl, TextureWrap wrap, TextureFilter filter)
    {
        var across = wrap == TextureWrap.Clamp ? GLEnum.ClampToEdge : GLEnum.Repeat;
        var upwards = wrap == TextureWrap.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge;
        var larger = filter == TextureFilter.Nearest ? GLEnum.Nearest : GLEnum.Linear;
        var smaller = filter == TextureFilter.Mipmapped ? GLEnum.LinearMipmapNearest : larger;
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)across);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)upwards);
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

    /// <summary>Uploads rows written since the last upload, so that what the copy says of itself is up to date.</summary>
    public void Refresh()
    {
        var (first, count) = texture.TakeChangedRows();
        if (count > 0)
        {
            gl.BindTexture(TextureTarget.Texture2D, handle);
            Upload(first, count);
            sampling = null; // Mipmaps are made again on the next bind.
        }
    }

    void Upload(int firstRow, int rowCount)
    {
        stripsOpaque = true;
        texture.ReadForDrawing(firstRow, rowCount, uploadStrip);

        // Rows written over a picture that had see-through parts elsewhere leave it see-through: only a whole upload can clear that.
        IsOpaque = rowCount == texture.Height ? stripsOpaque : IsOpaque && stripsOpaque;
    }

    void UploadStrip(int firstRow, int rowCount, ReadOnlySpan<byte> rows)
    {
        gl.TexSubImage2D(TextureTarget.Texture2D, 0, 0, texture.Height - firstRow - rowCount, (uint)texture.Width, (uint)rowCount,
            Layout, PixelType.UnsignedByte, rows);
        stripsOpaque = stripsOpaque && AllOpaque(rows);
    }

    bool AllOpaque(ReadOnlySpan<byte> rows)
    {
        if (IsAlpha)
        {
            return !rows.ContainsAnyExcept((byte)255);
        }

        foreach (var pixel in MemoryMarshal.Cast<byte, uint>(rows))
        {
            if ((pixel & AlphaBits) != AlphaBits)
            {
                return false;
            }
        }

        return true;
    }
}

using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using Silk.NET.OpenGL;

namespace Greenvine.Desktop;

/// <summary>A linked pair of the shader sources that this assembly embeds.</summary>
sealed unsafe class GpuProgram
{
    readonly GL gl;
    readonly Device device;
    readonly uint handle;
    readonly int[] locations;

    // What each of the program's single values holds, as last sent: one sent again as it is would cost a software rasteriser the
    // call, the comparison and, where the driver takes it for a change, the copy of the stage's values at the next draw.
    readonly Vector4?[] held = new Vector4?[Enum.GetValues<Uniform>().Length];

    // What each of its arrays of values holds, as last sent, and how many bytes of it.
    readonly byte[]?[] heldArrays = new byte[]?[Enum.GetValues<Uniform>().Length];
    readonly int[] heldLengths = new int[Enum.GetValues<Uniform>().Length];

    public GpuProgram(Device device, string vertexFile, string fragmentFile, params IEnumerable<string> defines)
    {
        (gl, this.device) = (device.Gl, device);
        device.Compiling();
        var header = "#version 330 core\n" + string.Concat(defines.Select(name => $"#define {name}\n"));
        handle = gl.CreateProgram();
        uint[] shaders = [Attach(ShaderType.VertexShader, header + Source(vertexFile)),
            Attach(ShaderType.FragmentShader, header + Source(fragmentFile))];
        gl.LinkProgram(handle);

        // A shader attached to a program keeps what the driver compiled of it, so that the program could be linked again (on a software
        // rasteriser, 3 to 4 MB of the C heap for the field's programs). None is linked again: each shader goes once linked.
        foreach (var shader in shaders)
        {
            gl.DetachShader(handle, shader);
        }

        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0)
        {
            throw new PlatformException($"The graphics driver cannot link {fragmentFile}: {gl.GetProgramInfoLog(handle)}");
        }

        locations = Array.ConvertAll(Enum.GetNames<Uniform>(), name => gl.GetUniformLocation(handle, name));
        Use();
        gl.Uniform1(locations[(int)Uniform.SecondTexture], 1);
        gl.Uniform1(locations[(int)Uniform.ThirdTexture], 2);
    }

    /// <summary>The number of the camera pass whose view and light the program holds.</summary>
    public int Pass { get; set; }

    public void Use() => gl.UseProgram(handle);

    public void Set(Uniform name, float value)
    {
        if (Takes(name, new Vector4(value, 0, 0, 0)))
        {
            gl.Uniform1(locations[(int)name], value);
        }
    }

    public void Set(Uniform name, Vector4 value)
    {
        if (Takes(name, value))
        {
            gl.Uniform4(locations[(int)name], value.X, value.Y, value.Z, value.W);
        }
    }

    public void Set(Uniform name, Color value) => Set(name, new Vector4(value.R, value.G, value.B, value.A));

    // Whether a value differs, to the bit, from what the program holds, and so is to be sent; it is then taken as held.
    bool Takes(Uniform name, Vector4 value)
    {
        ref var known = ref held[(int)name];
        if (known is { } was && was.AsVector128().AsInt32() == value.AsVector128().AsInt32())
        {
            return false;
        }

        known = value;
        device.UniformsSent++;
        return true;
    }

    public void Set(Uniform name, params ReadOnlySpan<Matrix4x4> values)
    {
        if (!Takes(name, MemoryMarshal.AsBytes(values)))
        {
            return;
        }

        fixed (Matrix4x4* first = values)
        {
            gl.UniformMatrix4(locations[(int)name], (uint)values.Length, false, (float*)first);
        }
    }

    public void Set(Uniform name, params ReadOnlySpan<Vector4> values)
    {
        if (!Takes(name, MemoryMarshal.AsBytes(values)))
        {
            return;
        }

        fixed (Vector4* first = values)
        {
            gl.Uniform4(locations[(int)name], (uint)values.Length, (float*)first);
        }
    }

    // The same for an array of values, as a pose of bones: the parts of a character that share its skeleton, and their outlines, are
    // posed alike, and a view or a pose that stays as it was from frame to frame need not be sent again.
    bool Takes(Uniform name, ReadOnlySpan<byte> values)
    {
        ref var known = ref heldArrays[(int)name];
        if (known is { } was && heldLengths[(int)name] == values.Length && was.AsSpan(0, values.Length).SequenceEqual(values))
        {
            return false;
        }

        if (known == null || known.Length < values.Length)
        {
            known = new byte[values.Length];
        }

        values.CopyTo(known);
        heldLengths[(int)name] = values.Length;
        device.UniformsSent++;
        return true;
    }

    static string Source(string file)
    {
        using var reader = new StreamReader(typeof(GpuProgram).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }

    // Compiles a shader and attaches it to the program; it is deleted as soon as nothing holds it.
    uint Attach(ShaderType type, string source)
    {
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
        {
            var log = gl.GetShaderInfoLog(shader);
            gl.DeleteShader(shader);
            throw new PlatformException($"The graphics driver cannot compile a shader: {log}");
        }

        gl.AttachShader(handle, shader);
        gl.DeleteShader(shader);
        return shader;
    }
}

using System.Runtime.InteropServices;

namespace Greenvine.Peers;

/// <summary>
/// The two GL calls that neither library offers: waiting until the picture is drawn, so that a frame is timed to its last pixel as
/// the client's is, and the renderer's name. The system's GL library hands both to the context that is current.
/// </summary>
static unsafe class NativeGl
{
    static readonly nint Library = NativeLibrary.Load("libGL.so.1");
    static readonly delegate* unmanaged<void> finish = (delegate* unmanaged<void>)NativeLibrary.GetExport(Library, "glFinish");
    static readonly delegate* unmanaged<uint, byte*> getString = (delegate* unmanaged<uint, byte*>)NativeLibrary.GetExport(Library, "glGetString");

    public static void Finish() => finish();

    public static string Renderer => $"{Text(0x1F01)}, {Text(0x1F02)}";

    static string Text(uint name) => Marshal.PtrToStringUTF8((nint)getString(name)) ?? "";
}

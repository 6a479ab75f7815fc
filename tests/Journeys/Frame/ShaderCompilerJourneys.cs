using Greenvine.Desktop;

namespace Greenvine.Journeys;

public class ShaderCompilerJourneys : Journey
{
    // What the shader compiler builds for the first program it makes is shared by every context of the process. Were it kept after
    // the frame that made the programs, the first renderer's first frame would carry it and the second's would find it there.
    [Fact]
    public void The_shader_compilers_own_memory_is_handed_back_after_the_frame_that_made_the_programs()
    {
        if (!OperatingSystem.IsLinux()) Assert.Skip("The memory is read from the system's account of the process.");
        var player = Start().ReachTitle();
        var (first, second) = player.InGame(() =>
        {
            using var one = new OffscreenRenderer();
            using var other = new OffscreenRenderer();
            return (Grown(() => one.Draw(640, 360)), Grown(() => other.Draw(640, 360)));
        });

        // On a software rasteriser the frame grows the process by about 52 MB, and by 8 more when the compiler keeps what it built.
        Assert.True(first - second < 3, $"The first renderer's frame kept {first:0.0} MB, the second's {second:0.0} MB.");
    }

    static double Grown(Action draw)
    {
        NativeHeap.Release();
        var before = NativeHeapJourneys.ResidentMegabytes();
        draw();
        NativeHeap.Release();
        return NativeHeapJourneys.ResidentMegabytes() - before;
    }
}

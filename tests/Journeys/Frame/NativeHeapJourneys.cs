using System.Runtime.InteropServices;
using Greenvine.Desktop;

namespace Greenvine.Journeys;

public class NativeHeapJourneys : Journey
{
    const int Block = 64 << 10;
    const int Blocks = 256;

    [Fact]
    public void What_a_thread_in_the_background_allocated_and_freed_goes_back_to_the_system()
    {
        if (!OperatingSystem.IsLinux()) Assert.Skip("The allocator tuned here is the GNU C library's.");
        var player = Start().ReachTitle();
        var (before, after) = player.InGame(() =>
        {
            // A large block freed, as a load frees its buffers, stops the allocator from giving back the free end of an arena by itself.
            Marshal.FreeHGlobal(Marshal.AllocHGlobal(16 << 20));
            NativeHeap.Release();
            var before = ResidentMegabytes();
            for (var turn = 0; turn < 4; turn++)
            {
                var work = new Thread(AllocateAndFree);
                work.Start();
                work.Join();
            }

            NativeHeap.Release();
            return (before, ResidentMegabytes());
        });

        // Four turns of 16 MB each: without the release reaching them, the arenas of the threads keep at least one turn's worth.
        Assert.InRange(after - before, -64, 6);
    }

    static void AllocateAndFree()
    {
        var (blocks, written) = (new nint[Blocks], Enumerable.Repeat((byte)1, Block).ToArray());
        for (var index = 0; index < Blocks; index++)
        {
            blocks[index] = Marshal.AllocHGlobal(Block);
            Marshal.Copy(written, 0, blocks[index], Block);
        }

        for (var index = Blocks - 1; index >= 0; index--) Marshal.FreeHGlobal(blocks[index]);
    }

    // The process's own pages, not those of files it maps, from the system's account of it.
    internal static double ResidentMegabytes() =>
        File.ReadLines("/proc/self/status").Where(line => line.StartsWith("RssAnon:", StringComparison.Ordinal))
            .Select(line => double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], System.Globalization.CultureInfo.InvariantCulture) / 1024)
            .Single();
}

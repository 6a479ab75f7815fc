using System.Diagnostics;
using System.Globalization;
using Greenvine.Peers;

// Draws a frame for each time read from standard input and answers with how long it took in milliseconds, one line each, so that
// the bench can take one frame of each side in turn. The first line out names the renderer.
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
using IPeer peer = args switch
{
    ["raylib"] => new RaylibPeer(),
    ["monogame"] => new MonoGamePeer(),
    _ => throw new ArgumentException("Name a peer: raylib or monogame."),
};

Console.Out.WriteLine($"ready {NativeGl.Renderer}");
Console.Out.Flush();
while (Console.In.ReadLine() is { } line && line != "quit")
{
    var time = float.Parse(line, CultureInfo.InvariantCulture);
    var start = Stopwatch.GetTimestamp();
    peer.Draw(time);
    var spent = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    Console.Out.WriteLine(spent.ToString("R", CultureInfo.InvariantCulture));
    Console.Out.Flush();
}

return 0;

using System.Net;
using Greenvine.Rooms;

namespace Greenvine.LocalWorld;

/// <summary>A launcher's hold on the world that runs from a data folder; it does not count as idle while any is held.</summary>
public sealed class WorldLink : IDisposable
{
    readonly HttpClient client;
    readonly HttpResponseMessage held;

    WorldLink(Uri origin, HttpClient client, HttpResponseMessage held)
    {
        (Origin, this.client, this.held) = (origin, client, held);
        if (held.Headers.TryGetValues(WindowRegister.SetAsideHeader, out var values)
            && Uri.UnescapeDataString(values.First()).Split('\t') is [var file, var aside])
            Damage = (file, aside);
        ProfileAlreadyOpen = held.Headers.Contains(WindowRegister.AlreadyOpenHeader);
    }

    public Uri Origin { get; }

    /// <summary>The world's database that could not be read and where it was put, when the world began anew in its place.</summary>
    public (string File, string Aside)? Damage { get; }

    /// <summary>What the player is told of <see cref="Damage"/> before playing on: what happened, where the old file is, and what to do.</summary>
    public string? DamageNotice => Damage is var (file, aside)
        ? $"無法讀取世界的存檔：\r\n{file}\r\n舊的存檔已移到：\r\n{aside}\r\n現在開始的是新的世界。移走的檔案已經損壞，遊戲沒有另外的備份；若您自己備份過這個存檔，請先關閉遊戲，把備份放回上面第一個位置後再開啟遊戲。"
        : null;

    /// <summary>Whether a window of the same profile was open already as this one joined.</summary>
    public bool ProfileAlreadyOpen { get; }

    /// <summary>What the player is told of <see cref="ProfileAlreadyOpen"/>: that one account cannot play in two windows at once.</summary>
    public string? AlreadyOpenNotice(string profile) => ProfileAlreadyOpen
        ? $"玩家檔案「{profile}」已經在另一個視窗開啟了。\r\n同一個帳號一次只能在一個視窗遊玩，\r\n在這個視窗登入後，另一個視窗會被登出。"
        : null;

    /// <summary>Blocks until the world lets go of this window, as when its process ends.</summary>
    public void WaitUntilLost()
    {
        try
        {
            using var stream = held.Content.ReadAsStream();
            var buffer = new byte[256];
            while (stream.Read(buffer) > 0) { }
        }
        catch (Exception lost) when (lost is IOException or HttpRequestException or ObjectDisposedException)
        {
            // However the connection ended, the world has let go.
            return;
        }
    }

    /// <summary>Seeds the profile unless it has a user; null when no world runs from the folder.</summary>
    /// <param name="token">The profile's own login token, to which its account is bound.</param>
    /// <exception cref="InvalidOperationException">The world runs but could not seed the profile.</exception>
    public static WorldLink? TryJoin(string dataFolder, string profile, Save save, string? token = null)
    {
        if (WorldAddress.Read(dataFolder) is not { } address)
            return null;

        var origin = new Uri(address.Origin);
        var route = $"{WindowRegister.Route}?profile={Uri.EscapeDataString(profile)}&save={save}";
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(origin, route));
        request.Headers.Add(WindowRegister.KeyHeader, address.Key);
        if (token != null)
            request.Headers.Add(WindowRegister.TokenHeader, token);

        var handler = new SocketsHttpHandler { UseProxy = false, MaxResponseDrainSize = 0, ResponseDrainTimeout = TimeSpan.Zero };
        var client = new HttpClient(handler);
        var response = TrySend(client, request);
        if (response is { IsSuccessStatusCode: true })
            return new WorldLink(origin, client, response);

        client.Dispose();
        return response?.StatusCode == HttpStatusCode.InternalServerError
            ? throw new InvalidOperationException($"The world could not seed the profile {LogText.Quoted(profile)}; see its output.")
            : null;
    }

    /// <summary>
    /// Joins the world that holds the folder's lock once it gives an address that answers: a starting world writes it once it serves, and
    /// a running one writes it again when it finds it damaged or gone. Null at once when nothing holds the lock, or once it is let go,
    /// so that a world may be started.
    /// </summary>
    /// <exception cref="WorldStartFailure">
    /// The lock stayed held for <paramref name="patience"/> and no world answered; it names the address when that cannot be read.
    /// </exception>
    public static WorldLink? JoinHeld(string dataFolder, string profile, Save save, string? token, TimeSpan patience)
    {
        // Another process holds the lock: it is waited for in the machine's time, before any clock of the game's exists.
#pragma warning disable RS0030
        for (var waited = System.Diagnostics.Stopwatch.StartNew(); IsHeld(dataFolder); Thread.Sleep(50))
        {
            if (TryJoin(dataFolder, profile, save, token) is { } joined) return joined;
            if (waited.Elapsed >= patience) throw Unanswered(dataFolder, patience);
        }
#pragma warning restore RS0030

        return null;
    }

    static WorldStartFailure Unanswered(string dataFolder, TimeSpan patience)
    {
        var (lockFile, address) = (Path.Combine(dataFolder, FolderLock.FileName), WorldAddress.FileIn(dataFolder));
        var within = $"within {patience.TotalSeconds} s";
        return (File.Exists(address) || Directory.Exists(address)) && WorldAddress.Read(dataFolder) == null
            ? new(StartTrouble.Unaddressed, address,
                $"Another world holds the lock {lockFile}, but its address {address} cannot be read and was not written again {within}.")
            : new(StartTrouble.Held, lockFile, $"Another world holds the lock {lockFile}, but gave no address that answered {within}.");
    }

    /// <summary>Whether a world runs from the folder, or is starting there, which its lock tells before its address.</summary>
    public static bool IsHeld(string dataFolder)
    {
        var file = Path.Combine(dataFolder, FolderLock.FileName);
        try
        {
            if (!File.Exists(file)) return false;
            new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.None).Dispose();
            return false;
        }
        catch (Exception unlockable) when (unlockable is IOException or UnauthorizedAccessException)
        {
            return unlockable is IOException;
        }
    }

    public void Dispose()
    {
        held.Dispose();
        client.Dispose();
    }

    static HttpResponseMessage? TrySend(HttpClient client, HttpRequestMessage request)
    {
        try
        {
            return client.Send(request, HttpCompletionOption.ResponseHeadersRead);
        }
        catch (HttpRequestException)
        {
            return null;
        }
    }
}

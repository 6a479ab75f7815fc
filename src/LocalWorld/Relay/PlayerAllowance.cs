namespace Greenvine.LocalWorld;

/// <summary>
/// What one player may use of the relay at once, over all its sockets: bounds that no honest client comes near, so that one player can
/// neither exhaust the world nor hold up the others.
/// </summary>
sealed class PlayerAllowance
{
    public const int MaxSockets = 4;
    public const int MaxPacketsPerSecond = 1000;
    public const int MaxBytesPerSecond = 2 << 20;

    static readonly TimeSpan Second = TimeSpan.FromSeconds(1);

    readonly Lock gate = new();
    DateTimeOffset windowStart = DateTimeOffset.MinValue;
    int packets;
    long bytes;

    public int Sockets { get; private set; }

    /// <summary>False when the player already has as many sockets as it may.</summary>
    public bool TryOpen()
    {
        lock (gate)
        {
            if (Sockets >= MaxSockets) return false;

            Sockets++;
            return true;
        }
    }

    public void Close()
    {
        lock (gate) Sockets--;
    }

    /// <summary>Counts a packet; why not, when the player has sent more packets or bytes than it may within the second.</summary>
    public string? TryReceive(DateTimeOffset now, int length)
    {
        lock (gate)
        {
            if (now - windowStart >= Second || now < windowStart) (windowStart, packets, bytes) = (now, 0, 0);
            bytes += length;
            return ++packets > MaxPacketsPerSecond ? $"more than {MaxPacketsPerSecond} packets in a second"
                : bytes > MaxBytesPerSecond ? $"more than {MaxBytesPerSecond >> 20} MB in a second"
                : null;
        }
    }
}

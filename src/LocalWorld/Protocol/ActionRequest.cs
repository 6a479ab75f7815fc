using System.Security.Cryptography;
using System.Text;

namespace Greenvine.LocalWorld;

/// <summary>One request as it came off the wire.</summary>
/// <param name="Address">The address of the sender's end of the connection.</param>
sealed record ActionRequest(string Path, byte[] Header, byte[] Body, string? Secret, string Origin, string Address = "")
{
    /// <summary>The same for a resent request, since the header holds the count of successes so far.</summary>
    public byte[] Fingerprint { get; } = SHA256.HashData([.. Encoding.UTF8.GetBytes($"{Origin}/{Path}"), 0, .. Header, .. Body]);
}

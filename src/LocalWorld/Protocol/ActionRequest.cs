using System.Security.Cryptography;
using System.Text;

namespace Greenvine.LocalWorld;

/// <summary>One request as it came off the wire.</summary>
sealed record ActionRequest(string Path, byte[] Header, byte[] Body, string? Secret, string Origin)
{
    /// <summary>The same for a resent request, since the header holds the count of successes so far.</summary>
    public byte[] Fingerprint { get; } = SHA256.HashData([.. Encoding.UTF8.GetBytes($"{Origin}/{Path}"), 0, .. Header, .. Body]);
}

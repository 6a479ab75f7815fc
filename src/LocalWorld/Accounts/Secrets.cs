using System.Security.Cryptography;
using System.Text;

namespace Greenvine.LocalWorld;

/// <summary>Makes secrets and the hashes under which they are stored. All are long and random, so a plain hash is enough.</summary>
static class Secrets
{
    // A secret is drawn from the machine's generator: from the world's seeded dice it could be worked out.
#pragma warning disable RS0030
    public static string New() => RandomNumberGenerator.GetHexString(64, lowercase: true);

    /// <summary>A number that nobody can work out from those drawn before it: at least <paramref name="least"/>, below <paramref name="bound"/>.</summary>
    public static int Number(int least, int bound) => RandomNumberGenerator.GetInt32(least, bound);
#pragma warning restore RS0030

    public static byte[] Hash(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));

    public static bool Matches(byte[]? hash, string? secret) =>
        hash != null && secret != null && CryptographicOperations.FixedTimeEquals(hash, Hash(secret));
}

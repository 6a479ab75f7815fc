using System.Security.Cryptography;
using System.Text;

namespace Greenvine.ContentBuilder;

/// <summary>The digests by which the build tells what has changed; the version lists prescribe the same kind.</summary>
static class Digest
{
    public static string Of(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));

    public static string Of(params IEnumerable<string> parts) => Of(Encoding.UTF8.GetBytes(string.Join('\0', parts)));
}

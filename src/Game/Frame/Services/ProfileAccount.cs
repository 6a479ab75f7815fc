using System.Security.Cryptography;
using System.Text;

namespace Greenvine.Game;

/// <summary>The platform account that stands for a named desktop profile; one name always gives the same account.</summary>
public sealed record ProfileAccount(string Profile)
{
    public const string ChannelId = "desktop";

    public string ChannelUserId => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(Profile)))[..16];

    /// <summary>What the sign-in ticket carries as <c>sno</c>.</summary>
    public string Key => $"{ChannelId}_{ChannelUserId}";
}

using System.Text;

namespace Greenvine.Game.Common;

/// <summary>Makes a text safe to encode: an unpaired surrogate becomes the replacement character.</summary>
public static class UTF8Code
{
    public static string UTF8String(string input) => Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(input));
}

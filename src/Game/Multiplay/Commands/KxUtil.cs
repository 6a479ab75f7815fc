using System.Reflection;

namespace Greenvine.Game.KX;

/// <summary>Encodes and decodes the payloads of room messages.</summary>
public static class KxUtil
{
    public static readonly TimeChecker kxChecker = new("UpdateProc");

    public static byte[] GetMsgPack<T>(T param) => WireCodec.Encode(param);

    /// <summary>None for no bytes, and for bytes that are not a <typeparamref name="T"/>.</summary>
    public static T? Analysis<T>(byte[]? msgpack) where T : class
    {
        if (msgpack is not { Length: > 0 }) return null;

        try
        {
            return WireCodec.Decode<T>(msgpack);
        }
        catch (WireFormatException)
        {
            Log.Error("原因不明のエラーが発生しました");
            return null;
        }
    }

    public static T[] ToArray<T>(IList<T> list) => [.. list];

    /// <summary>The methods of a type that carry an attribute, by name.</summary>
    public static Dictionary<string, MethodInfo> ScanMethods(Type type, Type scanType) => type
        .GetMethods(BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        .Where(method => method.IsDefined(scanType))
        .ToDictionary(method => method.Name);
}

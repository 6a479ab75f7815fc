using System.Reflection;

namespace Greenvine.Content;

/// <summary>The paths that the game's code names as constants, so that a check can see that each of them is built.</summary>
public static class CodePaths
{
    /// <summary>
    /// Every string constant of the game that is a path in the folder, with where it is named. A constant that is only the start of
    /// paths (it ends in "/" or "_") is left out.
    /// </summary>
    public static IEnumerable<(string Name, string Path)> In(string folder) =>
        from type in typeof(System_EffectManager).Assembly.GetTypes()
        from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
        where field.IsLiteral && field.FieldType == typeof(string)
        let path = (string)field.GetRawConstantValue()!
        where path.StartsWith(folder, StringComparison.Ordinal) && !path.EndsWith('/') && !path.EndsWith('_')
        orderby path
        select ($"{type.Name}.{field.Name}", path);
}

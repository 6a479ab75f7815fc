namespace Greenvine.Game;

[Unbuilt]
public static partial class Util
{
    public static string GetTimeSpanString(TimeSpan span) => "";
}

namespace Greenvine.Game;

/// <summary>The field's scripted animations, registered by id.</summary>
[Unbuilt]
public static class FieldAnimManager
{
    public static void Play(int id, bool forward) { }

    public static bool IsPlay(int id) => false;
}

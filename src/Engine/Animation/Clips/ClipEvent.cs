namespace Greenvine.Engine;

/// <summary>A call by method name, sent to the animated object when playing passes its time.</summary>
public sealed class ClipEvent
{
    public float Time;
    public string Method = "";
    public string? Text;
    public int? Integer;
    public float? Number;

    internal void SendTo(SceneObject receiver) => receiver.Send(Method, Text ?? Integer ?? (object?)Number);
}

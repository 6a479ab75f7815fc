namespace Greenvine.Game.KRN;

/// <summary>Marks the object that holds the field's roots.</summary>
public class FieldManager : Component
{
    public static FieldManager? SharedInstance { get; private set; }

    protected override void OnCreate() => SharedInstance = this;
}

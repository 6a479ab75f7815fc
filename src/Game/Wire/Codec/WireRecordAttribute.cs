namespace Greenvine.Game;

/// <summary>Makes the public instance fields of a class, base class first, the slots of a generated MessagePack formatter.</summary>
/// <remarks>Declaration order is the wire order: a field may be appended, but never moved.</remarks>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class WireRecordAttribute : Attribute
{
    /// <summary>Travels as a map keyed by the field names instead of an array.</summary>
    public bool NamedKeys { get; set; }
}

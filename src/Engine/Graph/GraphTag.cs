namespace Greenvine.Engine;

/// <summary>What the next value in a bundle is. Values describe themselves, so a reader can pass over fields that it does not know.</summary>
enum GraphTag : byte
{
    Null,
    Integer,
    Single,
    Double,
    Text,

    /// <summary>The memory of a plain struct or of an array of them.</summary>
    Bytes,
    List,
    Map,
    Record,

    /// <summary>A whole tree of scene objects, followed by a reference into it.</summary>
    Tree,
    Reference,
    BuiltIn,

    /// <summary>The type of the value that follows, where the field's type does not tell it.</summary>
    Typed,
    Calls,
}

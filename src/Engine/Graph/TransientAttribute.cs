namespace Greenvine.Engine;

/// <summary>Keeps a field, or an automatic property, out of clones and bundles: the copy has what its constructor gave it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class TransientAttribute : Attribute;

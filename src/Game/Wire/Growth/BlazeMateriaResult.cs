namespace Greenvine.Game;

/// <summary>A character's blaze arts after feeding them.</summary>
[WireRecord]
public class BlazeMateriaResult
{
    public GrowBlazeArtsMateria.Info CH;
}

[WireRecord]
public sealed class BlazeMateriaResultResponse : ResponseData<BlazeMateriaResult>;

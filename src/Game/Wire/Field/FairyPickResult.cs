/*
 * Groups gathered items under one number; the response carries an array of these records rather
 * than a single one.
 */
namespace Greenvine.Game;

/// <summary>What a fairy gathered for one ticket.</summary>
[WireRecord]
public class FairyPickResult
{
    public int NO;
    public GetItem[] ITM;

    [WireRecord]
    public class GetItem
    {
        public int DF;
        public int QTY;
        public int TRT;
    }
}

[WireRecord]
public sealed class FairyPickResponse : ResponseData<FairyPickResult[]>;

/*
 * Carries the resulting item and two sets of growth figures of the same shape, as one payload that
 * two response types share.
 */
namespace Greenvine.Game;

/// <summary>An item after an enhancement.</summary>
[WireRecord]
public class RespireResult
{
    public ResultItem GET;
    public ForgeResult INFO;

    /// <summary>
    /// Declares no fields of its own, so its slots are the ones inherited from InventoryDetail.
    /// </summary>
    [WireRecord]
    public class ResultItem : InventoryDetail;

    [WireRecord]
    public class ForgeResult
    {
        public int SUC; // 2 or more for a great success.
        public int MN;
        public ForgeResultEXP BF;
        public ForgeResultEXP AF;
    }

    [WireRecord]
    public class ForgeResultEXP
    {
        public int LV;
        public int EXP;
        public int LVCAP;
        public int LVBRK;
        public int QTEXP;
        public int QTY;
    }
}

[WireRecord]
public sealed class RespireResultResponse : ResponseData<RespireResult>;

[WireRecord]
public sealed class ForgeResultResponse : ResponseData<RespireResult>;

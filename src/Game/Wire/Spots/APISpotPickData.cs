namespace Greenvine.Game;

/// <summary>The gathering points that a pick changed; the items come in the envelope.</summary>
[WireRecord]
public class APISpotPickData
{
    public PickupSpot[]? SPT_UP;

    public void MakeTutorialData(int no)
    {
        var spot = new PickupSpot();
        spot.MakeTutorialUpdateData(no);
        SPT_UP = [spot];
    }

    [WireRecord]
    public class ItemInfo
    {
        public long ID;
        public int DF;
        public string NAME;
        public int QTY;
        public int RAR;
        public int GEN;
        public int TRT;
    }
}

[WireRecord]
public sealed class APISpotPickResponse : ResponseData<APISpotPickData>;

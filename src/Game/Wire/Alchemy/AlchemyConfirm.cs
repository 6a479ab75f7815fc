namespace Greenvine.Game;

/// <summary>The server's prediction of what the chosen materials would make.</summary>
[WireRecord]
public class AlchemyConfirm
{
    public Item GET;

    [WireRecord]
    public class Item
    {
        public long ID;
        public int DF;
        public int QTY;
        public CandidateSkill[]? TRC; // With more than one, the trait is still open among them.
        public ItemParam? EQU;
    }

    [WireRecord]
    public class CandidateSkill
    {
        public int DF;
        public int LW; // Weight.
        public int EV; // Above 0 when the trait rises a rank.
        public string? LWP; // The chance, as a decimal fraction in text.
    }
}

[WireRecord]
public sealed class AlchemyConfirmResponse : ResponseData<AlchemyConfirm>;

namespace Greenvine.Game;

/// <summary>The player character's looks and the choices that the editor offers.</summary>
[WireRecord]
public class SalonInfo
{
    public AppearanceInfo MAKE; // Its GEN is 0 until a character has been made.
    public AppearanceDatabase PARTS;

    [WireRecord]
    public class AppearanceDatabase
    {
        public int[] GEN;
        public int[] HAI;
        public int[] HAI_C;
        public int[] SKI;
        public int[] FAC;
        public int[] EYE;
    }
}

[WireRecord]
public sealed class SalonInfoResponse : ResponseData<SalonInfo>;

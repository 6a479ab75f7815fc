namespace Greenvine.Game;

/// <summary>One level of a blaze art: its skill and the experience that completes it.</summary>
public class BlazeArtsParam
{
    public int SKILL_DF;
    public int EXP_PT;
}

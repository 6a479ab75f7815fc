/*
 * Carries one tip's text, blank until it is filled in.
 */
namespace Greenvine.Game;

/// <summary>One tip.</summary>
public class MasterTips
{
    public int iID;
    public string sContent = "";
    public string sTitle = "";
}

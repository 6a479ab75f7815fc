/*
 * Posts the character's number and appearance in one body, so a caller sets both before queueing;
 * an unset number goes out as 0.
 */
namespace Greenvine.Game;

/// <summary>Sets the player character's name and look.</summary>
public sealed class APIHomeSalonChoose : MsgPackAPICommon<APIHomeSalonChoose.Request, SalonChooseResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public int DF;
        public AppearanceInfo MAKE;
    }

    public int CharacterID { set => m_sRequest.DF = value; }
    public AppearanceInfo Appearance { set => m_sRequest.MAKE = value; }
}

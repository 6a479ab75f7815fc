/*
 * Bobs the ferry on the water and swaps the effect shown around it, for the steps of the boatman's
 * cycle to call.
 */
namespace Greenvine.Game;

public partial class Game_Gimmick_BoatMan
{
    public enum eBoatEff { Wait, Row, EnumMax }

    /// <summary>
    /// Indexed by eBoatEff, so both must keep the same order.
    /// </summary>
    static readonly eEffectKind[] BoatEffects = [eEffectKind.Boat_Wait, eEffectKind.Boat_Droplets];

    readonly SceneObject?[] m_goBoatEffectAry = new SceneObject?[(int)eBoatEff.EnumMax];
    readonly float m_fAmplitude = 0.2f;
    readonly float m_fCycle = 3;
    float m_fTime; // The phase of the bobbing, in degrees.

    void ShowBoatEffect(eBoatEff shown)
    {
        for (var i = 0; i < BoatEffects.Length; i++)
        {
            if (i != (int)shown)
                ModelNodes.Remove(m_goBoatEffectAry[i]);
            else if (m_goBoatEffectAry[i] == null)
                m_goBoatEffectAry[i] = System_EffectManager.GetInst().MakeEffect(m_goShip, BoatEffects[i], Vector3.Zero, m_goShip.Layer);
        }
    }

    void Bob(bool half)
    {
        if (!m_scrNPC.IsLoaded())
            return;

        // One cycle lasts 3 seconds, so the phase grows by 120 degrees a second and wraps at 360.
        m_fTime = (m_fTime + 360 / m_fCycle * GetDeltaTime()) % 360;
        m_goShip.Position = m_goShip.Position.WithY(m_v3OrgPos.Y + (half ? m_fAmplitude / 2 : m_fAmplitude) * Maths.Sin(m_fTime));
        foreach (var effect in m_goBoatEffectAry)
        {
            // The effect follows the boat sideways but stays at the still height instead of
            // bobbing with it.
            if (effect != null)
                effect.Position = m_goShip.Position.WithY(m_v3OrgPos.Y);
        }
    }
}

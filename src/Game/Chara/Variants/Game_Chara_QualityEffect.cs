namespace Greenvine.Game;

/// <summary>Adds an aura to its object when a quality lies in its range, and then removes itself.</summary>
public class Game_Chara_QualityEffect : Game_Mover_Base
{
    public EQuality targetQuality_Max = EQuality.eS;
    public EQuality targetQuality_Min = EQuality.eS;
    public Vector3 localPosition;
    public Vector3 localRotation;

    public void SetEffect(EQuality qua)
    {
        if (qua >= targetQuality_Min && qua <= targetQuality_Max)
        {
            var layer = System_EffectManager.sc_iParticle_Layer_3DLight;
            System_EffectManager.GetInst().MakeEffect(Owner, eEffectKind.Aura_0000, localPosition, layer)!.LocalEuler = localRotation;
        }

        Destroy();
    }
}

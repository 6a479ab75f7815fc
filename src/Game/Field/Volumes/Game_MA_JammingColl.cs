namespace Greenvine.Game;

/// <summary>Blinds the radar and chills the colours, or ends that.</summary>
public class Game_MA_JammingColl : Game_MA_HitColl_Base
{
    static readonly Vector4[] Tint = [new(40, 0, 0, 0), new(0, 50, 0, 0), new(0, 0, 85, 5)];

    public eKind m_jammingKind;

    public enum eKind { Off, On }

    public static void RemoveJamming()
    {
        FieldHud.SetRadarJammed(false);
        Game_Sunlight_FilterManager.GetInst()!.OverwriteEnd();
    }

    protected override void HitPlayer(Game_Chara_MA_Player player)
    {
        if (m_jammingKind == eKind.Off)
        {
            RemoveJamming();
            return;
        }

        FieldHud.SetRadarJammed(true);
        Game_Sunlight_FilterManager.GetInst()!.OverwriteFilter(Tint);
    }
}

namespace Greenvine.Game;

/// <summary>A stretch of ground that gives footsteps a sound of its own.</summary>
public class Game_MA_FootSound : Component
{
    public static readonly eSoundID[] m_soundExchangeArray =
        [eSoundID.field_019_1, eSoundID.field_020_1, eSoundID.field_022_1, eSoundID.field_025_1, eSoundID.field_064];

    public eFootSoundKind m_footSoundKind = eFootSoundKind.Stone;

    protected override void OnTouchBegin(Collider other) => Tell(other, m_footSoundKind);

    protected override void OnTouchEnd(Collider other) => Tell(other, eFootSoundKind.Default);

    static void Tell(Collider other, eFootSoundKind kind)
    {
        if (other.Get<Game_Chara_MA_Base>() is var chara && chara != null)
            chara.SetFootSoundKind(kind, false);
    }
}

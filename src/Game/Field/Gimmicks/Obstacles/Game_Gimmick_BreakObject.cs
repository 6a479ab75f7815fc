/*
 * Removes the obstacle once it is set off, with splinters only if the act is performed. Splinters
 * picks the effect both for showing and for the path that the base class preloads.
 */
namespace Greenvine.Game;

/// <summary>A rock or a fallen tree that a bomb blows away.</summary>
public class Game_Gimmick_BreakObject : Game_Gimmick_UseBombBase
{
    public enum eBreakEffectKind { Rock, Tree }

    public eBreakEffectKind m_breakEffectKind;

    eEffectKind Splinters => m_breakEffectKind == eBreakEffectKind.Rock ? eEffectKind.Splitter001 : eEffectKind.Splitter002;

    public override EGimmickKind GetKind() => EGimmickKind.eBREAK;

    public override string? GetExecEffectAssetPath() => System_EffectManager.GetParticleAssetPath(Splinters);

    protected override void ExecMultiSub(bool perform)
    {
        if (perform)
            MakeEffect(Splinters, Owner.Position);
        // Takes back the request from the player before its gimmick is destroyed.
        Withdraw();
        Owner.Destroy();
    }
}

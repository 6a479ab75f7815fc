/*
 * Builds a townsperson from an id and tells the caller through a callback when InstantiateModel
 * has run.
 */
namespace Greenvine.Game;

/// <summary>The model of a townsperson on the town map.</summary>
public class Game_Chara_TM_Base : Game_Chara_Base
{
    const int ShadowQueue = 5000;

    [Transient] Action? m_acMakeCallback;

    public void Init(int iNPCId, Action? acCallback)
    {
        // Stored before the build starts, because InstantiateModel reads it.
        m_acMakeCallback = acCallback;
        // A look held for a party member with this id wins; otherwise the model is made from the
        // id itself.
        if (GameStateManager.GetPartyCharaMakeData(iNPCId) is { } partyLook)
            MakeCharaObject(partyLook, false, true, eAnimator.EnumMax);
        else
            MakeCharaObject(iNPCId);
    }

    public override void Initialize()
    {
        base.Initialize();
        if (m_shadowObject != null && m_shadowObject.Get<Renderer>() is var shadow && shadow != null)
            shadow.Material.RenderQueue = ShadowQueue;
    }

    public override void InstantiateModel(MakeCharaData? mk, bool springFlag, bool ignoreOptionParts)
    {
        base.InstantiateModel(mk, springFlag, ignoreOptionParts);
        // The callback is not cleared, so it runs again on a later build.
        m_acMakeCallback?.Invoke();
    }

    protected override eCharaShaderGroupKind GetShaderGroupKind() => eCharaShaderGroupKind.Mob;
}

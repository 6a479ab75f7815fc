/*
 * Turns the fade percentage of the base cycle into material alpha, outline size and shadow alpha.
 * The look of each renderer is logged once, or again before each fade-out on request, and every
 * fade step scales the logged values rather than the current ones, so rounding does not build up.
 * Hiding works by disabling the logged renderers and the shadow's instead of switching the
 * children. m_enableDrawFlag_Fade keeps culling from showing an object that has faded out
 * completely.
 */
namespace Greenvine.Game;

/// <summary>An animal cycle that fades the object's materials and shadow in and out.</summary>
public class Game_Animal_BaseFader : Game_Animal_Base
{
    const float NearlyGone = 0.01f;
    const string ColorName = "_Color";
    const string OutlineName = "_OutlineSize";
    const float ShadowAlpha = 0.625f;

    static readonly Color ShadowColor = new(0.1484375f, 0.09375f, 0.0625f, 1);

    protected readonly List<AnimalColorDataLog> m_changeMaterialList = [];
    protected bool m_enableDrawFlag_Fade = true;
    protected Renderer? m_shadowRenderer;
    protected SceneObject? m_overHeadObj;
    protected bool m_isEveryRefreshMat;
    protected bool m_bEnableCulling = true;

    public override void InitializeAnimal()
    {
        // The base comes first, because it creates the shadow and fills the draw flags. The
        // materials are logged before the last call, which walks that list to disable the
        // renderers; the object then stays hidden until its first update.
        base.InitializeAnimal();
        m_shadowRenderer = m_shadowObject != null ? m_shadowObject.GetBelow<Renderer>(true) : null;
        SetChangeMaterialList(Owner);
        SetAnimalDrawOK(eDrawFlagKind.Fade, false);
    }

    public virtual void SetChangeMaterialList(SceneObject target)
    {
        // Without this, a repeated refresh would log each renderer twice.
        m_changeMaterialList.Clear();
        LogMaterials(target);
    }

    public void SetOverHeadObj(SceneObject? anchor) => m_overHeadObj = anchor;

    public SceneObject? SetOverHeadIcon(bool flag, eOverHeadIcon icon, Game_UI_OverHeadIcon.eParent parent)
    {
        // Without an anchor there is nowhere to put the icon, and the caller gets null.
        if (m_overHeadObj == null)
            return null;

        var position = icon switch
        {
            eOverHeadIcon.FirstAttack => eOverHeadPos.CharaHead,
            eOverHeadIcon.EnemyInfo => eOverHeadPos.EnemyInfo,
            eOverHeadIcon.PlayerInfo => eOverHeadPos.CharaInfo,
            _ => eOverHeadPos.EnemyHead,
        };
        return Game_UI_Common.OverHead.SetObj(flag, m_overHeadObj, position, icon, parent);
    }

    public void SetEveryRefreshMaterial(bool flag) => m_isEveryRefreshMat = flag;

    public void SetCulling(bool flag)
    {
        m_bEnableCulling = flag;
        if (flag)
            return;

        // Once culling is off, AnimalUpdate_Culling no longer changes the flag, so an object
        // hidden by distance at that moment has to be brought back here.
        m_enableDrawFlag_Main = true;
        SetAnimalDrawOK(eDrawFlagKind.Culling, true);
    }

    /// <summary>
    /// The base version is not called, so colliders keep their state here.
    /// </summary>
    public override void AnimalUpdate_FadeInit(bool forward)
    {
        if (forward)
            m_enableDrawFlag_Fade = true;
        else if (m_isEveryRefreshMat)
            SetChangeMaterialList(Owner);
        if (m_shadowObject != null)
            m_shadowObject.SetActive(forward);
    }

    public override void AnimalUpdate_Fade(bool forward, float percent)
    {
        // Below one percent the object is hidden and its colours are left alone; from 0.01 on it
        // is drawn.
        if (percent < NearlyGone)
        {
            SetAnimalDrawOK(eDrawFlagKind.Fade, false);
            return;
        }

        SetAnimalDrawOK(eDrawFlagKind.Fade, true);
        foreach (var log in m_changeMaterialList)
        {
            if (log.m_renderer == null)
                continue;

            log.m_renderer.Enabled = true;
            var material = log.m_renderer.Material;
            // Scales the logged alpha, which may itself be below 1: a logged 0.8 at half the fade
            // gives 0.4. The shadow follows from its own full value, 0.625, and gets 0.3125.
            material.Color = log.m_colorLog.WithAlpha(log.m_colorLog.A * percent);
            if (material.Has(OutlineName))
                material.SetFloat(OutlineName, log.m_outlineSize * percent);
        }

        if (m_shadowRenderer != null)
            m_shadowRenderer.Material.Color = ShadowColor.WithAlpha(ShadowAlpha * percent);
    }

    public override void AnimalUpdate_FadeLast(bool forward)
    {
        if (!forward)
            m_enableDrawFlag_Fade = false;
    }

    public override void AnimalUpdate_Culling()
    {
        if (m_bEnableCulling)
            base.AnimalUpdate_Culling();
    }

    /// <summary>
    /// After a complete fade-out this answers false even when the player is near, so the Culling
    /// flag turns false as well.
    /// </summary>
    public override bool IsAnimalDrawCheckSub(bool flag) => flag && m_enableDrawFlag_Fade;

    public override void SetAnimalDrawSub(bool flag)
    {
        foreach (var log in m_changeMaterialList)
            if (log.m_renderer != null)
                log.m_renderer.Enabled = flag;
        if (m_shadowRenderer != null)
            m_shadowRenderer.Enabled = flag;
    }

    /// <summary>Whether the renderers on this object, and those below it, take part in the fade.</summary>
    protected virtual bool IsLogged(SceneObject node) => true;

    /// <summary>
    /// Walks the whole tree below the node. IsLogged is asked for each node separately: a refusal
    /// leaves out that node's renderer, but its children are still visited.
    /// </summary>
    void LogMaterials(SceneObject node)
    {
        if (IsLogged(node) && node.Get<Renderer>() is var renderer && renderer != null && renderer.SharedMaterial is { } material)
        {
            // A material without a colour is logged as white, and one without an outline gets 0,
            // which the fade never writes unless the property exists.
            m_changeMaterialList.Add(new AnimalColorDataLog
            {
                m_renderer = renderer,
                m_colorLog = material.Has(ColorName) ? material.Color : Color.White,
                m_outlineSize = material.Has(OutlineName) ? material.GetFloat(OutlineName) : 0,
            });
        }

        foreach (var child in node.Children)
            LogMaterials(child);
    }
}

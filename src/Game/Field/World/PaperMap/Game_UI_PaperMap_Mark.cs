/*
 * Carries one place's link id from the paper map to the player's touch. The map's manager clones
 * the mark and calls SetData; the first frame then moves it under the HUD, and the updates play
 * its tween once. A touch only hands the id to the manager, which folds the map on its next update
 * in the visible step.
 */
namespace Greenvine.Game;

/// <summary>A touchable mark of a place on the paper map; touching any mark folds the map away.</summary>
public class Game_UI_PaperMap_Mark : Widget_ClickButton
{
    public enum eMainStep { Wait, Fade_I, Visible }

    [Transient] eMainStep m_mainStep;
    public SceneObject? m_targetChild;
    [Transient] Widget_Wrapper_Tween? m_uiTween;
    /// <summary>
    /// Must not be 0, which the manager reads as no touch; -1, for a place without a link, still
    /// folds the map.
    /// </summary>
    public int m_linkSpotId = -1;
    public Label? m_name;
    [Transient] Vector3 m_place;

    public void SetData(Vector3 position, int spotId, string name = "")
    {
        (m_place, m_linkSpotId, Owner.Position) = (position, spotId, position);
        if (m_name != null)
        {
            m_name.Text = name;
            m_name.Owner.Parent!.SetActive(name != "");
        }
    }

    protected override void DecideButton()
    {
        Game_PaperMap_Manager.SetJumpSpotId(m_linkSpotId);
        Log.Info("PaperMap : JumpTo -> " + m_linkSpotId);
    }

    protected override void OnFirstFrame()
    {
        m_uiTween = new Widget_Wrapper_Tween();
        if (m_targetChild != null)
            m_uiTween.SetScript(m_targetChild, includeChilds: true);
        if (Game_UI_MA_Manager.GetInst() is var hud && hud != null)
        {
            Owner.SetParent(hud.m_paperMapFront != null ? hud.m_paperMapFront : hud.Owner);
            Owner.LocalScale = Vector3.One;
            // Set again from the position SetData kept, since the new parent and scale may have
            // moved the mark.
            Owner.Position = m_place;
        }
    }

    protected override void OnUpdate() => m_mainStep = m_mainStep switch
    {
        eMainStep.Wait => Begin(),
        eMainStep.Fade_I when m_uiTween == null || m_uiTween.IsTweenFinished() => eMainStep.Visible,
        _ => m_mainStep,
    };

    eMainStep Begin()
    {
        if (m_uiTween != null)
            m_uiTween.PlayTween();
        return eMainStep.Fade_I;
    }
}

/*
 * Switches a gimmick's children, colliders and linked objects off at the end of a fade out, and on
 * again at the end of the next fade in. AnimalUpdate_FadeInit notes what is active as the fade out
 * begins, and AnimalUpdate_FadeLast works from those notes, so they must last until the gimmick
 * has come back.
 */
namespace Greenvine.Game;

/// <summary>The fader of a gimmick: while it is away its parts are switched off, and it cannot be used.</summary>
public class Game_Animal_GimmickFader : Game_Animal_BaseFader
{
    const float FadeSeconds = 0.5f;

    protected Game_Gimmick_Base? m_scrGimmick;
    protected readonly List<Collider> m_scrCollList = [];
    protected readonly List<SceneObject> m_goChildList = [];
    protected readonly List<SceneObject> m_goLinkObjList = [];

    public override void InitializeAnimal()
    {
        base.InitializeAnimal();
        SetCulling(false);
        m_appearSec_Max = FadeSeconds;
    }

    public void SetGimmick(Game_Gimmick_Base gimmick) => m_scrGimmick = gimmick;

    public void AddLinkObj(SceneObject linked) => m_goLinkObjList.Add(linked);

    public override void AnimalUpdate_FadeInit(bool forward)
    {
        base.AnimalUpdate_FadeInit(forward);
        // A fade in must leave the lists alone: the parts are off by then, and a new list would
        // miss them.
        if (forward)
            return;

        m_goChildList.Clear();
        // Noting just the active children keeps one that was already off from being switched on
        // later.
        m_goChildList.AddRange(Owner.Children.Where(static child => child.IsActive));
        m_scrCollList.Clear();
        m_scrCollList.AddRange(Owner.GetAll<Collider>().Where(static collider => collider.Enabled));
    }

    public override void AnimalUpdate_FadeLast(bool forward)
    {
        base.AnimalUpdate_FadeLast(forward);
        foreach (var child in m_goChildList)
            if (child != null)
                child.SetActive(forward);
        foreach (var collider in m_scrCollList)
            if (collider != null)
                collider.Enabled = forward;
        // Linked objects are not filtered by their earlier state, so each one follows the gimmick.
        foreach (var linked in m_goLinkObjList)
            if (linked != null)
                linked.SetActive(forward);

        // The player may still hold this gimmick as one to use, so the request is withdrawn when
        // it goes away.
        if (!forward && m_scrGimmick != null && Game_Chara_MA_Player.GetInst() is var player && player != null)
            player.RemoveExecutableGimmickReq(m_scrGimmick);
    }
}

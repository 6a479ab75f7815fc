namespace Greenvine.Game;

/// <summary>The words of a signboard, shown over it while the player stands near.</summary>
public class Game_UI_Kanban : Component
{
    public const string TemplatePath = Game_UI_MA_Manager.Folder + "UI_MA_Kanban";

    public static readonly float c_baloonWidth_PerChar_Em = 22;
    public static readonly float c_baloonWidth_PerChar_Half = 14;
    public static readonly float c_baloonWidth_Origin = 48;
    public static readonly float c_baloonHeight_PerChar = 22;
    public static readonly float c_baloonHeight_Origin = 39;

    public enum eMainStep { Wait, Fade_I, Visible, Fade_O }

    [Transient] eMainStep m_mainStep;
    [Transient] UITweenReset? m_uiTweenReset;
    public SceneObject m_targetChild;
    [Transient] Vector3 m_originalWorldPos;
    [Transient] Vector3 m_offsetPos = new(0, 0.72f, 0);
    public Label m_uiLabel_Kanban;
    public Sprite m_uiSprite_Base;
    [Transient] float m_visibleDistance = 4;

    public eMainStep Step => m_mainStep;

    public void SetKanbanText(Vector3 pos, string text, float distance, Vector3 offsetPos)
    {
        (m_visibleDistance, m_originalWorldPos) = (distance, pos);
        m_uiLabel_Kanban.Text = text;
        (m_uiSprite_Base.Width, m_uiSprite_Base.Height) = BaseSize(text);
        m_offsetPos = offsetPos;
    }

    /// <summary>The signboard's plate: wide enough for its longest line and tall enough for all of them.</summary>
    public static (float Width, float Height) BaseSize(string text)
    {
        var lines = text.Split('\n');
        var width = 0f;
        foreach (var line in lines)
        {
            var (full, half) = Util.GetStrNum_EmHalf(line);
            width = Math.Max(width, c_baloonWidth_Origin + c_baloonWidth_PerChar_Em * full + c_baloonWidth_PerChar_Half * half);
        }
        return (width, c_baloonHeight_Origin + c_baloonHeight_PerChar * lines.Length);
    }

    protected override void OnCreate() => Owner.SetLayerBelow(Layers.UI);

    protected override void OnFirstFrame()
    {
        m_uiTweenReset = m_targetChild.Add(new UITweenReset { m_inChildren = true });
        if (Game_UI_MA_Manager.GetInst() is var hud && hud != null)
            Owner.SetParent(hud.m_overHeadRoot, keepWorld: false);
        Owner.LocalScale = Vector3.One;
        m_targetChild.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (!(Game_MA_CameraManager.GetInst() is var camera && camera != null) || !(Game_Chara_MA_Player.GetInst() is var player && player != null) || m_uiTweenReset == null)
            return;

        var gap = (player.Owner.Position - m_originalWorldPos).WithY(0).LengthSquared();
        var near = gap < m_visibleDistance * m_visibleDistance;
        if (m_mainStep != eMainStep.Wait)
        {
            m_targetChild.Position = camera.GetWidgetScreenPos(m_originalWorldPos + m_offsetPos);
            ClearHero(camera, player.Owner);
            // Where the HUD has a button or a panel, or a nearer mark stands, the popup gives way rather than lie half under it.
            if (Game_UI_MA_Manager.GetInst() is var hud && hud != null)
                hud.Place(Area.Of(Owner), m_targetChild, m_originalWorldPos + m_offsetPos);
        }

        m_mainStep = m_mainStep switch
        {
            eMainStep.Wait when near => Fade(true, eMainStep.Fade_I),
            eMainStep.Fade_I when m_uiTweenReset.IsAnimEnd => eMainStep.Visible,
            eMainStep.Visible when !near => Fade(false, eMainStep.Fade_O),
            eMainStep.Fade_O when m_uiTweenReset.IsAnimEnd => Hide(),
            var step => step,
        };
    }

    // Between the plate's lower edge and the top of the hero, in the HUD's units.
    const float ClearOfHero = 6;

    [Transient] readonly List<Renderer> m_heroParts = [];

    /// <summary>
    /// A hero that stands behind the signboard, or so near in front that its head reaches the words, is not hidden by them: the plate
    /// rises to stand over the hero's drawn top wherever the two would lie over each other on the screen.
    /// </summary>
    void ClearHero(Game_MA_CameraManager camera, SceneObject hero)
    {
        var space = m_targetChild.Parent;
        if (space == null)
            return;
        m_heroParts.Clear();
        hero.CollectBelow(m_heroParts);
        var drawn = Box.Empty;
        foreach (var part in m_heroParts)
        {
            if (!part.IsActiveAndEnabled || part.Owner.Layer != hero.Layer)
                continue;
            var bounds = part.Bounds;
            for (var corner = 0; corner < 8; corner++)
            {
                var point = bounds.Min + bounds.Size * new Vector3(corner & 1, (corner >> 1) & 1, (corner >> 2) & 1);
                var onHud = space.ToLocal(camera.GetWidgetScreenPos(point));
                drawn = drawn.Join(new Box(onHud.XY(), onHud.XY()));
            }
        }

        var plate = m_uiSprite_Base.BoxIn(space);
        if (drawn.Width <= 0 || !drawn.Overlaps(plate))
            return;
        m_targetChild.LocalPosition += new Vector3(0, drawn.Max.Y + ClearOfHero - plate.Min.Y, 0);
    }

    eMainStep Fade(bool forward, eMainStep next)
    {
        if (forward)
            m_targetChild.Position = Game_MA_CameraManager.GetInst()!.GetWidgetScreenPos(m_originalWorldPos + m_offsetPos);
        m_uiTweenReset!.ResetTween(forward, true);
        return next;
    }

    eMainStep Hide()
    {
        m_targetChild.SetActive(false);
        return eMainStep.Wait;
    }

    /// <summary>A small plate with a brass edge over the signboard, its words in cream.</summary>
    [Template(TemplatePath)]
    static void Build(Layout<Game_UI_Kanban> ui, Game_UI_Kanban kanban)
    {
        ui.Size(0);
        var shown = ui.Group("Shown").FadesIn().PopsIn(0.8f);
        kanban.m_targetChild = shown;
        kanban.m_uiSprite_Base = shown.Sprite("plate").Size(200, 61);
        kanban.m_uiLabel_Kanban = shown.Text(Style.Body with { Size = 22 }).SelfSizing().Centered();
    }
}

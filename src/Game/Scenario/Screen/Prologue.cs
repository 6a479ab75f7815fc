namespace Greenvine.Game.ADV;

/// <summary>The story's opening words, rising slowly over black; a held finger hurries them, and a button ends them.</summary>
public partial class Prologue : Component
{
    public const string TemplatePath = "UI/UI_Prologue";
    const float TextSpeed = 26;

    /// <summary>How far in from the window's edges the words fade out.</summary>
    public const float Softness = 40;

    public UITweenReset m_scrInOutAnim;
    public SceneObject m_goText;
    public UILongTapButton m_scrLongTap;
    public SceneObject m_goBlack;
    public Button m_scrNextBtn;
    public float m_fSkipSpeed = 10;
    public float m_fTextTop;
    bool m_bOutAnim;
    bool m_bEnd;
    bool m_bScrolling;
    float m_fSpeed = 1;
    float m_fStart;

    public static Prologue Create(SceneObject parent)
    {
        var prologue = Util.InstantiateInChildren(BuiltIn.Require<SceneObject>(TemplatePath), parent, false, false, true).Get<Prologue>()!;
        parent.SetLayerBelow(parent.Layer);
        return prologue;
    }

    protected override void OnCreate()
    {
        m_fStart = m_goText.LocalPosition.Y;
        // The words rise from the window's foot until they stand in its middle, the title at the top and the last line at the foot.
        m_fTextTop = -m_fStart;
        LoadingManager.Enable(0, false);
        m_goBlack.SetActive(true);
    }

    public void Play()
    {
        m_scrInOutAnim.SetOnFinish(OnInAnimEnd);
        m_scrInOutAnim.ResetTweenForward();
        Sound_Manager.GetInst().PlayMusic(eMusicID.Title, true);
        LoadingManager.Disable(0.5f);
        m_scrLongTap.IsCheckTutorial = false;
    }

    public bool IsEnd() => m_bEnd;

    public void Kill() => Owner.Destroy();

    public void Dismiss()
    {
        LoadingManager.Enable(0.5f, false);
        m_scrInOutAnim.SetOnFinish(OnOutAnimEnd);
        m_scrInOutAnim.TweenReverse();
        m_bOutAnim = true;
    }

    public void Skip(bool on) => m_fSpeed = on ? m_fSkipSpeed : 1;

    public void OnInAnimEnd() => m_bScrolling = true;

    public void OnOutAnimEnd() => m_bEnd = true;

    public void OnTextAnimEnd() { }

    public void OnLongTap()
    {
        if (!m_bOutAnim)
            Skip(true);
    }

    public void OnRelease() => Skip(false);

    public void OnNext()
    {
        if (!m_bOutAnim)
            Dismiss();
    }

    protected override void OnUpdate()
    {
        if (!m_bScrolling)
            return;
        var place = m_goText.LocalPosition;
        if (place.Y >= m_fStart + m_fTextTop)
        {
            OnTextAnimEnd();
            return;
        }

        m_goText.LocalPosition = place with { Y = Math.Min(place.Y + TextSpeed * m_fSpeed * Clock.Delta, m_fStart + m_fTextTop) };
    }

    [Template(TemplatePath)]
    static void Build(Layout<Prologue> ui, Prologue prologue)
    {
        ui.InTier(Tier.Scenario, above: 10);
        prologue.m_goBlack = ui.Shade().Tinted(Color.Black);
        var stage = ui.Group("Stage").Cover().FadesIn(1f, group: 30);
        // Tall enough that the whole of the words fits within its soft edges once they have risen, clear of the button and the hint below.
        var window = stage.Group("TextWindow").Size(900, 600).At(Pivot.Center, 0, 30).Clipping(Softness);
        var text = window.Column(column =>
        {
            column.Text(Style.Display, "序章　枯萎的古樹").Centered();
            column.Paragraph(Lines, Style.Body with { Size = 22 }).Centered();
        }).At(Pivot.Center, 0, -300);
        prologue.m_goText = text;
        prologue.m_scrLongTap = window.LongTap(null, prologue.OnLongTap);
        prologue.m_scrLongTap.m_sReleaseEvent.Add(Handler.Of(prologue.OnRelease));
        prologue.m_scrNextBtn = stage.Button("繼續", Style.Decide, prologue.OnNext).At(Pivot.BottomRight, 40, 30);
        stage.Text(Style.Caption, "按住畫面可以加快").At(Pivot.Bottom, 0, 40);
        prologue.m_scrInOutAnim = ui.TweenGroup(30);
    }

    const string Lines = """
        很久很久以前，山谷裡長出了一棵古樹。
        它的藤蔓爬過每一座屋頂，
        把泉水的祝福帶給整片土地。

        人們在藤蔓下建起了學園，
        學習用草木與泉水調合出奇妙的東西。
        大家叫它——皇家學園。

        可是今年春天，
        古樹的葉子開始一片一片變黃。
        沒有人知道為什麼。

        就在這時候，
        一位新學生推開了學園的大門。
        """;
}

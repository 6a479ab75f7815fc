/*
 * Covers a limit break from preview to show. LimitbreakWindow previews the grades from the
 * character's status, and its OnConfirm passes the amount held and the amount needed to
 * LimitbreakConfirmWindow, which offers the OK button only when enough is held.
 * LimitbreakDirectionManager runs the show: LimitbreakDirectionAnim forwards three moments to it,
 * which start the star animations and finally reveal its OK button. The manager's Init must come
 * before Play, because it creates the stars and hooks up those moments.
 */
namespace Greenvine.Game;

/// <summary>The next grades of a character side by side: each is one more limit break, with a level cap ten higher.</summary>
public partial class LimitbreakWindow : UIWindowBase
{
    public const int LevelsPerBreak = 10;

    public Param[] m_asParam = [];
    public LimitbreakConfirmWindow m_sConfirm;
    [Transient] CharaDetail? m_sTarget;

    /// <summary>One page: the state after so many more limit breaks.</summary>
    public class Param
    {
        public Label sNowLV;
        public TrainingLimitbreakMark sLimitbreak;
        public TrainingParam sParam;
    }

    public CharaDetail? Target => m_sTarget;

    public void Init(CharaDetail target)
    {
        m_sConfirm.Owner.SetActive(false);
        Bringin();
        m_sTarget = target;
        var master = MasterData.Chara.Load(target.DF);
        foreach (var (i, page) in m_asParam.Index())
        {
            // Page 0 is the present state: with a cap of 50 the pages show 50, 60, 70 and so on,
            // each one grade further.
            var level = target.STT.LVCAP + LevelsPerBreak * i;
            page.sLimitbreak.Init(target.STT.GRD + i);
            page.sNowLV.Text = "等級" + level;
            page.sParam.Init(master?.GetParam(level, target.STT.FDM));
        }
    }

    public void OnConfirm()
    {
        // Without a target or its master data no price can be worked out, so the tap does nothing.
        if (m_sTarget is not { } target || MasterData.Chara.Load(target.DF) is not { } master)
            return;
        var need = GameUtil.GetNeedLimitBreakCount(target.DF, target.STT.GRD);
        var have = GameStateManager.Instance.GetWealth(master.EXC);
        m_sConfirm.Init(target.DF, have, need);
    }

    public void OnDecide()
    {
        m_sConfirm.OnClose();
        OnClose();
    }

    public override void OnClose()
    {
        // The confirm window goes with this one, so it can't stay open over a closed parent.
        if (m_sConfirm.Owner.IsActive)
            m_sConfirm.OnClose();
        base.OnClose();
    }
}

/// <summary>How many limit-break candies there are and how many would be left.</summary>
public partial class LimitbreakConfirmWindow : UIWindowBase
{
    public const string ShortMessage = "界限糖果不夠";
    public const string AskMessage = "消耗界限糖果\r\n進行界限突破嗎？";

    public Info m_sEnough = new();
    public Info m_sNotEnough = new();
    public SceneObject m_goOKButton;
    public Label m_sCancelText;
    public Grid m_sGrid;
    public Label m_sContent;

    public class Info
    {
        public SceneObject goRoot;
        public Picture txFaceIcon;
        public Label sHaveNum;
        public Label sResultNum;
    }

    public void Init(int charaDF, int now, int need)
    {
        Bringin();
        var left = now - need;
        // Exactly enough counts as enough: 30 held and 30 needed leave 0, and the OK button stays.
        var isShort = left < 0;
        m_sEnough.goRoot.SetActive(!isShort);
        m_sNotEnough.goRoot.SetActive(isShort);
        m_goOKButton.SetActive(!isShort);
        m_sGrid.Reposition();
        // When short, the OK button is hidden, so the remaining button reads as an acknowledgement
        // instead of a cancel.
        m_sCancelText.Text = isShort ? "確定" : "取消";
        m_sContent.Text = isShort ? ShortMessage : AskMessage;
        // Only the visible block is filled; the hidden one keeps its old values.
        var shown = isShort ? m_sNotEnough : m_sEnough;
        shown.txFaceIcon.Show(UIDefine.GetFaceIconPath(charaDF, true));
        shown.sHaveNum.Text = now.ToString("N0");
        // A shortfall is shown without its sign: 50 held and 30 needed gives 20 left, while 10
        // held and 30 needed gives 20 missing.
        shown.sResultNum.Text = (left >= 1 ? left : Math.Abs(left)).ToString("N0");
    }
}

/// <summary>The show after a limit break: the character, its old and new level cap, and its stars filling up.</summary>
public partial class LimitbreakDirectionManager : Component
{
    public Label m_sName;
    public Picture m_txCharaPic;
    public Label m_sNowLvMax;
    public Label m_sNextLvMax;
    public SceneObject m_sOKButton;
    public LimitbreakDirectionAnim m_sAnim;
    public LimitbreakDirectionStar m_sStar;
    public LimitbreakDirectionStar m_sStar_over7;
    public LimitbreakDirectionStar? m_sBigStar;
    public bool m_bAddBigStar;
    public int m_iBigStarNum;
    public int m_iStarNum;
    public int m_iCharaID;

    public void Init()
    {
        m_sAnim.Init();
        m_sAnim.AddEvent(OnMoveFoward, OnAddStar, OnAnimFinish);
        m_sStar.Init(6);
        m_sStar_over7.Init(6);
    }

    public void Play(int charaDF, int nowLVMax, int nextLVMax, int nowStar, int nextStar)
    {
        Owner.SetActive(true);
        m_sOKButton.SetActive(false);
        m_iCharaID = charaDF;
        // Character 1 bears the player's own name; the others take theirs from master data, or a
        // blank if there is none.
        m_sName.Text = charaDF == 1 ? Markup.Plain(GameStateManager.Instance.UserName) : MasterData.Chara.Load(charaDF)?.NAME ?? "";
        m_txCharaPic.Show(UIDefine.GetCharaImagePath(charaDF, EFeel.eDEFAULT));
        m_sNowLvMax.Text = nowLVMax.ToString();
        m_sNextLvMax.Text = nextLVMax.ToString();
        // Kept for OnAddStar. Until then the rows show the old count set just below.
        m_iStarNum = nextStar;
        m_sStar.InitDefault(nowStar);
        // The second row takes what exceeds six: 8 stars fill the first row and light 2 here,
        // while 4 stars pass -2, which lights none.
        m_sStar_over7.InitDefault(nowStar - 6);
        m_sAnim.PlayInAnim();
        Util.SetEnableButton(Owner, true);
        Sound_Manager.GetInst().PlayVoice(charaDF, ESystemVoiceID.eLIMITBREAK);
    }

    public void OnMoveFoward()
    {
        if (m_bAddBigStar && m_sBigStar != null)
            m_sBigStar.Run(m_sBigStar.ExecAddAnim(m_iBigStarNum));
    }

    public void OnAddStar()
    {
        m_sStar.Run(m_sStar.ExecAddAnim(m_iStarNum));
        m_sStar_over7.Run(m_sStar_over7.ExecAddAnim(m_iStarNum - 6));
    }

    public void OnAnimFinish() => m_sOKButton.SetActive(true);

    public void OnClose()
    {
        m_sAnim.PlayOutAnim(Owner, nameof(OnCloseEnd));
        UISound.Play(eSoundID.system_003);
        // Blocks further taps while the closing clip plays; the next Play enables the buttons
        // again.
        Util.SetEnableButton(Owner, false);
    }

    public void OnCloseEnd() => Owner.SetActive(false);
}

/// <summary>The limit-break show's clips and the three moments in them.</summary>
public class LimitbreakDirectionAnim : Component
{
    public AnimationController m_sAnim;
    public Action? m_sMoveFowardEvent;
    public Action? m_sAddStarEvent;
    public Action? m_sFinishEvent;

    public void Init() { }

    public void PlayInAnim() => m_sAnim.PlayInAnimation();

    public void PlayOutAnim(SceneObject target, string endMethod)
    {
        m_sAnim.SetOnEndMethod(target, endMethod);
        m_sAnim.PlayOutAnimation();
    }

    /// <summary>
    /// Replaces the three handlers instead of adding to them, so a second call doesn't make a
    /// moment fire twice.
    /// </summary>
    public void AddEvent(Action moveForward, Action addStar, Action onFinish) =>
        (m_sMoveFowardEvent, m_sAddStarEvent, m_sFinishEvent) = (moveForward, addStar, onFinish);

    public void OnMoveFowardEvent() => m_sMoveFowardEvent?.Invoke();

    public void OnAddStarEvent() => m_sAddStarEvent?.Invoke();

    public void OnFinishEvent() => m_sFinishEvent?.Invoke();
}

/// <summary>A row of six stars; only the ones newly added play their animation.</summary>
public class LimitbreakDirectionStar : Component
{
    public Grid m_sGrid;
    public SceneObject m_goStarPrefab;
    public List<UITweenReset> m_vStarList = [];

    public void Init(int max)
    {
        // Counts from 1 because the grid is expected to hold one star already: Init(6) adds five.
        // Nothing is removed first, so a repeated call would lengthen the row.
        for (var i = 1; i < max; i++)
            Util.InstantiateInChildren(m_goStarPrefab, m_sGrid.Owner, false, false, true);
        m_vStarList = [.. m_sGrid.Owner.Children.Select(child => child.Get<UITweenReset>()).OfType<UITweenReset>()];
        foreach (var (index, star) in m_vStarList.Index())
        {
            star.Owner.Name = index.ToString("D2");
            star.Owner.SetActive(false);
        }
        // Hidden stars keep their places, so the lit ones don't shift as more appear.
        m_sGrid.SkipInactive = false;
        m_sGrid.Reposition();
    }

    public void InitDefault(int now)
    {
        Owner.SetActive(true);
        foreach (var (index, star) in m_vStarList.Index())
        {
            star.Owner.SetActive(index < now);
            star.SetFinish(false);
        }
    }

    public Steps ExecAddAnim(int num)
    {
        yield return Wait.Frame;
        foreach (var (index, star) in m_vStarList.Index())
        {
            // Read before the state is overwritten, as this is what tells new stars from old:
            // going from 2 to 3 animates index 2 alone.
            var was = star.Owner.IsActive;
            star.Owner.SetActive(index < num);
            if (!was && index < num)
                star.ResetTweenForward();
        }
    }
}

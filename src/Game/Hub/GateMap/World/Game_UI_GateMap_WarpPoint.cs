namespace Greenvine.Game;

/// <summary>A gate drawn on the map: its name, its area's colour, and marks for the player's area, the hub and dungeons.</summary>
public class Game_UI_GateMap_WarpPoint : Game_UI_GateMap_GateButton_Base
{
    public enum eColorObj { Diamond, EnumMax }

    public enum eMarkSprite { Normal, Academy, EnumMax }

    public static readonly string[] sc_strMarkNameAry = ["PointMark_01", "PointMark_02"];

    const int FirstArea = 1;

    [Transient] bool m_bNameActiveLog = true;
    [Transient] bool m_bIsAcademy;
    public Sprite[] m_scrColor = [];
    public Sprite m_scrPointMark;
    public SceneObject m_goMyAreaObj;
    public Picture m_scrMyFace;
    public Label m_scrGateName;
    public UITweenReset m_scrNameTweenR;
    public SceneObject m_goNextMark;
    public SceneObject m_goAcademyMark;
    public SceneObject m_goDungeonMark;
    public SceneObject? m_goActivateRoot;

    public bool IsNameShown => m_bNameActiveLog;

    /// <summary>Whether the point carries the current-area marker with the leader's face.</summary>
    public bool ShowsMyArea => m_goMyAreaObj.IsActive;

    static bool InHub => System_MenuManager.GetInst().GetNowMenu() == System_MenuManager.eSystemMenuKind.Academy;

    protected override void AwakeSub()
    {
        base.AwakeSub();
        m_scrNameTweenR.FindTweener();
        SetActiveNextMark(false);
        SetLockedNote(HereNote);
    }

    public void SetInfo(int iArea, int iStage, int iSpawnNo, string strGateName, string strDialogName, bool bDungeon)
    {
        SetInfo(iArea, iStage, iSpawnNo, strDialogName);
        m_bIsAcademy = iArea == Game_MA_GateManager.sc_iAcademyAreaId;

        var colourOf = MasterData.AreaInfo.Find(iArea) ?? (m_bIsAcademy ? MasterData.AreaInfo.Find(FirstArea) : null);
        if (colourOf != null)
            ChangeColor(colourOf.cMapColor);

        SetActiveMyAreaObj(InHub ? m_bIsAcademy : iArea == Game_MA_GateManager.s_iLatestAreaId);
        m_goAcademyMark.SetActive(m_bIsAcademy && InHub);
        m_goDungeonMark.SetActive(bDungeon);
        m_scrGateName.Text = strGateName;
        FitNamePlate();
        SetWarpPointMark(m_bIsAcademy ? eMarkSprite.Academy : eMarkSprite.Normal);
        SetEnableTouch(!(m_bIsAcademy && InHub));
    }

    // Room between a gate's name and its plate's ends.
    const float NamePadding = 12;

    void FitNamePlate() => FitPlate(m_scrGateName, NamePadding);

    /// <summary>
    /// A name's plate on the map is as wide as the name, so that a short name's plate reaches no further across the map than its words:
    /// placed clear of the map's edges by its words, the plate then ends within them too.
    /// </summary>
    public static void FitPlate(Label name, float padding)
    {
        var plate = name.Owner.Parent != null ? name.Owner.Parent.Get<Widget>() : null;
        if (plate == null)
            return;
        var words = name.PrintedSize.X;
        name.Width = words;
        plate.Width = words + 2 * padding;
    }

    // The academy's point in the academy is where the player already is.
    const string HereNote = "目前就在皇家學園";

    public void ChangeColor(Color cColor)
    {
        foreach (var sprite in m_scrColor)
            sprite.Color = cColor;
    }

    public void SetActiveMyAreaObj(bool bActive)
    {
        m_goMyAreaObj.SetActive(bActive);
        if (bActive)
            UIAssetBundleTexture.Regist(UIDefine.GetFaceIconPath(Game_UI_GateMap_GateListAreaBar.LeaderId(), true), m_scrMyFace, true);
    }

    public void SetWarpPointMark(eMarkSprite eKind)
    {
        if (eKind is eMarkSprite.Normal or eMarkSprite.Academy)
            m_scrPointMark.SpriteName = sc_strMarkNameAry[(int)eKind];
    }

    public void SetActiveNextMark(bool bActive) => m_goNextMark.SetActive(bActive);

    public void SetActiveGateName(bool bActive)
    {
        if (bActive == m_bNameActiveLog)
            return;

        m_bNameActiveLog = bActive;
        if (bActive)
            m_scrNameTweenR.TweenForward();
        else
            m_scrNameTweenR.TweenReverse();
    }

    /// <summary>An unusable point keeps its place on the map but hides its face and takes no taps.</summary>
    public void SetActiveWarpPoint(bool bActive)
    {
        if (m_goActivateRoot == null)
            return;

        SetEnableTouch(!(m_bIsAcademy && InHub));
        m_goActivateRoot.SetActive(bActive);
    }
}

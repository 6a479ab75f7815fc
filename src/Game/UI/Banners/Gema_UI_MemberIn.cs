namespace Greenvine.Game;

/// <summary>Presents the characters who have joined the party, one after another, while their assets download.</summary>
public partial class Gema_UI_MemberIn : Component
{
    const string TemplatePath = "UI/UI_CharaTraining/UI_Chara_MemberIn_Root";
    const int ParallelDownloads = 3;

    static bool sbDisp;

    public Label m_CharaName;
    public Picture m_CharaAllTexture;
    public Picture m_CharaShadow;
    public Button m_Button;
    public AnimationController m_Animation;

    List<int> m_List = [];
    int m_Count;
    Component? m_Voice;
    AssetDownloader? m_Downloader;
    bool m_bLeaving;

    public static Gema_UI_MemberIn Create(SceneObject root) => Prefab.Spawn<Gema_UI_MemberIn>(TemplatePath, root);

    public static bool IsDisp() => sbDisp;

    public void Init(IEnumerable<int> ids)
    {
        m_List = [.. ids];
        m_Count = 0;
        if (m_List.Count > 0)
            Run(Present(m_List[0]));
    }

    /// <summary>Goes on to the next member.</summary>
    public void End()
    {
        // The member shown is already leaving: the button stays as it was tapped while the window fades, and a second tap is the first's.
        if (m_bLeaving)
            return;
        m_bLeaving = true;
        UISound.Play(eSoundID.UI_Decide);
        if (m_Animation.IsInAnimationPlay())
            m_Animation.SetInAnimEnd();

        // A voice that is still loading must not start after its member has left.
        StopRoutines();
        if (m_Downloader != null)
            m_Downloader.Destroy();
        if (m_Voice != null)
            m_Voice.Owner.Destroy();
        m_Animation.PlayOutAnimation();
        Run(Leave());
    }

    /// <summary>For developers: presents two fixed characters.</summary>
    public void TextBlend() => Init([3, 4]);

    protected override void OnCreate() => sbDisp = true;

    protected override void OnDestroy() => sbDisp = false;

    Steps Present(int id)
    {
        ShowMember(id);
        Sound_Manager.GetInst().LoadSystemVoice([id]);
        while (Sound_Manager.GetInst().IsLoadingSystemVoice())
            yield return Wait.Frame;

        m_Voice = Sound_Manager.GetInst().PlayVoice(id, ESystemVoiceID.eINTRODUCTION);
        m_Downloader = Add<AssetDownloader>();
        m_Downloader.Init(GameUtil.GetDownloadCharaAssetList(id), ParallelDownloads);
    }

    void ShowMember(int id)
    {
        m_CharaName.Text = MasterData.Chara.Find(id)?.NAME ?? "";
        Log.Info("仲間が増えた " + m_CharaName.Text);
        var picture = UIDefine.GetCharaImagePath(UIDefine.GetCharaID(id));
        UIAssetBundleTexture.Regist(picture, m_CharaAllTexture, true);
        UIAssetBundleTexture.Regist(picture, m_CharaShadow, true);
        Owner.SetActive(true);
        m_bLeaving = false;
        m_Animation.PlayInAnimation();
    }

    Steps Leave()
    {
        while (!m_Animation.IsOutAnimationEnd())
            yield return Wait.Frame;

        if (++m_Count < m_List.Count)
            Run(Present(m_List[m_Count]));
        else
            Owner.Destroy();
    }
}

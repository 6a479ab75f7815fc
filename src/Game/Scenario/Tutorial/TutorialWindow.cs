using Greenvine.Game.Corvane;
using Greenvine.Game.Tutorial;

namespace Greenvine.Game;

/// <summary>The paged explanation window of a tutorial; its OK button waits until every page has been seen.</summary>
public partial class TutorialWindow : SingletonBase<TutorialWindow>, IPaged
{
    public enum eLabel { Title, CatchPhrase, Detail, Page, EnumMax }

    public enum eButton { OK, Next, Prev, EnumMax }

    List<Data> m_clsDataList = [];
    int m_iPageNow;
    bool m_bReachedMaxPage;
    bool m_bUpdateBtnColor;
    bool m_bEndPageTween = true;
    bool m_bEnd = true;
    public Label[] m_scrLabelAry = [];
    public Picture m_scrTexture;
    public UITweenReset m_scrRootTween;
    public UITweenReset m_scrPageTween;
    public UITweenReset m_scrCatchTween;
    public SceneObject m_goCatchPhrase;
    public SceneObject m_goPageButtonPrev;
    public SceneObject m_goPageButtonNext;
    public SceneObject m_goRoot;
    public Button m_scrCloseButton;
    public SwipeCheck m_scrSwipe;

    // Where the page's text lies under its catch phrase; a page without one has the text in the catch phrase's place.
    [Transient] Vector3? m_vDetailAt;

    /// <summary>Where a page's picture is loaded from: this folder and the picture's name.</summary>
    public const string PicturePath = "Tutorial/Texture/";

    /// <summary>Ends the name of a picture's variant that shows the girl as the student, for a female player.</summary>
    public const string FemaleMark = "_f";

    int m_iPageMax => m_clsDataList.Count - 1;

    public int PageCount => m_clsDataList.Count;

    /// <summary>A page's picture as the player sees it: the variant with the girl for a female player, where the picture has one.</summary>
    public static string PictureFor(string picture)
    {
        var female = PicturePath + picture + FemaleMark;
        return GameUtil.IsFemalePlayer() && AssetBundleManager.IsExistAsset(female) ? female : PicturePath + picture;
    }

    protected override void OnFirstFrame()
    {
        if (m_bEnd)
            Owner.SetActive(false);
    }

    public void Init(List<Data> rows, string assetName, float delay)
    {
        // Opening the shared field's lesson counts as finishing the tutorial for the analytics services.
        if (assetName == "Field_MultiPlay")
            QNSDK_Mgr.Tutorial_complete();
        m_bEnd = false;
        m_bReachedMaxPage = false;
        m_bUpdateBtnColor = false;
        m_clsDataList = rows;
        m_scrSwipe.Init(OnSwipe);
        Owner.SetActive(true);
        m_goRoot.SetActive(false);
        m_scrCloseButton.IsEnabled = true;
        if (delay > 0)
            CallLater(nameof(InitPage), delay);
        else
            InitPage();
    }

    public bool IsEnd() => m_bEnd;

    public void InitPage()
    {
        SetPage(0);
        m_goRoot.SetActive(true);
        m_scrRootTween.ResetOnFinish();
        m_scrRootTween.ResetTweenForward();
        UISound.Play(eSoundID.UI_Bringin);
    }

    public void SetPage(int page)
    {
        if (page < 0 || page > m_iPageMax || m_clsDataList[page] == null)
            return;
        var row = m_clsDataList[page];
        SetLabel(eLabel.Title, row.GetParam((int)Data.eWindowData.Title));
        SetLabel(eLabel.Detail, row.GetParam((int)Data.eWindowData.Detail));
        var catchPhrase = row.GetParam((int)Data.eWindowData.CatchPhrase);
        SetLabel(eLabel.CatchPhrase, catchPhrase);
        SetLabel(eLabel.Page, $"{page + 1}/{m_iPageMax + 1}");
        m_scrLabelAry[(int)eLabel.Page].Owner.SetActive(m_iPageMax > 0);
        var picture = row.GetParam((int)Data.eWindowData.Texture);
        m_scrTexture.Owner.SetActive(picture.Length > 0);
        if (picture.Length > 0)
            UIAssetBundleTexture.Regist(PictureFor(picture), m_scrTexture, true);
        m_goCatchPhrase.SetActive(catchPhrase.Length > 0);
        if (catchPhrase.Length > 0)
            m_scrCatchTween.ResetTweenForward();
        PlaceDetail(catchPhrase.Length > 0);

        if (m_iPageMax > 0 && !m_bReachedMaxPage)
        {
            m_scrCloseButton.IsEnabled = page == m_iPageMax;
            LockedNote.On(m_scrCloseButton, "請先翻到最後一頁");
            m_bReachedMaxPage = page == m_iPageMax;
        }

        m_bUpdateBtnColor = true;
        m_goPageButtonPrev.SetActive(page > 0);
        m_goPageButtonNext.SetActive(page < m_iPageMax);
        m_iPageNow = page;
    }

    protected override void OnLateUpdate()
    {
        if (m_iPageMax > 0 && m_bUpdateBtnColor)
            m_scrCloseButton.RefreshLook();
    }

    public void ClickedButton(eButton button)
    {
        switch (button)
        {
            case eButton.OK:
                UISound.Play(eSoundID.UI_Decide);
                Dismiss();
                break;
            case eButton.Next when m_bEndPageTween:
                Run(ChangePage((m_iPageNow + 1) % m_clsDataList.Count));
                UISound.Play(eSoundID.UI_ChangePage);
                break;
            case eButton.Prev when m_bEndPageTween:
                Run(ChangePage((m_iPageNow + m_clsDataList.Count - 1) % m_clsDataList.Count));
                UISound.Play(eSoundID.UI_ChangePage);
                break;
        }
    }

    /// <summary>A swipe leftward turns to the next page and one rightward to the one before, as the arrows do; past either end it turns none.</summary>
    void OnSwipe(bool next)
    {
        if (next ? m_iPageNow < m_iPageMax : m_iPageNow > 0)
            ClickedButton(next ? eButton.Next : eButton.Prev);
    }

    /// <summary>Puts the page's text under its catch phrase, or, on a page without one, up where the catch phrase would be.</summary>
    void PlaceDetail(bool underCatchPhrase)
    {
        var detail = m_scrLabelAry[(int)eLabel.Detail].Owner;
        m_vDetailAt ??= detail.LocalPosition;
        var band = m_goCatchPhrase.Get<Widget>()!.BoxIn(detail.Parent);
        // The text's top where the layout put it, wherever the last page moved it.
        var top = m_scrLabelAry[(int)eLabel.Detail].BoxIn(detail.Parent).Max.Y - (detail.LocalPosition.Y - m_vDetailAt.Value.Y);
        detail.LocalPosition = m_vDetailAt.Value + new Vector3(0, underCatchPhrase ? 0 : band.Max.Y - top, 0);
    }

    Steps ChangePage(int page)
    {
        m_goCatchPhrase.SetActive(false);
        m_bEndPageTween = false;
        m_scrPageTween.SetOnFinish(OnEndPageTween);
        m_scrPageTween.TweenReverse();
        while (!m_bEndPageTween)
            yield return Wait.Frame;
        m_scrPageTween.ResetOnFinish();
        SetPage(page);
        m_scrPageTween.TweenForward();
    }

    public void OnEndPageTween() => m_bEndPageTween = true;

    public void Dismiss()
    {
        m_scrRootTween.SetOnFinish(OnEndDismiss);
        m_scrRootTween.TweenReverse();
        UISound.Play(eSoundID.UI_Dismiss);
        Util.SetEnableButton(m_goRoot, false);
    }

    public void OnEndDismiss()
    {
        Util.SetEnableButton(m_goRoot, true);
        Owner.SetActive(false);
        m_bEnd = true;
    }

    public void SetLabel(eLabel label, string text)
    {
        if ((int)label < m_scrLabelAry.Length)
            m_scrLabelAry[(int)label].Text = text;
    }
}

/// <summary>A button of the tutorial window.</summary>
public class TutorialWindowButton : Widget_ClickButton
{
    public TutorialWindow.eButton m_eButton = TutorialWindow.eButton.EnumMax;

    protected override void DecideButton()
    {
        base.DecideButton();
        TutorialWindow.Instance.ClickedButton(m_eButton);
    }
}

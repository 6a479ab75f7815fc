/*
 * Runs a dialog in two stages, a question with the total size and then a progress bar. Both Init
 * overloads go through Offer, which stores the list and callback, resets the state and brings the
 * window in. Confirming starts Download, which waits for the version check, hands the list to an
 * AssetDownloader, copies its progress each frame and ends in Complete. When the window has
 * closed, OnCloseEnd reports m_bDownloadComplete to the callback and destroys the owner.
 */
namespace Greenvine.Game;

/// <summary>The window that says how large a set of content files is and, once the player agrees, downloads it.</summary>
public class AllAssetDownloadManager : UIWindowBase
{
    const string TemplatePath = "UI/Dialog/Dialog_Download";

    public SceneObject m_goConfirm;
    public SceneObject m_goProgress;
    public Label m_sTitle;
    public Label m_sConfirmText;
    public ProgressBar m_sProgess;
    public Label m_sInfoLabel;

    List<VersionData> m_vDownloadList = [];
    /// <summary>
    /// Stays false until Complete runs, so a window closed with the cancel button reports false to
    /// its callback.
    /// </summary>
    bool m_bDownloadComplete;
    [Transient] Action<bool>? m_sOnClose;

    public static AllAssetDownloadManager Create(SceneObject root) => Prefab.Spawn<AllAssetDownloadManager>(TemplatePath, root);

    /// <summary>Offers the listed files; the callback hears whether they were downloaded.</summary>
    public void Init(string content, List<VersionData> list, Action<bool>? onClose)
    {
        m_sTitle.Text = content + "\r\n\r\n※推薦無線網路環境";
        Offer(list, onClose);
    }

    /// <summary>Offers all content.</summary>
    public void Init() => Offer(AssetBundleManager.GetAllList(), null);

    public void OnDownloadStart() => Run(Download());

    protected override void OnCloseEnd()
    {
        m_sOnClose?.Invoke(m_bDownloadComplete);
        base.OnCloseEnd();
        Owner.Destroy();
    }

    void Offer(List<VersionData> list, Action<bool>? onClose)
    {
        m_vDownloadList = list;
        m_sOnClose = onClose;
        m_bDownloadComplete = false;
        CalcFileSize();
        ShowProgress(false);
        Bringin();
    }

    /// <summary>
    /// Sums the whole list, including files that already match in the cache and are not transferred
    /// again, so the size shown can exceed what is fetched.
    /// </summary>
    void CalcFileSize() =>
        m_sConfirmText.Text = "確定下載資料嗎？\r\n大約有" + Util.GetFileSizeText(m_vDownloadList.Sum(entry => entry.size));

    void ShowProgress(bool show)
    {
        m_goConfirm.SetActive(!show);
        m_goProgress.SetActive(show);
    }

    Steps Download()
    {
        App.Host.KeepsDisplayAwake = true;
        m_sProgess.Value = 0f;
        ShowProgress(true);

        // The list is handed on only once the checker reports its end; until then the bar stays at
        // 0 and the label keeps the checking text from BuildBody.
        AssetVersionChecker.UpdateRequest();
        while (!AssetVersionChecker.IsEnd)
            yield return Wait.Frame;

        m_sInfoLabel.Text = "下載中...";
        var downloader = Add<AssetDownloader>();
        downloader.Execute(m_vDownloadList);
        while (!downloader.IsEnd)
        {
            m_sProgess.Value = downloader.Progress;
            yield return Wait.Frame;
        }

        downloader.Destroy();
        Complete();
    }

    void Complete()
    {
        // Must be set before OnClose, since OnCloseEnd passes this flag to the callback.
        m_bDownloadComplete = true;
        OnClose();
        DialogCommon.CreateOKDialog("下載已完成");
        App.Host.KeepsDisplayAwake = false;
        Preferences.SetInt(GameDefine.sKEY_ALL_ASSET_DOWNLOAD, 1);
        Preferences.Save();
    }

    [Template(TemplatePath)]
    static void Build(Layout<AllAssetDownloadManager> ui, AllAssetDownloadManager download) =>
        download.m_sAnim = ui.Dialog(680, 440, window => BuildBody(window, download));

    static void BuildBody(Node window, AllAssetDownloadManager download)
    {
        // This title remains when Init is called without arguments; the other overload replaces it
        // with its own content name.
        download.m_sTitle = window.Text("下載所有遊戲資料").Lines(4).Centered();
        window.Rule();

        var stages = window.Group("Stages").Grow();
        download.m_goConfirm = stages.Column(confirm =>
        {
            download.m_sConfirmText = confirm.Paragraph(style: Style.Strong).Centered();
            var buttons = confirm.Footer();
            buttons.Button("取消", Style.Neutral, download.OnClose).AsBackKey();
            buttons.Button("確定", Style.Decide, download.OnDownloadStart);
        });
        download.m_goProgress = stages.Column(progress =>
        {
            download.m_sInfoLabel = progress.Text("資料檢查中...").Centered();
            download.m_sProgess = progress.Gauge(Palette.Mint, height: 24);
        }).Centered().Hidden();
    }
}

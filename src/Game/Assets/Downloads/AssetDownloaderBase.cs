namespace Greenvine.Game;

/// <summary>What all content downloaders share: their state, their result and the one error dialog.</summary>
public abstract class AssetDownloaderBase : Component
{
    static DialogCommon? sDialog;

    protected string m_sError = "";

    /// <summary>Where a file could not be stored, why, and what to do about it, read before the error; empty for a network failure.</summary>
    protected string m_sPlace = "";
    protected EDownloadStatus m_eStatus;
    protected EDownloadResult m_eResult = EDownloadResult.eNONE;
    protected bool m_bEnd;
    protected bool m_bCancel;
    protected float m_fProgress;

    public bool IsEnd => m_bEnd;

    public EDownloadResult Result => m_eResult;

    public bool HasFailed => m_eResult is not (EDownloadResult.eSUCCESS or EDownloadResult.eNONE);

    public string ErrorMsg => m_sError;

    public float Progress => m_fProgress;

    public bool IsCancel => m_bCancel;

    public virtual void Init()
    {
        m_eStatus = EDownloadStatus.eWAIT;
        m_eResult = EDownloadResult.eNONE;
        m_fProgress = 0f;
        m_bEnd = false;
        m_bCancel = false;
        m_sError = "";
        m_sPlace = "";
    }

    /// <summary>Only a success ends the download.</summary>
    public virtual void SetResult(EDownloadResult result)
    {
        m_bEnd |= result == EDownloadResult.eSUCCESS;
        m_eResult = result;
    }

    public abstract void Execute();

    public void Cancel() => m_bCancel = true;

    /// <summary>
    /// Shows the error dialog unless another downloader already has, and ends when it is closed. A file that could not be stored is
    /// named first: the error's own words speak of the save and of connecting again, which a player would take for their progress and
    /// their network.
    /// </summary>
    public Steps DispErrorDialog()
    {
        if (m_sError == "")
            m_sError = "下載檔案失敗";

        if (sDialog == null)
            sDialog = DialogCommon.CreateOKDialog((m_sPlace == "" ? "" : m_sPlace + "\r\n\r\n") + m_sError + "\r\n再次連線", null);

        while (sDialog != null)
            yield return Wait.Frame;
    }

    protected static string AddressOf(string file, string cacheBreaker) =>
        (GameDefine.AssetURL + file).Replace('\\', '/') + "?time=" + cacheBreaker;
}

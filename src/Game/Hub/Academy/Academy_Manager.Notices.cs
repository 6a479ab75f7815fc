namespace Greenvine.Game;

public partial class Academy_Manager
{
    public const string csDISPDAILYMISSION_KEY = "DISP_MISSION";

    [Transient] WebViewWindow? m_sInformationWebView;

    /// <summary>Shows the daily missions and then the news, once a day.</summary>
    public void DispDailyInfo()
    {
        if (!IsDone(eTutorial.First_UnlockChapter))
            return;

        var now = Clock.Now;
        if (DateTime.TryParse(Preferences.GetString(csDISPDAILYMISSION_KEY), out var shown) && shown.Date == now.Date)
            return;

        Preferences.SetString(csDISPDAILYMISSION_KEY, now.ToString());
        Preferences.Save();

        // Coming back from the garden the cover of the move is still up, and the missions must be reachable.
        SetCover(false);
        m_launcher.OnMission(DispInformation);
    }

    public bool IsDispDailyInfo() => m_launcher.IsDispMission() || (m_sInformationWebView != null && m_sInformationWebView.Owner.IsActive);

    public void DispInformation()
    {
        m_sInformationWebView = WebViewWindow.Create();
        m_sInformationWebView.Init(URLDefine.csINFO);
    }

    /// <summary>Sends the player back to a gacha result that was left unsettled.</summary>
    public void ReserveRestartGacha()
    {
        if (IsDone(eTutorial.Main12_QuestClear) && State.sGachaLotResult?.LOT?.Count > 0)
            DialogCommon.CreateOKDialog("存在領取方法尚未確定的道具。\r\n請確認領取方法。", _ => m_launcher.RestartGachaDirection());
    }
}

/*
 * Builds the title menu and routes its buttons: news opens a web view, contact opens its own
 * window, and both account buttons lead to the same user center. Build stores the two account
 * buttons that Bringin then switches, so it has to run first.
 */
using Greenvine.Game.Corvane;

namespace Greenvine.Game;

/// <summary>The title screen's menu.</summary>
public class TitleMenuWindow : UIWindowBase
{
    SceneObject m_goTakeOver;
    SceneObject m_goTakeOverCode;

    public override void Bringin()
    {
        // Both buttons call UserCenterClick, so one shows and the other stays hidden.
        m_goTakeOver.SetActive(true);
        m_goTakeOverCode.SetActive(false);
        base.Bringin();
    }

    public void OnDispInfo() => WebViewWindow.Create().Init(URLDefine.csINFO);

    public void OnContactUs() => ContactUsWindow.Create().Bringin();

    public void UserCenterClick()
    {
        QNSDK_Mgr.ShowUserCenter();
        // Unlike the news and contact entries, this one also closes the menu.
        OnClose();
    }

    internal static void Build(Layout<TitleMenuWindow> ui, TitleMenuWindow menu) =>
        menu.m_sAnim = ui.Dialog(width: 460, height: 320, title: "選單", body: window =>
        {
            window.CloseButton(menu.OnClose);
            var entries = window.Column(gap: 16).Grow().Centered();
            entries.Button("最新消息", Style.Neutral, menu.OnDispInfo, Glyph.Bell).Wide();
            entries.Button("聯絡我們", Style.Neutral, menu.OnContactUs, Glyph.Mail).Wide();

            var account = entries.Group();
            menu.m_goTakeOver = account.Button("帳號管理", Style.Neutral, menu.UserCenterClick, Glyph.Person).Wide();
            menu.m_goTakeOverCode = account.Button("帳號繼承", Style.Neutral, menu.UserCenterClick, Glyph.Swap).Wide();
        });
}

using Greenvine.Game.Corvane;

namespace Greenvine.Game;

/// <summary>The title screen's menu.</summary>
public partial class TitleMenuWindow : UIWindowBase
{
    SceneObject m_goTakeOver;
    SceneObject m_goTakeOverCode;

    public override void Bringin()
    {
        m_goTakeOver.SetActive(true);
        m_goTakeOverCode.SetActive(false);
        base.Bringin();
    }

    public void OnDispInfo() => WebViewWindow.Create().Init(URLDefine.csINFO);

    public void OnContactUs() => ContactUsWindow.Create().Bringin();

    public void UserCenterClick()
    {
        QNSDK_Mgr.ShowUserCenter();
        OnClose();
    }
}

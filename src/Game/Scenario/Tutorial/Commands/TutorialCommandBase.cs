using Greenvine.Game.Tutorial;

namespace Greenvine.Game;

/// <summary>One command row of a running tutorial, made and polled by the runner.</summary>
public class TutorialCommandBase : Component
{
    protected bool m_bDialogEnd = true;

    public virtual void Exec(Data clsData) { }

    public virtual bool IsEnd() => true;

    public virtual void OnDialogCommon(EButtonKind eResult) => m_bDialogEnd = true;

    public void MakeDialog(string strTitle, string strMessage, string strButtonName)
    {
        var dialog = strTitle.Length == 0
            ? DialogCommon.CreateOKDialog(strMessage, OnDialogCommon)
            : DialogCommon.CreateDialog(strTitle, strMessage, OnDialogCommon);
        if (strButtonName.Length > 0)
            dialog.SetButton(strButtonName, EButtonKind.eNORMAL);
        m_bDialogEnd = false;
    }
}

/// <summary>Marks where a tutorial's skip branch begins; it does nothing itself.</summary>
public class TutorialCommandOnSkip : TutorialCommandBase
{
    public override bool IsEnd() => true;
}

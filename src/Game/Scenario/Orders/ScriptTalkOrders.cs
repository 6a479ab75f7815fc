namespace Greenvine.Game.ADV;

/// <summary>Takes the talk window away.</summary>
public class ScriptTalkEnd : ScriptBase
{
    public override bool Init(List<string> param, bool skip)
    {
        if (m_sUI.m_sEmoticon.IsDisp)
            m_sUI.m_sEmoticon.Play(EEmoticon.eNONE, -1);
        m_sUI.m_sTalk.Dismiss();
        return skip;
    }

    public override bool Exec(bool tap, bool skip) => skip || m_sUI.m_sTalk.IsAnimEnd;
}

/// <summary>Changes the expression of the face shown.</summary>
public class ScriptTalkCharaEmotion : ScriptBase
{
    public enum EParamKind { eEMOTION }

    public override bool Init(List<string> param, bool skip)
    {
        var talk = m_sUI.m_sTalk;
        talk.SetEmotion(talk.CharaID, (EFeel)GetInt(param, (int)EParamKind.eEMOTION, 0));
        return true;
    }
}

/// <summary>Moves the talk window to another of its places.</summary>
public class ScriptWindowPos : ScriptBase
{
    public enum EParamKind { ePOS }

    int m_iPosKind;

    public override bool Init(List<string> param, bool skip)
    {
        m_iPosKind = GetInt(param, (int)EParamKind.ePOS, 0);
        m_sUI.m_sTalk.SetPos(m_iPosKind);
        return true;
    }
}

/// <summary>Plays a voice of the scenario, and may wait for it.</summary>
public class ScriptVoiceADV : ScriptBase
{
    protected string m_sVoPath = "";
    protected bool m_bWait;
    bool m_bStarted;

    /// <summary>A voice started without waiting plays on after the order, until a talk ends or another voice starts.</summary>
    public bool LeavesVoicePlaying => m_bStarted && !m_bWait;

    protected virtual int WaitIndex => 1;

    public override void SetParam(List<string> param)
    {
        base.SetParam(param);
        m_sVoPath = VoicePath(param);
    }

    protected virtual string VoicePath(List<string> param)
    {
        var name = GetParam(param, 0, "");
        return name.Length > 0 ? ADVManager.VoDirPath + name : "";
    }

    public override List<string> GetNeedAsset() => m_sVoPath.Length > 0 ? [m_sVoPath] : [];

    public override bool Init(List<string> param, bool skip)
    {
        m_sVoPath = VoicePath(param);
        m_bWait = GetBool(param, WaitIndex, false);
        if (m_sVoPath.Length > 0 && !skip)
        {
            Sound_Manager.GetInst().PlayVoice(m_sVoPath, true);
            m_bStarted = true;
        }

        return false;
    }

    public override bool Exec(bool tap, bool skip) => !m_bWait || skip || !Sound_Manager.GetInst().IsPlayADVVoice();
}

/// <summary>Plays the voice that fits the player character's gender.</summary>
public class ScriptVoiceADVPlayer : ScriptVoiceADV
{
    protected override int WaitIndex => 2;

    protected override string VoicePath(List<string> param)
    {
        var name = GetParam(param, UIDefine.GetCharaID(GameUtil.PlayerCharaID) == 1 ? 0 : 1, "");
        return name.Length > 0 ? ADVManager.VoDirPath + name : "";
    }
}

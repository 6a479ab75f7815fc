namespace Greenvine.Game.ADV;

/// <summary>A spoken line: the speaker's name, face, balloon and voice, typed out until the player taps on.</summary>
public class ScriptTalk : ScriptBase
{
    public enum EParamKind { eFACEID, eTALKER, eCONTENT, eEMOTION, ePOS, eEMOTICON, eVOICE }

    public enum EStep { eWIN_OUT, eWIN_IN, eDELAY, eINIT, eMOVE, eWAIT, eWIN_OUT_SKIP }

    // Characters whose picture stands on the right, so that their balloon goes to the second anchor.
    static readonly int[] RightAnchored = [1010, 2005, 9100];

    string m_sSpeakerName = "";
    string m_sContent = "";
    int m_iFaceID = -1;
    EFeel m_eFeel;
    int m_iEmoticonID;
    string m_sVoPath = "";
    EPosition m_ePos;
    float m_fWait = 0.2f;
    Sound_Loop? m_sSE;
    EStep m_eStep;

    // The presses counted in the last frame that began with the line still typing.
    int m_iPressesWhileTyping;

    public override void SetParam(List<string> param)
    {
        base.SetParam(param);
        Decode(param);
    }

    void Decode(List<string> param)
    {
        m_iFaceID = GetInt(param, (int)EParamKind.eFACEID, -1);
        m_sSpeakerName = GetParam(param, (int)EParamKind.eTALKER, "");
        m_sContent = GetParam(param, (int)EParamKind.eCONTENT, "");
        m_eFeel = (EFeel)GetInt(param, (int)EParamKind.eEMOTION, 0);
        m_ePos = (EPosition)GetInt(param, (int)EParamKind.ePOS, 0);
        m_iEmoticonID = GetInt(param, (int)EParamKind.eEMOTICON, 0);
        var voice = GetParam(param, (int)EParamKind.eVOICE, "");
        if (voice.Length > 0)
            m_sVoPath = ADVManager.VoDirPath + voice;
    }

    public override List<string> GetNeedAsset()
    {
        List<string> paths = [];
        if (m_iFaceID > 0)
            paths.Add(UIDefine.GetCharaImagePath(m_iFaceID, m_eFeel));
        if (m_sVoPath.Length > 0)
            paths.Add(m_sVoPath);
        return paths;
    }

    public override bool Init(List<string> param, bool skip)
    {
        Decode(param);
        if (!m_sUI.m_sLog.ButtonActive)
            m_sUI.m_sLog.ButtonActive = true;
        if (skip)
        {
            m_sUI.m_sLog.AddContent(m_sSpeakerName, m_sContent);
            m_sUI.m_sTalk.Dismiss();
            m_eStep = EStep.eWIN_OUT_SKIP;
        }

        return false;
    }

    public override bool Exec(bool tap, bool skip)
    {
        var talk = m_sUI.m_sTalk;
        if (!talk.IsAnimEnd)
        {
            m_fWait -= Clock.Delta;
            if (tap)
            {
                talk.SetFinish();
                m_fWait = 0;
            }
        }

        var finished = Step(talk, tap, skip);
        if (tap && !finished)
            UISound.Play(eSoundID.system_000);
        return finished;
    }

    bool Step(TalkWindow talk, bool tap, bool skip)
    {
        switch (m_eStep)
        {
            case EStep.eWIN_OUT:
                if (talk.IsBringin && talk.CharaID != m_iFaceID)
                    talk.Dismiss();
                m_eStep = EStep.eWIN_IN;
                break;
            case EStep.eWIN_IN:
                talk.Init(m_sSpeakerName, m_iFaceID, m_eFeel, m_ePos);
                talk.Bringin();
                m_sUI.m_sLog.AddContent(m_sSpeakerName, m_sContent);
                m_eStep = EStep.eDELAY;
                break;
            case EStep.eDELAY:
                m_fWait -= Clock.Delta;
                if (m_fWait <= 0)
                    m_eStep = EStep.eINIT;
                break;
            case EStep.eINIT:
                StartLine(talk);
                break;
            case EStep.eMOVE:
                if (talk.IsTextMove)
                    m_iPressesWhileTyping = Input.Presses;
                if (tap || skip)
                    talk.Tap();
                if (talk.IsTextMove)
                    break;
                talk.SetContent(m_sContent, true);
                StopTyping();
                m_eStep = EStep.eWAIT;
                break;
            case EStep.eWAIT:
                // A finger put down while the line still typed lets go on a line that it never saw whole: only a later tap passes it.
                if (tap && Input.Presses > m_iPressesWhileTyping && m_sUI.m_sEmoticon.IsAnimEnd)
                {
                    talk.Tap();
                    return true;
                }

                if (skip)
                {
                    talk.Dismiss();
                    m_eStep = EStep.eWIN_OUT_SKIP;
                }

                break;
            case EStep.eWIN_OUT_SKIP:
                return talk.IsAnimEnd;
        }

        return false;
    }

    void StartLine(TalkWindow talk)
    {
        if (m_iEmoticonID >= 0)
            m_sUI.m_sEmoticon.Play((EEmoticon)m_iEmoticonID, RightAnchored.Contains(m_iFaceID) ? 1 : 0);
        talk.SetContent(m_sContent, !ADVManager.TexEffect);
        m_iPressesWhileTyping = Input.Presses;
        if (m_sVoPath.Length > 0)
            Sound_Manager.GetInst().PlayVoice(m_sVoPath, true);
        else if (m_sSE == null && ADVManager.TexEffect)
            m_sSE = Sound_Manager.GetInst().PlayLoopSound(eSoundID.system_004);
        m_eStep = EStep.eMOVE;
    }

    void StopTyping()
    {
        if (m_sSE != null)
            m_sSE.Owner.Destroy();
        m_sSE = null;
    }

    public override void End()
    {
        StopTyping();
        base.End();
    }

    /// <summary>Skipping passes over the talks that follow this one, straight to the last of the run.</summary>
    public override int Next(ScriptInfo all, int index, bool skip)
    {
        if (!skip)
            return index + 1;
        var orders = all.vOrderList;
        var last = index;
        while (last + 1 < orders.Count && orders[last + 1].eOrder == EOrderType.eCHARA_TALK)
            last++;
        return last > index ? last : index + 1;
    }
}

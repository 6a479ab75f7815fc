namespace Greenvine.Game;

/// <summary>One exploration party's row: its members and time, with the buttons that its state allows.</summary>
public class TreasurePartyItem : TreasureTargetInfoBase
{
    public class RunningInfo
    {
        public SceneObject goRoot;
        public Button sDoneButton;
        public Button sDetailButton;
        public Button sGiveupButton;
        public Button sImmidiateReturnButton;
    }

    public class NoneInfo
    {
        public SceneObject goRoot;
        public Button sSettingButton;
    }

    public Member m_sMemberList = new();
    public RemainTime m_sRemainTime = new();
    public RunningInfo m_sRunningInfo = new();
    public NoneInfo m_sNoneInfo = new();

    public override void Init(HuntInfo? info)
    {
        base.Init(info);
        if (info == null)
            return;

        if (info.STS != (int)EStat.eNONE)
        {
            m_sMemberList.Init(info.HFM?.FRM);
            m_sRemainTime.Init(info);
            m_sNoneInfo.goRoot.SetActive(false);
            var done = info.STS == (int)EStat.eDONE;
            var running = info.STS == (int)EStat.eRUNNING;
            m_sRunningInfo.sDoneButton.Owner.SetActive(done);
            m_sRunningInfo.sGiveupButton.Owner.SetActive(running);
            m_sRunningInfo.sImmidiateReturnButton.Owner.SetActive(running);
            m_sRunningInfo.goRoot.SetActive(done || running);
            return;
        }

        // An idle party keeps only its number: nothing of the last exploration is shown or sent again.
        m_sInfo = new HuntInfo { HFM = new HuntForm { FID = info.HFM?.FID ?? 0, FRM = [] } };
        m_sMemberList.Init(null);
        m_sRemainTime.Init(m_sInfo);
        m_sRunningInfo.goRoot.SetActive(false);
        m_sNoneInfo.goRoot.SetActive(true);
    }

    /// <summary>An empty row for a party number that has never been sent.</summary>
    public void Init(int formId) => Init(new HuntInfo { NAME = "", MRK = new EventInfo(), HFM = new HuntForm { FID = formId, FRM = [] } });
}

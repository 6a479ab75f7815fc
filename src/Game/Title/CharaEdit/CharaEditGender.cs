namespace Greenvine.Game;

/// <summary>The gender page; each gender keeps the hair style that was left behind with it.</summary>
public class CharaEditGender : CharaEditSelectBase
{
    const int Male = (int)eRaceKind.Human_Male;
    const int Female = (int)eRaceKind.Human_Female;
    const int MaleHair = 2;
    const int FemaleHair = 1;

    public CharaEditSelectItem m_sMan;
    public CharaEditSelectItem m_sWoman;
    [Transient] MakeCharaData? m_sMaleDefault;
    [Transient] MakeCharaData? m_sFemaleDefault;

    public override string GetTitle() => "性別";

    public void Init()
    {
        m_sMan.Init((int)Build.raceKind == Male);
        m_sWoman.Init((int)Build.raceKind == Female);
    }

    /// <summary>Bound to the two entries.</summary>
    public void OnChange(CharaEditSelectItem select)
    {
        m_sMan.Select = select == m_sMan;
        m_sWoman.Select = select == m_sWoman;
        var copy = Build.Clone();
        var gender = select == m_sMan ? Male : Female;
        if (gender != (int)copy.raceKind)
        {
            if (copy.raceKind == eRaceKind.Human_Female)
                m_sFemaleDefault = copy.Clone();
            else
                m_sMaleDefault = copy.Clone();
            var kept = gender == Male ? m_sMaleDefault : m_sFemaleDefault;
            copy.hairId = kept?.hairId ?? (gender == Male ? MaleHair : FemaleHair);
        }

        // The head is the gender's too, or the preview would show the old one on the new body.
        copy.bodyId = copy.charaId = copy.headId = gender;
        copy.raceKind = (eRaceKind)gender;
        m_sModel.Init(copy, force: true);
        Sound_Manager.GetInst().PlaySound(eSoundID.system_000);
    }
}

namespace Greenvine.Game;

/// <summary>The state plate of a main chapter bar: not open yet, open, or running.</summary>
public class QuestStatus : Component
{
    static readonly Color Locked = Color.FromBytes(58, 74, 176);

    public Label m_sTitle;
    public Sprite m_sIcon;
    public Sprite m_sPlate;

    const float IconSize = 28;

    public static void Build(Layout<QuestStatus> ui, QuestStatus status)
    {
        // A chapter that cannot be reached yet keeps the plate as it is made, so it is made locked.
        // As high as its icon, which stays on it.
        var pill = ui.Pill().Height(IconSize + 4);
        status.m_sPlate = pill;
        status.m_sPlate.Color = Locked;
        var plate = pill.Row(gap: 4).Padding(10, 2);
        status.m_sIcon = plate.Icon("icon_quest_01_lock", IconSize);
        status.m_sTitle = plate.Text(Style.Small, "未開放");
    }

    public void Init(EQuestBarStat stat)
    {
        Owner.SetActive(stat != EQuestBarStat.eCLEAR);
        var (text, icon, colour) = stat switch
        {
            EQuestBarStat.eLOCK => ("未開放", "icon_quest_01_lock", Locked),
            EQuestBarStat.eUNLOCK => ("進行中", "icon_quest_01_lock", Color.FromBytes(232, 100, 14)),
            EQuestBarStat.eACTIVE => ("進行中", "icon_quest_01", Color.FromBytes(232, 24, 24)),
            _ => ((string?)null, (string?)null, (Color?)null),
        };
        if (text == null)
            return;
        m_sTitle.Text = text;
        m_sIcon.SpriteName = icon!;
        m_sPlate.Color = colour!.Value;
    }
}

/*
 * Writes one room member's record into the widgets that the template put into the sprite, label
 * and button arrays, which are indexed by the enums. UpdateData is the way in: it keeps the
 * record, fills the widgets, and ends by choosing which of two panes shows, the member or the
 * dungeon. ChangeMode can then swap the panes between updates, but only while the member is in a
 * dungeon that qualifies. The taps work on the kept record, so they do nothing before the first
 * update.
 */
namespace Greenvine.Game;

/// <summary>One room member's bar: host mark, colour mark, level and name, the party's life, and the dungeon it is in.</summary>
public partial class CharaInfoBar : Component
{
    public enum eSprite { HostIcon, CharaMark, Base }
    public enum eLabel { Level, Name, DgnName, DgnFloor }
    public enum eButton { Alter, Detail }

    /// <summary>
    /// Indexed by party size less one, held within 0 to 3: a party of three takes index 2, so 103;
    /// a party of six is held at 3, so 120; an empty one at 0, so 70.
    /// </summary>
    public static readonly int[] sr_iBaseHeightAry = [70, 86, 103, 120];

    /// <summary>
    /// The record last written to the bar; null until the first UpdateData, and PlayerID reads 0
    /// until then.
    /// </summary>
    [Transient] MultiPlay_CharaData? m_clsChara;
    public Sprite?[] m_scrSpriteAry = new Sprite?[3];
    public Label?[] m_scrLabelAry = new Label?[4];
    public Button?[] m_scrButtonAry = new Button?[2];
    public ProgressBar? m_scrHpSlider;
    public CharaInfoBarSubHPList? m_scrHpBarList;
    public SceneObject?[] m_goDispAry = new SceneObject?[2];
    [Transient] bool m_bRef;
    /// <summary>
    /// True while the record's dungeon is found in the master data and is not a parts dungeon; only
    /// then may the bar turn to its dungeon pane without force.
    /// </summary>
    [Transient] bool m_bModeChange;
    [Transient] int m_iShownLevel = -1;
    [Transient] string m_sShownLevel = "";

    public int PlayerID => m_clsChara?.ID ?? 0;

    public bool IsActive => m_clsChara is { IsActive: true };

    public bool IsRef { get => m_bRef; set => m_bRef = value; }

    public bool IsModeChange => m_bModeChange;

    /// <summary>
    /// Does nothing unless the record reports synced changes, its info flag is set, or the caller
    /// forces it. The flag is cleared at the end, so one change is written once.
    /// </summary>
    public void UpdateData(MultiPlay_CharaData clsChara, bool bForce, int iMode)
    {
        if (!clsChara.IsUpdateSyncData() && !clsChara.IsUpdateInfoUI && !bForce)
            return;

        m_clsChara = clsChara;
        SetSpriteActive(eSprite.HostIcon, clsChara.ID == RoomClient.Instance.MasterActor);
        SetSpriteColor(eSprite.CharaMark, clsChara.MarkColor);
        SetSpriteHeight(eSprite.Base, BaseHeight(clsChara.MemberList.Count, RealtimeView_MultiPlay.IsExtraQuestMode,
            TutorialManager.Instance.GetFlag(eTutorial.Main04_Battle011)));

        // Stays null outside a dungeon, and SetLabel and the choice of pane below both take that
        // as having no dungeon to show.
        var dungeon = clsChara.IsDungeon ? MasterData.DungeonInfo.Find(clsChara.DungeonID) : null;
        SetLabel(clsChara, dungeon);
        // Without a leader's data the gauge keeps the value it had.
        if ((clsChara.GetLeaderCharaMemberData() is var leader && leader != null) && m_scrHpSlider != null)
            m_scrHpSlider.Value = leader.HPRate;
        SetButtonActive(eButton.Alter, clsChara.IsAlchemy);

        if (m_scrHpBarList != null)
        {
            // An extra quest shows one member's height, which leaves no room for the others' life,
            // so their list is hidden and not updated.
            m_scrHpBarList.Owner.SetActive(!RealtimeView_MultiPlay.IsExtraQuestMode);
            if (!RealtimeView_MultiPlay.IsExtraQuestMode)
                m_scrHpBarList.UpdateObject(clsChara);
        }

        m_bModeChange = dungeon != null && !dungeon.IsParts();
        // Forced, because ChangeMode otherwise returns when the dungeon no longer qualifies: a
        // member who leaves while the dungeon pane shows is turned back to the member pane here.
        ChangeMode(m_bModeChange ? iMode : (int)CharaInfoBarManager.eMode.CharaInfo, true);
        clsChara.IsUpdateInfoUI = false;
    }

    /// <summary>The base grows with the party; one member's height in an extra quest and before the party can fight together.</summary>
    public static int BaseHeight(int partySize, bool extraQuest, bool partyFights) =>
        sr_iBaseHeightAry[extraQuest || !partyFights ? 0 : Math.Clamp(partySize - 1, 0, 3)];

    /// <summary>
    /// Shows the pane whose index equals the mode, 0 for the member and 1 for the dungeon, and
    /// hides the other; a mode outside that range would hide both.
    /// </summary>
    public void ChangeMode(int iMode, bool bForce)
    {
        if (!m_bModeChange && !bForce)
            return;

        for (var i = 0; i < m_goDispAry.Length; i++)
            if (m_goDispAry[i] != null)
                m_goDispAry[i]!.SetActive(i == iMode);
    }

    public void SetLabel(MultiPlay_CharaData clsChara, DungeonInfo? dungeon)
    {
        // The bar is written again whenever the record changes, as it does while the member walks; the level seldom does.
        if (clsChara.Level is var level && (level != m_iShownLevel || LabelText(eLabel.Level) != m_sShownLevel))
            (m_iShownLevel, m_sShownLevel) = (level, $"等級{level}");
        SetLabelText(eLabel.Level, m_sShownLevel);
        SetLabelText(eLabel.Name, Markup.Plain(clsChara.DispName));
        if (dungeon == null || dungeon.IsParts())
        {
            // Emptied so that the last dungeon's name and floor do not stay behind in the hidden
            // pane.
            SetLabelText(eLabel.DgnName, "");
            SetLabelText(eLabel.DgnFloor, "");
            return;
        }

        var name = dungeon.GetFieldName()?.strAreaName ?? "";
        // The line break is written at every difficulty, so the name keeps to the second of the
        // label's two lines: difficulty 2 puts the mark above it, difficulty 1 leaves the first
        // line blank.
        SetLabelText(eLabel.DgnName, (clsChara.DungeonDifficulty > 1 ? "高難度" : "") + "\n" + name);
        SetLabelText(eLabel.DgnFloor, UIDefine.GetFloorName(clsChara.FloorID));
    }

    public void SetSpriteActive(eSprite sprite, bool active)
    {
        if (GetSprite(sprite) is var found && found != null)
            found.Owner.SetActive(active);
    }

    public void SetSpriteColor(eSprite sprite, Color color)
    {
        if (GetSprite(sprite) is var found && found != null)
            found.Color = color;
    }

    public void SetSpriteHeight(eSprite sprite, float height)
    {
        if (GetSprite(sprite) is var found && found != null)
            found.Height = height;
    }

    public void SetSpriteName(eSprite sprite, string name)
    {
        if (GetSprite(sprite) is var found && found != null)
            found.SpriteName = name;
    }

    /// <summary>
    /// Null when the slot has not been filled, which the setters above take as nothing to do.
    /// </summary>
    public Sprite? GetSprite(eSprite sprite) => (m_scrSpriteAry[(int)sprite] is var found && found != null) && found != null ? found : null;

    public string LabelText(eLabel label) => (m_scrLabelAry[(int)label] is var found && found != null) && found != null ? found.Text : "";

    public void SetLabelText(eLabel label, string text)
    {
        if ((m_scrLabelAry[(int)label] is var found && found != null) && found != null)
            found.Text = text;
    }

    public void SetButtonActive(eButton button, bool active)
    {
        if ((m_scrButtonAry[(int)button] is var found && found != null) && found != null)
            found.Owner.SetActive(active);
    }

    public void OnAlter()
    {
        // Joining needs a field that allows battle, and neither a tutorial nor a network request
        // under way.
        if (TutorialManager.Instance.IsExec() || NetworkManager.IsExec() || !(Game_Manager.GetInst() is var field && field != null) || !field.IsBattleOK(false))
            return;

        if (m_clsChara?.AlchemyData is { IsEnabled: true })
        {
            Log.Info($"{m_clsChara.DispName}さんの錬金に参加");
            System_InputManager.GetInst().SetIgnoreAllTouch();
            if (Game_Chara_MA_Player.GetInst() is var player && player != null)
                player.ForceAddPos(0);
        }
    }

    public void OnDetail()
    {
        if (m_clsChara == null || !(CharaInfoBarManager.Instance is var manager && manager != null))
            return;

        var field = Game_Manager.GetInst();
        // With a hero present, the profile opens only where the field allows battle; without one,
        // that check is passed over and DispDetail makes its own.
        if (Game_Chara_MA_Player.GetInst() == null || (field != null && field.IsBattleOK(false)))
            manager.DispDetail(m_clsChara.ID, m_clsChara.UserID);
    }
}

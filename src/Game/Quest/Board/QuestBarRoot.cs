/*
 * Heads a folder of quest bars and draws the frame that grows around them. Build creates both a
 * chapter and a character layout on one plate, and Init shows the one that fits the tab and leaves
 * the folder closed. Open and Close pass to Folder, which switches the arrow and text and sets the
 * height for the given number of bars. The header only makes room; it does not create or place the
 * bars. UpdateInfo refreshes a chapter's progress without touching the folder.
 */
namespace Greenvine.Game;

/// <summary>The header of a folder of quest bars: a chapter on the side tab, a character on the character tab.</summary>
public class QuestBarRoot : Component
{
    /// <summary>
    /// The height added per bar, 4 more than QuestBar.BarHeight, which leaves a gap between rows.
    /// </summary>
    const int RowHeight = 96;
    const int BehindBars = -20;

    public class Folder
    {
        public SceneObject goOpenArrow;
        public Label sOpenCloseText;
        public Sprite sFrame;
        public Sprite sBase;
        public SceneObject goOpen;
        public SceneObject goClose;
        /// <summary>
        /// The number of bars the folder was last opened for, and 0 while it is closed;
        /// GetElementNum returns it.
        /// </summary>
        public int iLength;
        /// <summary>
        /// The closed height of the frame, where 0 means not yet measured.
        /// </summary>
        public int iBaseHeight;

        public void Open(int len)
        {
            sOpenCloseText.Text = "關閉";
            goOpenArrow.LocalEuler = Vector3.Zero;
            Set(len, false);
            goOpen.SetActive(true);
            goClose.SetActive(false);
        }

        /// <summary>
        /// Closing takes effect at once, while opening is animated.
        /// </summary>
        public void Close()
        {
            sOpenCloseText.Text = "打開";
            goOpenArrow.LocalEuler = new Vector3(0, 0, 180);
            Set(0, true);
            goOpen.SetActive(false);
            goClose.SetActive(true);
        }

        public void Set(int len, bool immidiate)
        {
            // The frame grows behind the bars of the folder.
            (sFrame.Depth, sBase.Depth) = (BehindBars, BehindBars + 1);
            iLength = len;
            // Measured only once, before the first change of height; measuring an opened frame
            // would add its rows to the base and make it grow with each opening.
            if (iBaseHeight == 0)
                iBaseHeight = (int)sFrame.Height;
            // Each bar adds a row, and an open folder gets 5 more at the bottom. With a base of
            // 92, three bars give 92 + 288 + 5 = 385, and none gives 92.
            var target = iBaseHeight + RowHeight * len + (len > 0 ? 5 : 0);
            if (immidiate)
            {
                (sBase.Height, sFrame.Height) = (target, target);
                return;
            }
            foreach (var sprite in (Sprite[])[sFrame, sBase])
            {
                // The tween is reused between openings, so its range is set anew each time. It
                // starts from the sprite's present height, which avoids a jump.
                var tween = sprite.Owner.GetOrAdd<HeightTween>();
                (tween.Enabled, tween.From, tween.To, tween.Duration) = (true, sprite.Height, target, 0.1f);
                tween.ResetToBeginning();
                tween.PlayForward();
            }
        }
    }

    public class Chara
    {
        public SceneObject goRoot;
        public Picture txFaceIcon;
        public Label sName;
        public Label sLV;
    }

    public class Side
    {
        public SceneObject goRoot;
        public Label sName;
        public Label sNo;
        public Label sProgress;
    }

    public Button m_sOpenButton;
    public SceneObject? m_goNewMark;
    public SceneObject? m_goCompleteMark;
    public Folder m_sFolder = new();
    public Chara m_sChara = new();
    public Side m_sSide = new();
    public UITweenReset? m_sSelectAnim;
    int m_iID;

    public int ID => m_iID;

    public static void Build(Layout<QuestBarRoot> ui, QuestBarRoot root, Action<QuestBarRoot> onOpen)
    {
        var holder = ui.Size(QuestBar.BarWidth, QuestBar.BarHeight);
        // The folder's frame and base grow downwards as it opens; across, they take the bar's width, as the plate does.
        var frame = holder.Sprite("card").Cover(-6, 0).Pivoted(Pivot.Top).Tinted(Palette.Tan);
        root.m_sFolder.sFrame = frame;
        root.m_sFolder.sBase = holder.Sprite("inset").Cover(-2, 4).Pivoted(Pivot.Top);
        var plate = holder.Plate().Cover().AsRow(12).Padding(18, 6);
        root.m_sOpenButton = plate.OnTap(onOpen, root).Object.Get<Button>()!;

        var side = plate.Row(gap: 12).Wide();
        root.m_sSide.goRoot = side;
        root.m_sSide.sNo = side.Text(Style.Title, "1章");
        root.m_sSide.sName = side.Text(Style.Strong).Wide();
        root.m_sSide.sProgress = side.Text(Style.Quality, "0%");

        // Hidden at first, since the chapter and character rows share the plate and Init shows
        // only one of them.
        var chara = plate.Row(gap: 12).Wide().Hidden();
        root.m_sChara.goRoot = chara;
        root.m_sChara.txFaceIcon = chara.Picture().Size(64);
        root.m_sChara.sName = chara.Text(Style.Strong).Wide();
        // The member's level and its cap, marked as a level as the party's cards mark theirs.
        var level = chara.Row(gap: 4);
        level.Text(Style.Caption, "Lv");
        root.m_sChara.sLV = level.Text(Style.Strong);

        var toggle = plate.Column(gap: 0).Width(64);
        // The arrow starts turned as Folder.Close leaves it, to match the closed state.
        root.m_sFolder.goOpenArrow = toggle.Icon(Glyph.Arrow, 26).Turned(180);
        root.m_sFolder.sOpenCloseText = toggle.Text(Style.Small, "打開");
        root.m_sFolder.goOpen = toggle.Slot("Open").Size(1);
        root.m_sFolder.goClose = toggle.Slot("Close").Size(1);
        root.m_sSelectAnim = ui.TweenGroup(QuestBar.SelectGroup);
    }

    /// <summary>
    /// The id is a chapter on the side tab and a character on the character tab; playList is used
    /// only for the former.
    /// </summary>
    public void Init(int id, QuestListWindow.ETabKind kind, List<QuestDetail> playList)
    {
        m_iID = id;
        if (kind == QuestListWindow.ETabKind.eSIDE)
        {
            m_sChara.goRoot.SetActive(false);
            m_sSide.goRoot.SetActive(true);
            m_sSide.sNo.Text = id + "章";
            // The chapter takes its name from its main quest with QUEST_NO 1, and a visible error
            // text stands in if there is none.
            m_sSide.sName.Text = MasterData.Quest.List.Find(quest => quest.CHAPTER == id && quest.QUEST_NO == 1 && quest.CATEG == EQuestCategory.Main)?.NAME
                ?? "！！無法找到上級任務！！";
            UpdateInfo(kind, playList);
        }
        else if (kind == QuestListWindow.ETabKind.eCHARA)
        {
            m_sChara.goRoot.SetActive(true);
            // Id 1 is the player, whose own user name is shown in place of a name from the master
            // data.
            m_sChara.sName.Text = id == 1 ? Markup.Plain(GameStateManager.Instance.UserName) : MasterData.Chara.Load(id)?.NAME ?? "";
            UIAssetBundleTexture.Regist(UIDefine.GetFaceIconPath(id, true), m_sChara.txFaceIcon);
            var member = GameStateManager.Instance.sParty?.GetMember(id);
            // A party member shows level and cap, such as 12/40; a character outside the party
            // gets the fixed text.
            m_sChara.sLV.Text = member != null ? $"{member.LV}/{member.LVCAP}" : "1/--";
            m_sSide.goRoot.SetActive(false);
        }
        // Headers can be filled again, so any earlier selection and open folder are undone last.
        Select(false);
        m_sFolder.Close();
    }

    /// <summary>
    /// Only chapters show progress, so other tabs return at once. Init must have set m_iID, which
    /// picks the chapter to count.
    /// </summary>
    public void UpdateInfo(QuestListWindow.ETabKind kind, List<QuestDetail> playList)
    {
        if (kind != QuestListWindow.ETabKind.eSIDE)
            return;
        var total = MasterData.Quest.List.Count(quest => quest.CATEG == EQuestCategory.Side && quest.CHAPTER == m_iID);
        // Records are filtered by state and chapter but not by category, so playList should hold
        // side quests only, to match what total counts.
        var done = playList.Count(quest => quest.STT == (int)EQuestSTT.Acheive && MasterData.Quest.Find(quest.DF)?.CHAPTER == m_iID);
        // The cast avoids integer division, which would give 0 until all are done: 3 of 12 becomes
        // 0.25 and shows as 25 percent. A chapter without side quests shows 0 instead of dividing
        // by zero.
        m_sSide.sProgress.Text = (total == 0 ? 0f : (float)done / total).ToString("P0");
    }

    public void Select(bool sw)
    {
        // Build normally supplies the tween; if it is absent, one for the same group is added on
        // first use and kept.
        if (m_sSelectAnim == null)
            m_sSelectAnim = Owner.Add(new UITweenReset { m_tweenGroup = QuestBar.SelectGroup, m_inChildren = true });
        if (sw)
            m_sSelectAnim.TweenForward();
        else
            m_sSelectAnim.TweenReverse();
    }

    /// <summary>
    /// The length is the number of bars to make room for, not a height.
    /// </summary>
    public void Open(int len) => m_sFolder.Open(len);

    public void Close() => m_sFolder.Close();

    public int GetElementNum() => m_sFolder.iLength;
}

using Member = Greenvine.Game.MultiPlay_BattleMemberData;

namespace Greenvine.Game;

/// <summary>The gauge over one battle member: name, level, a life bar with a trailing back bar, speech, lock-on and state icons.</summary>
public class Game_UI_LifeGauge_Base : Component
{
    const float BubbleLetterWidth = 23;
    const float BubbleEmptyWidth = 40;
    const float DeathWait = 1.5f;

    // As a routine's wait has it: frame lengths are single precision, so thirty of them can fall just short of a second.
    const double WaitTolerance = 1e-5;
    const string StateTemplate = "Icon_Abnormal_Status";

    public static int playerNum = 5;

    public Color[] m_acMarkColor = new Color[5];
    public Vector3 m_offset3D;
    public Label m_textLabel_CharaName;
    public Label m_textLabel_Serif;
    public Label m_textLabel_Level;
    public Sprite? m_uiSprite_TurnNum;
    public SceneObject m_serifObject;
    public SceneObject? m_serif00Object;
    public SceneObject? m_serif00RootObject;
    public ProgressBar m_lifeGauge_Fast;
    public ProgressBar m_lifeGauge_Log;
    public SceneObject m_lockOnMark;
    public SceneObject m_abnormalStateIcon;
    public Sprite? m_iconColor;
    public List<int> m_StateIconList = [];
    public WeakIcon? m_weakIcon;
    public BattleCharaData? m_targetBattleCharaData;
    public bool m_drawFlag_Log = true;
    public bool m_drawFlag_LockOnMark;
    public bool m_drawFlag_AbnormalStateIcon;
    public int m_life_Log = -1;
    public float m_percent_Front;
    public float m_percent_Back;
    public float m_waitSec_Now;
    public float m_waitSec_Max = 1;
    public float m_serifSec_Now;
    public float m_serifSec_Max = 0.8f;
    public float m_multiSerifSec_Max = 2;
    public float m_serifSec00_Now;
    public SceneObject? m_lifeGaugeObj;
    public SceneObject? m_bodyObj;

    // Each frame in which the member is seen down, the gauge is due to hide a while later if the member is still down then.
    [Transient] readonly Queue<double> m_hideTimes = new();
    double m_updatedSeconds;
    bool m_isWatchingDeath;

    public void SetData(Member member)
    {
        var record = m_targetBattleCharaData = member.BattleCharaData;
        if (record == null)
            return;
        record.lifeGaugeBase = this;
        // The plate names its member: the layout check holds it by the member's figure.
        if (record.targetObj != null)
            Follows.On(Owner, record.targetObj);
        m_textLabel_CharaName.Text = record.charaName;
        m_textLabel_Level.Text = "等級" + member.Level;
        m_lifeGaugeObj = record.GetNode_LifeGauge();
        m_bodyObj = record.GetNode_Body2();
        if (member.IsEnemy && m_iconColor != null)
        {
            var boss = member.EnemyMemberData is { } enemy && MasterData.Enemy.Find(enemy.DF) is { } info && info.IsBoss();
            m_iconColor.SpriteName = boss ? "enemy_mark_02" : "enemy_mark";
            m_iconColor.Color = m_acMarkColor[record.posId % 5];
        }
        if (record.charaName == "雞蛇怪")
            m_offset3D = new Vector3(0, 3, 0);

        SetDrawUI(false);
        m_serifObject.SetActive(false);
        if (m_serif00Object != null)
            m_serif00Object.SetActive(false);
        m_lockOnMark.SetActive(false);
        m_abnormalStateIcon.SetActive(true);
        if (m_weakIcon != null)
            m_weakIcon.Init((EElement)member.GetWeakElement());
    }

    protected override void OnFirstFrame()
    {
        var turns = Game_UI_BA_Manager.GetInst() is var hud && hud != null ? hud.m_turnManager : null;
        if (m_uiSprite_TurnNum != null && turns != null && m_targetBattleCharaData != null)
            m_uiSprite_TurnNum.Color = turns.m_acBackgroundColor[(int)BattleTurnIconManger.GetColorIndex(m_targetBattleCharaData)];
    }

    public void SetDrawUI(bool drawFlag_Now)
    {
        if (drawFlag_Now == m_drawFlag_Log)
            return;
        m_drawFlag_Log = drawFlag_Now;
        foreach (var child in Owner.Children)
        {
            if (child == m_serifObject || (m_weakIcon != null && child == m_weakIcon.Owner))
                continue;
            if (child == m_lockOnMark)
                child.SetActive(m_drawFlag_Log && m_drawFlag_LockOnMark);
            else if (child == m_abnormalStateIcon)
                HudNodes.Show(child, StateTemplate, m_drawFlag_Log && m_drawFlag_AbnormalStateIcon);
            else
                child.SetActive(m_drawFlag_Log);
        }
        m_serifSec_Now = 0;
    }

    protected override void OnUpdate()
    {
        m_updatedSeconds += Clock.Delta;
        var record = m_targetBattleCharaData;
        if (record == null || record.targetObj == null)
        {
            Owner.Destroy();
            return;
        }

        SetDrawUI(record.drawFlag);
        Follow();
        FollowLife(record);
        CountDownBubbles();
        if (record.IsDown())
            WatchDeath();
    }

    protected override void OnDisable()
    {
        // Hiding stops the watch, as it stops every routine.
        m_hideTimes.Clear();
        m_isWatchingDeath = false;
    }

    void WatchDeath()
    {
        m_hideTimes.Enqueue(m_updatedSeconds + DeathWait - WaitTolerance);
        if (m_isWatchingDeath)
            return;
        m_isWatchingDeath = true;
        Run(HideWhileDown());
    }

    // One routine for all the frames that saw the member down, rather than one each: it runs in the frame's routines, as theirs would.
    Steps HideWhileDown()
    {
        while (m_hideTimes.Count > 0)
        {
            yield return Wait.Frame;
            while (m_hideTimes.TryPeek(out var due) && m_updatedSeconds >= due)
            {
                m_hideTimes.Dequeue();
                if (m_targetBattleCharaData != null && m_targetBattleCharaData.IsDown())
                    Owner.SetActive(false);
            }
        }
        m_isWatchingDeath = false;
    }

    /// <summary>Puts the gauge where its member stands on the screen; once the frame's poses are taken, over the member's drawn top.</summary>
    internal void Follow(bool posed = false)
    {
        var camera = Game_BA_CameraManager.GetInst();
        if (camera == null)
            return;
        if (m_lifeGaugeObj != null)
            Owner.Position = camera.GetWidgetScreenPos(m_lifeGaugeObj.Position);
        else if (m_bodyObj != null)
            Owner.Position = camera.GetWidgetScreenPos(m_bodyObj.Position + m_offset3D);
        if (posed)
            StandOverModel(camera);
    }

    /// <summary>
    /// The rectangle, in the space of the gauges, round every point that the member's model draws, as it is posed in this frame: taken
    /// once the frame's poses are, when the gauge stands over its model. Empty before that. The other members' plates keep off it.
    /// </summary>
    internal Box ModelBox() => m_modelBox;

    // Between the plate's lower edge and the top of what its member's model draws, in the HUD's units.
    const float ClearOfModel = 4;
    const string PlateName = "Body";

    [Transient] readonly List<MeshRenderer> m_modelParts = [];
    [Transient] SceneObject? m_plate;
    [Transient] Box m_modelBox = Box.Empty;

    /// <summary>
    /// Where the member's model draws higher on the screen than its plate's lower edge, as a creature does that has no node for its
    /// gauge, the plate rises to stand on the model's drawn top, so that it never hides the member that it names.
    /// </summary>
    void StandOverModel(Game_BA_CameraManager camera)
    {
        var model = m_targetBattleCharaData?.targetObj;
        var space = Owner.Parent;
        if (m_plate == null)
            m_plate = Owner.Find(PlateName);
        var plate = m_plate != null ? m_plate.Get<Widget>() : null;
        m_modelBox = model != null && space != null ? Drawn(model, camera, space) : Box.Empty;
        if (plate == null || m_modelBox.IsEmpty)
            return;

        var rise = m_modelBox.Max.Y + ClearOfModel - plate.BoxIn(space).Min.Y;
        if (rise > 0)
            Owner.LocalPosition += new Vector3(0, rise, 0);
    }

    // How much narrower the plate is drawn than the template's, which has room for the longest name: none until it is narrowed.
    [Transient] float m_narrowedBy;

    // Room kept beside a narrowed plate's name, so that it never needs to be cut short.
    const float NameRoom = 2;

    /// <summary>
    /// Draws the plate as narrow as its own name allows beside its level, or back at its full width: where the members crowd the stage,
    /// a plate of the full width finds no place by its own member. The marks at its left end, its turn, its lock, its states and an
    /// enemy's mark, move in with its edge, and the level and the weakness with its right edge.
    /// </summary>
    public void Narrow(bool narrow)
    {
        var name = m_textLabel_CharaName;
        var by = narrow ? Math.Max(0, name.Width + m_narrowedBy - name.PrintedSize.X - NameRoom) : 0;
        var change = by - m_narrowedBy;
        if (Math.Abs(change) < 1)
            return;
        m_narrowedBy = by;
        var half = new Vector3(change / 2, 0, 0);
        Widget.On(Owner).Width -= change;
        var body = Owner.Find(PlateName);
        if (body != null)
            Widget.On(body).Width -= change;
        name.Width -= change;
        name.Owner.LocalPosition += half;
        if (m_iconColor != null)
            m_iconColor.Owner.LocalPosition += half;
        m_textLabel_Level.Owner.LocalPosition -= half;
        if (m_weakIcon != null)
            m_weakIcon.Owner.LocalPosition -= half;
        foreach (var bar in (ReadOnlySpan<ProgressBar>)[m_lifeGauge_Fast, m_lifeGauge_Log])
        {
            foreach (var part in (ReadOnlySpan<Widget?>)[bar.Background, bar.Foreground])
            {
                if (part != null)
                    part.Width -= change;
            }
            bar.Refresh();
        }
        foreach (var mark in (ReadOnlySpan<SceneObject?>)[Owner.Find("Chara_Action_Turn"), m_lockOnMark, m_abnormalStateIcon])
        {
            if (mark != null)
                mark.LocalPosition += half;
        }
    }

    // The points that lay furthest left, right, down and up on the screen in the last frame, and where they lie in the camera's space
    // in this one.
    [Transient] readonly (MeshRenderer? Part, int Index)[] m_extremes = new (MeshRenderer?, int)[4];
    [Transient] readonly Vector3[] m_extremesInView = new Vector3[4];
    [Transient] readonly (MeshRenderer? Part, int Index)[] m_lastExtremes = new (MeshRenderer?, int)[4];

    /// <summary>
    /// The box round all the points of the model as it is posed now, in the space given. A model moves and the camera turns from frame to
    /// frame, so that other points come to lie outermost: every point counts in every frame. The points that lay outermost in the last
    /// frame give a first box, and the points of a bone that can reach no further out than it are passed over.
    /// </summary>
    Box Drawn(SceneObject model, Game_BA_CameraManager manager, SceneObject space)
    {
        var camera = manager.GetEnableCamera();
        var view = camera.ViewMatrix;
        var orthographic = camera.Orthographic;
        Span<Matrix4x4> pose = stackalloc Matrix4x4[Mesh.MaxBones];
        var (least, most) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        m_modelParts.Clear();
        model.CollectBelow(m_modelParts);
        Array.Copy(m_extremes, m_lastExtremes, m_extremes.Length);
        Array.Clear(m_extremes);
        foreach (var (part, index) in m_lastExtremes)
        {
            if (part == null || !part.IsActiveAndEnabled || part.Mesh is not { } mesh || index >= mesh.Positions.Length || !m_modelParts.Contains(part))
                continue;
            var bones = PoseOf(part, mesh, pose);
            var inView = Vector3.Transform(PointOf(mesh, index, pose, bones), view);
            if (inView.Z > 0)
                KeepIfExtreme(part, index, inView, orthographic, ref least, ref most);
        }

        Span<bool> passedBones = stackalloc bool[Mesh.MaxBones];
        Span<bool> behindBones = stackalloc bool[Mesh.MaxBones];
        foreach (var part in m_modelParts)
        {
            if (!part.IsActiveAndEnabled || part.Mesh is not { } mesh)
                continue;
            var bones = PoseOf(part, mesh, pose);
            for (var bone = 0; bone < Math.Max(bones, 1); bone++)
                pose[bone] *= view;
            var spheres = PointSpheres.Of(mesh, bones);
            var passed = passedBones[..spheres.Length];
            // A point between bones whose points all lie behind the camera lies there too, where it can neither rank nor show.
            var behind = behindBones[..spheres.Length];
            var all = true;
            for (var bone = 0; bone < spheres.Length; bone++)
            {
                var reach = PointSpheres.Reach(spheres[bone], pose[bone], orthographic);
                passed[bone] = reach.Least.X >= least.X && reach.Most.X <= most.X && reach.Least.Y >= least.Y && reach.Most.Y <= most.Y;
                behind[bone] = PointSpheres.LiesBehind(spheres[bone], pose[bone]);
                all &= passed[bone] || behind[bone];
            }
            if (all)
                continue;
            for (var index = 0; index < mesh.Positions.Length; index++)
            {
                if (bones == 0 ? passed[0] || behind[0] : mesh.BoneWeights[index] is var weight && (AllOf(passed, weight) || AllOf(behind, weight)))
                    continue;
                var inView = PointOf(mesh, index, pose, bones);
                if (inView.Z > 0)
                    KeepIfExtreme(part, index, inView, orthographic, ref least, ref most);
            }
        }

        if (!Matrix4x4.Invert(view, out var toWorld))
            return Box.Empty;
        var box = Box.Empty;
        for (var side = 0; side < m_extremes.Length; side++)
        {
            if (m_extremes[side].Part == null)
                continue;
            var point = space.ToLocal(manager.GetWidgetScreenPos(Vector3.Transform(m_extremesInView[side], toWorld))).XY();
            box = box.Join(new Box(point, point));
        }
        return box;
    }

    // Whether what is said of bones holds of both of those that move a point.
    static bool AllOf(ReadOnlySpan<bool> bones, BoneWeight weight) => bones[weight.First] && (weight.SecondShare == 0 || bones[weight.Second]);

    void KeepIfExtreme(MeshRenderer part, int index, Vector3 inView, bool orthographic, ref Vector2 least, ref Vector2 most)
    {
        var onScreen = orthographic ? inView.XY() : inView.XY() / inView.Z;
        if (onScreen.X < least.X)
            (least.X, m_extremes[0], m_extremesInView[0]) = (onScreen.X, (part, index), inView);
        if (onScreen.X > most.X)
            (most.X, m_extremes[1], m_extremesInView[1]) = (onScreen.X, (part, index), inView);
        if (onScreen.Y < least.Y)
            (least.Y, m_extremes[2], m_extremesInView[2]) = (onScreen.Y, (part, index), inView);
        if (onScreen.Y > most.Y)
            (most.Y, m_extremes[3], m_extremesInView[3]) = (onScreen.Y, (part, index), inView);
    }

    /// <summary>Writes the matrices that place the part's points in the world: its bones', or else its own alone, first.</summary>
    /// <returns>How many bones there are; none for a part that does not bend.</returns>
    static int PoseOf(MeshRenderer part, Mesh mesh, Span<Matrix4x4> pose)
    {
        if (part is SkinnedRenderer skinned && mesh.BoneWeights.Length == mesh.Positions.Length)
            return skinned.GetPose(pose);
        pose[0] = part.Owner.WorldMatrix;
        return 0;
    }

    static Vector3 PointOf(Mesh mesh, int index, ReadOnlySpan<Matrix4x4> pose, int bones) =>
        bones == 0 ? Vector3.Transform(mesh.Positions[index], pose[0]) : Posed(mesh.Positions[index], mesh.BoneWeights[index], pose[..bones]);

    static Vector3 Posed(Vector3 position, BoneWeight weight, ReadOnlySpan<Matrix4x4> pose) =>
        weight.SecondShare == 0 ? Vector3.Transform(position, pose[weight.First])
            : Vector3.Lerp(Vector3.Transform(position, pose[weight.First]), Vector3.Transform(position, pose[weight.Second]), weight.SecondShare);

    // Each bar halves its distance every frame; the back one waits until the life has been still for a while. A gauge newly made shows
    // the life that its member has at once, as one that comes in the middle of a battle does for a member who joins it: only a change
    // of life moves its bars.
    void FollowLife(BattleCharaData record)
    {
        var ratio = Maths.Clamp01((float)record.life_Now / record.life_Max);
        if (m_life_Log < 0)
            (m_life_Log, m_percent_Front, m_percent_Back) = (record.life_Now, ratio, ratio);

        m_waitSec_Now -= Clock.Delta;
        if (m_life_Log != record.life_Now)
            (m_life_Log, m_waitSec_Now) = (record.life_Now, m_waitSec_Max);

        m_percent_Front = (ratio + m_percent_Front) * 0.5f;
        if (m_waitSec_Now < 0)
            m_percent_Back = (ratio + m_percent_Back) * 0.5f;
        m_lifeGauge_Fast.Value = m_percent_Front;
        m_lifeGauge_Log.Value = m_percent_Back;
    }

    void CountDownBubbles()
    {
        if (m_serifObject.IsActive)
        {
            if (m_serifSec_Now > 0)
                m_serifSec_Now -= Clock.Delta;
            if (m_serifSec_Now <= 0)
                m_serifObject.SetActive(false);
        }
        if (m_serif00RootObject != null && m_serif00RootObject.IsActive)
        {
            if (m_serifSec00_Now > 0)
                m_serifSec00_Now -= Clock.Delta;
            if (m_serifSec00_Now <= 0)
                Serif00Off();
        }
    }

    public void SetSerif(string text)
    {
        m_textLabel_Serif.Text = text;
        SetBubbleWidth(m_serifObject, text);
        m_serifObject.SetActive(true);
        m_serifSec_Now = m_serifSec_Max;
    }

    public void SetSerif(List<string> textList)
    {
        Serif00Off();
        m_serifSec00_Now = m_multiSerifSec_Max;
        if (m_serif00Object == null)
            return;

        var counter = 5;
        foreach (var text in textList)
        {
            var line = m_serif00Object.Clone(m_serif00Object.Parent);
            line.Name = counter.ToString();
            if (line.GetBelow<Label>(includeInactive: true) is var label && label != null)
                label.Text = text;
            SetBubbleWidth(line, text);
            if (counter <= 4)
                HudNodes.Show(line, "Chara_Serif_Base/fukidashi", false);
            line.SetActive(true);
            counter--;
        }
        var grid = m_serif00Object.Parent!.Get<Arranger>();
        if (grid != null)
            grid.Reposition();
    }

    static void SetBubbleWidth(SceneObject bubble, string text)
    {
        var background = bubble.Find("Chara_Serif_Base");
        if (background != null)
            Widget.On(background).Width = BubbleLetterWidth * text.Length + BubbleEmptyWidth;
    }

    public void Serif00Off()
    {
        if (m_serif00RootObject == null)
            return;
        // Asked in every frame once the lines have had their time: a destroyed child stays in the list until the frame's end, so
        // the list is walked as it is rather than copied.
        var children = m_serif00RootObject.Children;
        for (var index = 0; index < children.Count; index++)
        {
            var child = children[index];
            if (m_serif00Object == null || child.Name != m_serif00Object.Name)
                child.Destroy();
        }
    }

    public void SetSerifOff()
    {
        m_textLabel_Serif.Text = "";
        SetBubbleWidth(m_serifObject, "");
        m_serifSec_Now = 0;
        m_serifObject.SetActive(false);
        Serif00Off();
        m_serifSec00_Now = 0;
    }

    public void SetLockOnMark(bool drawFlag)
    {
        m_drawFlag_LockOnMark = drawFlag;
        m_lockOnMark.SetActive(drawFlag && m_drawFlag_Log);
    }

    public void SetAbnormalStateIcon(Member member, List<AbnormalState>? stateList)
    {
        var gone = m_StateIconList.Where(id => !member.IsState(id)).ToList();
        foreach (var id in gone)
        {
            var icon = m_abnormalStateIcon.Find("State_" + id);
            if (icon != null)
                icon.Destroy();
            Relayout();
        }
        m_StateIconList.RemoveAll(gone.Contains);

        var added = new List<int>();
        foreach (var state in stateList ?? member.GetStateList())
        {
            if (m_StateIconList.Contains(state.id) || added.Contains(state.id))
                continue;
            AddIcon(state.id, state.icon);
            added.Add(state.id);
        }
        m_StateIconList.AddRange(added);
    }

    public void SetAbnormalStateIcon(bool drawFlag, int id)
    {
        var has = IsIcon(id);
        if (drawFlag && !has)
            AddIcon(id, MasterData.AbnormalState.Find(id)?.icon);
        else if (!drawFlag && has)
            m_abnormalStateIcon.Find("State_" + id)!.Destroy();
        if (drawFlag != has)
            Relayout();
    }

    public bool IsIcon(int id) => m_abnormalStateIcon.Find("State_" + id) != null;

    void AddIcon(int id, string? sprite)
    {
        var template = m_abnormalStateIcon.Find(StateTemplate)!;
        var icon = template.Clone(m_abnormalStateIcon);
        icon.Name = "State_" + id;
        if (sprite != null && icon.Get<Sprite>() is var picture && picture != null && sprite != "")
            picture.SpriteName = sprite;
        icon.SetActive(true);
        Relayout();
    }

    void Relayout()
    {
        var grid = m_abnormalStateIcon.Get<Arranger>();
        if (grid != null)
        {
            grid.Enabled = true;
            grid.Reposition();
        }
    }
}

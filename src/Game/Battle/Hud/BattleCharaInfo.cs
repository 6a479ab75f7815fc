/*
 * Shows a member's details while its button is held. Init records the element values, starts
 * loading the icon and hooks the button; the first long press then builds the panel, and later
 * presses reuse it. Each press refreshes the icon, the numbers and the states before the panel
 * opens, and the release starts a closing tween whose end hides it. Subclasses supply the icon in
 * two stages, since Init runs before there is a panel to show it in. After Delete, presses are
 * ignored.
 */
using Member = Greenvine.Game.MultiPlay_BattleMemberData;

namespace Greenvine.Game;

/// <summary>The panel that a long press on a member's button opens: its icon, name, six element values and states.</summary>
public abstract class BattleCharaInfo : UIBase
{
    public const string PanelPath = "Game/UI/BattleArea/BA_Chara_Info_Wid_Tween";
    const int MostStates = 8;
    const string ElementGrid = "01_Attribute/Attribute_Grid";
    const string StateGrid = "02_StateAbnormal/StateAbnormal_Grid";

    /// <summary>
    /// The order must follow EElement from 1 to 6, because entry element - 1 labels the row whose
    /// icon comes from (EElement)element. The length also sets how many opening values are kept and
    /// how many rows are made.
    /// </summary>
    static readonly string[] ElementNames = ["火屬性", "水屬性", "風屬性", "土屬性", "光屬性", "暗屬性"];

    public Member? m_memberData;
    public UILongTapButton? m_longButton;
    public SceneObject? m_longTapObj;
    public UITweenReset? m_longTapOuttweens;
    public List<SceneObject> m_ElementObjList = [];
    public List<SceneObject> m_StateObjList = [];
    public SceneObject? m_ElementTempObj;
    public SceneObject? m_StateTempObj;
    /// <summary>
    /// Kept from Init because the panel may be built much later, when the current values no longer
    /// show how the battle opened.
    /// </summary>
    [Transient] readonly int[] m_openingElements = new int[ElementNames.Length];
    bool m_isDeleted;

    public virtual void Init(Member memberData, UILongTapButton? longButton)
    {
        (m_memberData, m_longButton) = (memberData, longButton);
        // A value's colour tells how it stood when the battle opened.
        for (var element = 0; element < m_openingElements.Length; element++)
            m_openingElements[element] = memberData.ElementValue(element + 1);
        // Loading starts now so that the picture has time to arrive before the first long press.
        IconChange();
        if (longButton != null)
        {
            longButton.m_sLongEvent.Add(Handler.Of(OnLongTapStart));
            longButton.m_sReleaseEvent.Add(Handler.Of(OnLongTapFinished));
        }
    }

    // Made at the first long press: a battle opens with a button for every member, and most panels are never asked for.
    void MakePanel(Member memberData)
    {
        // The panel hangs under the battle UI manager, so that manager must exist by the time of
        // the first press.
        var panel = m_longTapObj = BuiltIn.Require<SceneObject>(PanelPath).Clone(Game_UI_BA_Manager.GetInst()!.Owner);
        HudNodes.Write(panel, "Name_Lab", Markup.Plain(memberData.Name));

        m_ElementTempObj = HudNodes.Node(panel, ElementGrid + "/Attribute_01");
        m_StateTempObj = HudNodes.Node(panel, StateGrid + "/StateAbnormale_01");
        if (m_ElementTempObj != null)
        {
            for (var element = 1; element <= ElementNames.Length; element++)
            {
                var row = m_ElementTempObj.Clone(m_ElementTempObj.Parent);
                // The template already holds the name Attribute_01, so the copies run from
                // Attribute_02 for element 1 to Attribute_07 for element 6.
                row.Name = $"Attribute_{element + 1:D2}";
                var icon = HudNodes.Part<Sprite>(row, "Icon_Attribute");
                if (icon != null)
                    icon.SpriteName = UIDefine.GetElementIcon((EElement)element);
                HudNodes.Write(row, "Attribute_Lab", ElementNames[element - 1]);
                m_ElementObjList.Add(row);
            }
            // Hidden only after the copying, since the rows are not switched on one by one as the
            // state rows are.
            m_ElementTempObj.SetActive(false);
            // This one call sets the colours, from the opening values. The press that built the
            // panel then overwrites the numbers with the current ones and leaves the colours.
            GetElementText(recolour: true);
        }
        if (m_StateTempObj != null)
            m_StateTempObj.SetActive(false);
        // The layout skips inactive nodes, so the hidden template takes up no cell.
        Relayout(panel, ElementGrid);
        panel.SetActive(false);

        m_longTapOuttweens = panel.Get<UITweenReset>();
        if (m_longTapOuttweens != null)
            m_longTapOuttweens.AddOnFinish(OnOutFinished);
    }

    /// <summary>
    /// Called by Init, when no panel exists yet, so an implementation can only prepare the icon.
    /// </summary>
    public abstract void IconChange();

    /// <summary>
    /// Called on each press once the panel exists and before it opens, so the icon can be put in
    /// place.
    /// </summary>
    public abstract void IconChangeOnLongTapStart();

    public void OnLongTapStart()
    {
        // The handlers stay on the button after Delete, so the flag keeps a later press from
        // bringing the panel back.
        if (m_memberData == null || m_isDeleted)
            return;
        if (m_longTapObj == null)
            MakePanel(m_memberData);
        if (m_longTapObj == null)
            return;
        IconChangeOnLongTapStart();
        GetElementText();
        GetState();
        HudNodes.OpenBalloon(m_longTapObj, m_longTapOuttweens);
    }

    public void OnLongTapFinished() => HudNodes.CloseBalloon(m_longTapObj, m_longTapOuttweens);

    /// <summary>
    /// Runs when the closing tween ends; hiding the panel at the release would cut that tween off.
    /// </summary>
    public void OnOutFinished()
    {
        if (m_longTapObj != null)
            m_longTapObj.SetActive(false);
    }

    public void GetElementText() => GetElementText(recolour: false);

    /// <summary>
    /// With recolour it writes the opening values and tints those that are not zero; without it, it
    /// writes the current values only. An element that opened at -5 and now stands at 3 reads 3 in
    /// the colour for negative values. A value that opened at zero keeps the label's own colour.
    /// </summary>
    void GetElementText(bool recolour)
    {
        if (m_memberData == null)
            return;
        foreach (var (index, row) in m_ElementObjList.Index())
        {
            var value = recolour ? m_openingElements[index] : m_memberData.ElementValue(index + 1);
            var label = HudNodes.Part<Label>(row, "Attribute_Num_Lab");
            if (label == null)
                continue;
            label.Text = value.ToString();
            if (recolour && value != 0)
                label.Color = HudColor.Parse(value < 0 ? "#FF4949FF" : "#6FFFDBFF");
        }
    }

    /// <summary>
    /// Rebuilds the state rows from nothing at each press, as states come and go between presses.
    /// The old rows are removed before the early returns, so none outlive a list that has become
    /// empty.
    /// </summary>
    public void GetState()
    {
        foreach (var row in m_StateObjList)
            row.Destroy();
        m_StateObjList.Clear();
        if (m_longTapObj == null || m_memberData == null)
            return;

        var states = m_memberData.StateList;
        HudNodes.Show(m_longTapObj, "02_StateAbnormal/None_Lab", states.Count == 0);
        // The note about further states appears from the ninth: 8 states fill 8 rows without it,
        // while 9 give 8 rows and the note.
        HudNodes.Show(m_longTapObj, "02_StateAbnormal/Etc_Lab", states.Count > MostStates);
        if (states.Count == 0 || m_StateTempObj == null)
            return;
        foreach (var state in states.Take(MostStates))
        {
            var row = m_StateTempObj.Clone(m_StateTempObj.Parent);
            var icon = row.GetBelow<Sprite>(includeInactive: true);
            if (icon != null && state.icon != "")
                icon.SpriteName = state.icon;
            var name = row.GetBelow<Label>(includeInactive: true);
            if (name != null)
                name.Text = state.name;
            // The template has been inactive since MakePanel, so its copy has to be switched on
            // before the layout counts it.
            row.SetActive(true);
            m_StateObjList.Add(row);
        }
        Relayout(m_longTapObj, StateGrid);
    }

    static void Relayout(SceneObject panel, string path)
    {
        var grid = HudNodes.Part<Arranger>(panel, path);
        if (grid == null)
            return;
        grid.Enabled = true;
        grid.SkipInactive = true;
        grid.Reposition();
    }

    /// <summary>
    /// Enabling never opens a panel: one that is closed stays closed. Disabling also hides an open
    /// panel at once, without its closing tween.
    /// </summary>
    public void SetDraw(bool enableFlag)
    {
        if (m_longButton != null)
            m_longButton.Enabled = enableFlag;
        if (m_longTapObj != null)
            m_longTapObj.SetActive(enableFlag && m_longTapObj.IsActive);
    }

    public void Delete()
    {
        m_isDeleted = true;
        if (m_longTapObj != null)
            m_longTapObj.Destroy();
    }

    /// <summary>
    /// Does nothing until the bundle is loaded, so a press that comes too early leaves the picture
    /// as it is, and the next press tries again.
    /// </summary>
    protected void ShowIcon(string bundlePath)
    {
        var picture = m_longTapObj != null ? HudNodes.Part<Picture>(m_longTapObj, "Icon_Texture") : null;
        if (picture != null && AssetBundleManager.IsLoad(bundlePath))
            picture.Show(bundlePath);
    }

    protected static void LoadIcon(string bundlePath) => AssetBundleManager.Load(bundlePath);
}

/// <summary>The enemy's panel.</summary>
public class BattleEnemyCharaInfo : BattleCharaInfo
{
    /// <summary>
    /// Worked out from the member at each use, so loading and showing agree as long as the member's
    /// kind and sub-id stay the same.
    /// </summary>
    string IconPath => m_memberData?.EnemyMemberData is { } enemy ? UIDefine.GetEnemeyIconPath((int)enemy.EnemyKind, enemy.EnemySubId) : "";

    public override void IconChange() => LoadIcon(IconPath);

    public override void IconChangeOnLongTapStart() => ShowIcon(IconPath);
}

namespace Greenvine.Game;

/// <summary>
/// One marked place of a town or paper map: whether it shows, the person who stands on it, the round button over it, and the talk
/// quests that the town hands to it.
/// </summary>
public class Game_PaperMap_SpotData : Component
{
    public const string ButtonPath = "Game/TownMap/TownMap_Button";
    public const string CharaPath = "Game/Chara/Chara_TM_Base";

    public static Vector3 s_buttonOffset = new(0, 0.25f, 0);

    public int m_linkSpotId = -1;
    public Town.eSpot m_spotKind = Town.eSpot.NPC;
    public int m_NpcId = -1;
    public string m_advName = "";
    public int m_npcScale = 140;
    [Transient] int m_nowNpcId = -1;
    [Transient] int m_reservNpcId = -1;
    [Transient] Game_Chara_TM_Base? m_npc;
    [Transient] SceneObject? m_button;
    [Transient] List<int>? m_questDFList;
    [Transient] SceneObject? m_rootObj;
    [Transient] eLayerKind m_layer = eLayerKind.EnumMax;
    [Transient] bool m_calledAway;
    // Whom the spot was to show before a closing scene had someone else stand here.
    [Transient] int? m_sceneReserved;
    // Whether the town draws its buttons: one made or remade while it does not waits to show until it does, as a tap on it is not
    // yet taken.
    [Transient] bool m_buttonsDrawn;

    public void Init(SceneObject rootObj, eLayerKind layer)
    {
        m_questDFList ??= [];
        ClearQuestList();
        (m_layer, m_rootObj) = (layer, rootObj);
        MakeSpot(rootObj, layer, m_NpcId);
    }

    public void ClearQuestList()
    {
        m_questDFList?.Clear();
        m_reservNpcId = m_NpcId;
    }

    /// <summary>
    /// The person who stands here with a talk of their own is awaited elsewhere by a running quest, and is there meanwhile; whether that
    /// changed what the spot shows.
    /// </summary>
    public bool SetCalledAway(bool away)
    {
        var changed = away != m_calledAway && m_advName != "";
        m_calledAway = away;
        return changed;
    }

    public void AddQuest(int df, int charaId)
    {
        (m_questDFList ??= []).Add(df);
        m_reservNpcId = charaId;
    }

    public bool IsDisp() => m_spotKind != Town.eSpot.NPC || (m_advName != "" && !m_calledAway) || m_questDFList is { Count: > 0 };

    public List<int> GetQuestDFList() => m_questDFList ??= [];

    public Game_Chara_TM_Base? GetNPC() => m_npc;

    public SceneObject? GetWidgetMark() => m_button;

    public void MakeSpot(SceneObject rootObj, eLayerKind layer, int charaId)
    {
        var disp = IsDisp();
        if (m_npc != null)
            m_npc.Owner.SetActive(disp);
        if (m_button != null)
            m_button.SetActive(disp && m_buttonsDrawn);
        if (!disp)
            return;

        if (m_button == null)
        {
            m_button = BuiltIn.Require<SceneObject>(ButtonPath).Clone(rootObj);
            m_button.Name = Owner.Name;
            m_button.SetActive(m_buttonsDrawn);
        }
        if (m_spotKind is Town.eSpot.NPC or Town.eSpot.Shop)
            MakeNPC(rootObj, layer, charaId);
        else
            SetButton(Owner.Position, -1);
    }

    public bool MakeNPC(SceneObject rootObj, eLayerKind layer, int charaId)
    {
        m_nowNpcId = m_reservNpcId = charaId;
        if (charaId < 1)
        {
            if (m_npc != null)
                m_npc.Owner.SetActive(false);
            if (m_button != null)
                m_button.SetActive(false);
            return false;
        }

        if (m_npc == null)
        {
            var made = BuiltIn.Require<SceneObject>(CharaPath).Clone(Owner.Position, Owner.Rotation, rootObj);
            made.LocalScale = Vector3.One * m_npcScale;
            m_npc = made.Get<Game_Chara_TM_Base>()!;
        }

        m_npc.Owner.GetOrAdd<FX_LayerChanger>().layerKind = layer;
        // The person stands on the town's picture and under every window opened over it, rather than hiding what lies behind it in z.
        var front = m_npc.Owner.GetOrAdd<RenderFrontThanUIPanel>();
        (front.queueOffset, front.isChild) = (1, true);
        m_npc.Init(charaId, OnMakeNPC);
        m_npc.Owner.SetActive(true);
        if (m_button != null)
            m_button.SetActive(m_buttonsDrawn);
        return true;
    }

    /// <summary>The model is built: the button floats over its head.</summary>
    public void OnMakeNPC()
    {
        var anchor = m_npc == null ? Owner : m_npc.GetNode_Head() is var head && head != null ? head : m_npc.Owner;
        var overHead = anchor.Position + s_buttonOffset;
        switch (m_spotKind)
        {
            case Town.eSpot.Shop:
                SetButton(overHead, -1);
                break;
            case Town.eSpot.NPC:
                SetButton(overHead, m_questDFList is [var first, ..] ? first : -1);
                break;
            default:
                SetButton(Owner.Position, -1);
                break;
        }
    }

    public void SetButton(Vector3 position, int questDF)
    {
        if (m_button != null && m_button.Get<TownButton>() is var button && button != null)
            button.SetData(position.X, position.Y, position.Z, m_linkSpotId, m_spotKind, questDF);
    }

    /// <summary>Rebuilds the person when another should stand here now.</summary>
    public void UpdateSpot()
    {
        if (m_npc != null && m_nowNpcId == m_reservNpcId)
        {
            // Whoever is awaited elsewhere leaves; the town shows the rest again itself as it brings its people back.
            if (!IsDisp())
            {
                m_npc.Owner.SetActive(false);
                if (m_button != null)
                    m_button.SetActive(false);
            }
            else if (m_spotKind == Town.eSpot.NPC)
            {
                // The same person stands here, but the quests offered here may have changed: the button's mark tells them.
                OnMakeNPC();
            }
            return;
        }
        if (m_rootObj != null)
            MakeSpot(m_rootObj, m_layer, m_reservNpcId);
    }

    /// <summary>
    /// Someone whom a quest's closing scene has at this spot stands here while it plays, in place of whoever stands here otherwise;
    /// <see cref="EndScene"/> gives the spot back to them.
    /// </summary>
    public void StandForScene(int charaId, bool shown)
    {
        if (m_sceneReserved == null)
            m_sceneReserved = m_reservNpcId;
        if (shown && (m_npc == null || m_nowNpcId != charaId) && m_rootObj != null)
            MakeNPC(m_rootObj, m_layer, charaId);
        if (m_npc != null)
            m_npc.Owner.SetActive(shown && m_nowNpcId == charaId);
    }

    /// <summary>The scene is over: the spot shows whom it showed before, or nobody.</summary>
    public void EndScene()
    {
        if (m_sceneReserved is not { } reserved)
            return;
        m_sceneReserved = null;
        m_reservNpcId = reserved;
        UpdateSpot();
    }

    /// <summary>Shows or hides the person alone, who would otherwise stand in front of the screens that open over the town.</summary>
    public void ShowPerson(bool shown)
    {
        if (m_npc != null)
            m_npc.Owner.SetActive(shown && IsDisp() && m_nowNpcId > 0);
    }

    public void SetActive(bool active, bool onlyButton)
    {
        m_buttonsDrawn = active;
        var shown = active && IsDisp();
        if (!onlyButton && m_npc != null)
            m_npc.Owner.SetActive(shown);
        if (m_button != null)
            m_button.SetActive(shown && (m_npc == null || m_nowNpcId > 0 || m_spotKind is not (Town.eSpot.NPC or Town.eSpot.Shop)));
    }

    /// <summary>The scenario to play on talking: the default one, or that of a quest offered here.</summary>
    public string GetTalkFile(bool bDeafault, int iQuestDF)
    {
        if (bDeafault)
            return m_advName;
        if (m_questDFList?.Contains(iQuestDF) != true || MasterData.Quest.Find(iQuestDF)?.GetNpcFD(EQuestSTP.TryTarget) is not { } npc)
            return "";
        return npc.ADV;
    }

    protected override void OnDestroy()
    {
        if (m_npc != null)
            m_npc.Owner.Destroy();
        if (m_button != null)
            m_button.Destroy();
    }
}

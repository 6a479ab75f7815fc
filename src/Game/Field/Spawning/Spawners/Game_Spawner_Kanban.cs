namespace Greenvine.Game;

/// <summary>Places a signboard and the text that shows when the player comes near.</summary>
public class Game_Spawner_Kanban : Game_Spawner_Base
{
    const string LineBreak = "<br>";
    const float UsualDistance = 4;

    public string m_kanbanText = "";
    public float m_visibleDistance = UsualDistance;
    public eKanbanType m_kanbanType;

    SceneObject? m_kanbanObj;

    public enum eKanbanType { None, Kanban_101, Kanban_102, Kanban_001, Kanban_002, Kanban_003, Kanban_004 }

    float TextHeight => m_kanbanType switch
    {
        eKanbanType.None => 0.72f,
        eKanbanType.Kanban_001 => 0.5f,
        eKanbanType.Kanban_102 => 1.4f,
        _ => 1.3f,
    };

    /// <summary>The built-in model that a row's signboard loads when it is placed, if it has one.</summary>
    public static List<string> BuiltInsOf(string optionData) =>
        (eKanbanType)new OptionText(optionData, '/').Int(2, (int)eKanbanType.None) is not eKanbanType.None and var type ? [ModelPath(type)] : [];

    public override eSpawnerKind GetSpawnerKind() => eSpawnerKind.Kanban;

    public override string GetSpawnerDataText() =>
        RowText('/', m_kanbanText.Replace("\n", LineBreak), m_visibleDistance, (int)m_kanbanType);

    public override void SetSpawnerDataText(string optionData)
    {
        var option = new OptionText(optionData, '/');
        m_kanbanText = option[0].Replace(LineBreak, "\n");
        m_visibleDistance = option.Float(1, UsualDistance);
        m_kanbanType = (eKanbanType)option.Int(2, (int)m_kanbanType);
    }

    public override void Kill()
    {
        Remove(m_kanbanObj);
        base.Kill();
    }

    // The words move under the field's HUD, so they do not go with the field: a cleared field takes them along here, or they
    // would show over whatever stage comes next wherever the player stands near where the signboard stood.
    protected override void OnDestroy() => Remove(m_spawnedObj);

    protected override string GetSpawnPrefabPath() => "Game/UI/MapArea/UI_MA_Kanban";

    protected override void SetSpawnObjectParam(int pos, int no, SceneObject spawned)
    {
        spawned.Rotation = Quaternion.Identity;
        var label = spawned.Get<Game_UI_Kanban>();
        if (label != null)
            label.SetKanbanText(Owner.Position, m_kanbanText, m_visibleDistance, Vector3.UnitY * TextHeight);

        Remove(m_kanbanObj);
        var model = m_kanbanType != eKanbanType.None ? BuiltIn.Load<SceneObject>(ModelPath(m_kanbanType)) : null;
        if (model == null)
            return;

        m_kanbanObj = CreateBeside(model);
        m_kanbanObj.Name = NamePrefix + model.Name;
    }

    static string ModelPath(eKanbanType type) => $"Game/Gimmick/Gimmick_{type}";
}

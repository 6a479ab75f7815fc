namespace Greenvine.Game;

/// <summary>Places a gathering point, and shows it again once its spot has come back.</summary>
public partial class Game_Spawner_Item : Game_Spawner_Base
{
    const string TemplateFolder = "Game/Item/PickUp/";
    const string m_filePath_Texture = TemplateFolder + "Textures/";

    public eSpawnItemKind m_spawnItemKind;

    /// <summary>In a floor's tile: where a carriage drives to.</summary>
    public SceneObject? m_carriageTarget;
    public int m_carriageId;

    Game_Item_PickUp_Base? m_spawnedScr;
    Vector3 m_targetPos;

    public static void SetItemKind(Game_Item_PickUp_Base gatheringPoint, eSpawnItemKind kind, bool editor)
    {
        var texture = Kinds[kind].Texture;
        Texture? Load(string path) => texture != null && BuiltIn.Exists(path) ? BuiltIn.Load<Texture>(path) : null;

        gatheringPoint.SetItemKind(Kinds[kind].PickUp, Load(m_filePath_Texture + texture), Load(m_filePath_Texture + texture + "_N"), editor);
    }

    /// <summary>The built-in resources that a row's gathering point loads when it is placed; none for a row that names no kind.</summary>
    public static List<string> BuiltInsOf(string optionData)
    {
        if (!new OptionText(optionData, '/').TryInt(0, out var number) || !Kinds.TryGetValue((eSpawnItemKind)number, out var kind))
            return [];

        List<string> paths = [TemplateFolder + kind.Template, PickUpShape.PathOf(kind.PickUp)];
        if (kind.Texture != null)
            paths.AddRange([m_filePath_Texture + kind.Texture, m_filePath_Texture + kind.Texture + "_N"]);
        if (kind.Carrier != null)
            paths.Add(kind.Carrier);
        return paths;
    }

    public override eSpawnerKind GetSpawnerKind() => eSpawnerKind.Item;

    public override string GetSpawnerDataText()
    {
        var target = m_carriageTarget != null ? m_carriageTarget.Position : Vector3.Zero;
        return RowText('/', (int)m_spawnItemKind, target.X, target.Y, target.Z, m_carriageId) + ",";
    }

    public override void SetSpawnerDataText(string optionData)
    {
        var option = new OptionText(optionData, '/');
        m_spawnItemKind = option.Member<eSpawnItemKind>(0);
        m_targetPos = new Vector3(option.Float(1, 0), option.Float(2, 0), option.Float(3, 0));
        m_carriageId = option.Int(4, 0);
    }

    public override void UpdateSpotInfo()
    {
        if (m_spawnedScr != null)
            m_spawnedScr.UpdateSpotInfo();
    }

    public override bool IsRespawnOK() => !m_spawned || m_spawnedScr == null || m_spawnedScr.IsPicked();

    protected override Vector3 GetCreateRot(Vector3 eulerAngles) => eulerAngles + new Vector3(0, 180, 0);

    protected override string GetSpawnPrefabPath() => TemplateFolder + Kinds[m_spawnItemKind].Template;

    protected override Game_RaderMap_Marker.eMarkerKind GetRaderMapMarkerKind() => Game_RaderMap_Marker.eMarkerKind.Item;

    protected override void SetSpawnObjectParam(int pos, int no, SceneObject spawned)
    {
        var point = m_spawnedScr = spawned.Get<Game_Item_PickUp_Base>()!;
        point.SetMarker(m_markerObj);
        point.SetSpotPos(pos);
        point.SetSpotNo(no);
        if (!TutorialManager.Instance.GetFlag(eTutorial.Main04_Battle011))
            spawned.GetOrAdd<TutorialFairyTarget>();

        SetItemKind(point, m_spawnItemKind, editor: false);
        var pickable = Game_Spawner_Manager.IsSpawnOK(no, eSpawnerKind.Item);
        if (Kinds[m_spawnItemKind].Carrier is { } carrier)
        {
            // A point placed again after its item was taken waits to be picked once more, from one carrier: left marked as picked,
            // it stayed due, and every placing pass handed it to another animal, which piled up where the spawner stands.
            point.SetPickOK(pickable);
            if (pickable && (point.Animal == null || point.Animal.ItemBase != point))
                HandToCarrier(point, BuiltIn.Load<SceneObject>(carrier));
            point.SetActive(false);
        }
        else
            point.SetPickOK(pickable);
        point.RotateModelRoot();
    }

    void HandToCarrier(Game_Item_PickUp_Base point, SceneObject? template)
    {
        if (template == null)
            return;

        var carrier = CreateBeside(template);
        carrier.Name = m_pos + Kinds[m_spawnItemKind].Suffix;
        if (m_spawnItemKind == eSpawnItemKind.Carriage)
        {
            carrier.Get<Game_Gimmick_Carriage>()!.SetInfo(point, m_targetPos, m_carriageId);
            return;
        }

        var animal = carrier.Get<Game_Animal_ItemDrop>()!;
        animal.SetItemBase(point);
        point.Animal = animal;
    }
}

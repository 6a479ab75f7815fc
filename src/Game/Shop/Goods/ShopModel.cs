/*
 * Loads a model for the preview, places it on the stage, and drives its growth and turning. The
 * entry methods go through Begin, which stops the running routines and destroys the old model, and
 * then start LoadSingle, ShowMannequin or ShowCharacter. Those wait frame by frame for loading,
 * set the angle with InitRotation and let ScaleUp grow the model to m_fMaxScale. OnUpdate counts
 * m_fWait down and then turns the roots. Dismiss plays the closing animation, and OnDismiss
 * destroys the model at its end.
 */
namespace Greenvine.Game;

/// <summary>
/// The 3D preview of the shop and gacha screens: an equipment model alone, an item or an outfit on a mannequin whose other parts are
/// silhouettes, or a character greeting the player. It grows in, waits, and then turns slowly.
/// </summary>
public class ShopModel : Component
{
    const float TurnPause = 3;

    // How far inside the frame of its stage a model stands, clear of the frame's border.
    const float FrameClearance = 12;

    public float m_fAutoRotation = 0.2f;
    public AnimationController m_sAnim;
    public SceneObject[] m_trRoot = [];
    public SceneObject m_trModellRoot;
    public SceneObject m_trEquipRoot;
    public float m_fScaleSpeed = 0.5f;
    [Transient] GachaModel? m_sMannequin;
    [Transient] SceneObject? m_goEquipModel;
    float m_fAngle;
    float m_fWait;
    /// <summary>
    /// The scale that ScaleUp grows to: 1 for mannequins and characters, the result of FitIntoStage
    /// for a model shown alone.
    /// </summary>
    float m_fMaxScale = 1;

    public float Angle => m_fAngle;
    public SceneObject? EquipModel => m_goEquipModel;
    public GachaModel? Mannequin => m_sMannequin;

    public void Init(MasterItem item) => Init(item.CATEG, item.GEN, item.MDL);

    public void Init(ShopGachaShow.Item item)
    {
        // An item without master data leaves the preview as it was, since Begin is not reached.
        if (MasterData.Item.Load(item.DF) is { } master)
            Init(master);
    }

    public void Init(int category, int gen, int modelId)
    {
        Begin(show: true);
        m_fMaxScale = 1;
        var path = ModelPath(category, gen, modelId);
        // Begin has already cleared the old model, so a category without a path leaves the stage
        // empty.
        if (path == null)
        {
            Log.Warning("装備品じゃないのが来た");
            return;
        }

        Run(LoadSingle(path));
    }

    /// <summary>The path of a model shown alone, or null for a category that has none.</summary>
    public static string? ModelPath(int category, int gen, int modelId)
    {
        var (folder, prefix) = (ECategory)category switch
        {
            ECategory.eWEAPON => ("Weapon", WeaponPrefix(gen)),
            ECategory.eSHIELD => ("Shield", "shield"),
            ECategory.eHELM => ("Helm", "helm"),
            ECategory.eARMOR => ("Body", "body"),
            ECategory.eACCESSORY => ("Accessory", gen switch { (int)ESubCategory.eFACE => "acc_face", (int)ESubCategory.eBACK => "acc_back", _ => "accessory" }),
            _ => ("", ""),
        };
        // D4 pads the model number to four digits: helm 12 gives Game/Chara/Helm/helm0012.
        return folder == "" ? null : $"Game/Chara/{folder}/{prefix}{modelId:D4}";
    }

    /// <summary>
    /// Weapon kinds are stored in GEN with 2000 added, so 2003 is the kind with value 3; the first
    /// letter of its enum name is cut off and the rest put in lower case.
    /// </summary>
    static string WeaponPrefix(int gen) => ((EWeaponKind)(gen - 2000)).ToString()[1..].ToLowerInvariant();

    public void InitModel(MasterItem item)
    {
        Begin(show: true);
        var data = GetDefaultMannequin(ItemGender(item));
        // A true flag marks a slot that the item fills, which is kept out of the silhouette: 2
        // helm, 3 body, 4 weapon, 5 shield, 7 face, 8 back. A category outside the switch sets
        // none and shows the bare mannequin.
        var flags = new bool[GachaModel.PartSlots];
        switch ((ECategory)item.CATEG, (ESubCategory)item.GEN)
        {
            case (ECategory.eSHIELD, _): (data.shieldId, flags[5]) = (item.MDL, true); break;
            case (ECategory.eHELM, _): (data.helmId, flags[2]) = (item.MDL, true); break;
            case (ECategory.eARMOR, _): (data.bodyId, flags[3]) = (item.MDL, true); break;
            case (ECategory.eACCESSORY, ESubCategory.eBACK): (data.accId2, flags[8]) = (item.MDL, true); break;
            case (ECategory.eACCESSORY, ESubCategory.eFACE): (data.accId1, flags[7]) = (item.MDL, true); break;
        }

        // ShowMannequin reads m_sMannequin when it runs, so the mannequin has to exist first.
        MakeMannequin();
        Run(ShowMannequin(data, flags));
    }

    public void Init(ShopGachaShow.Coordinate coordinate)
    {
        Begin(show: true);
        var data = ConvertFromCoordinate(coordinate);
        var flags = new bool[GachaModel.PartSlots];
        (flags[4], flags[2], flags[5], flags[3]) = (coordinate.WR > 0, coordinate.HD > 0, coordinate.WL > 0, coordinate.BD > 0);
        MakeMannequin();
        Run(ShowMannequin(data, flags));
    }

    public void Init(ShopGachaShow.Chara chara)
    {
        // Unlike the other views, this one leaves the owner's active state alone; showing it is up
        // to the caller, for instance through Bringin.
        Begin(show: false);
        MakeMannequin();
        Run(ShowCharacter(MakeCharaData.MakeDefaultData(chara.DF, "")));
    }

    public void SetEnable(bool show)
    {
        foreach (var root in m_trRoot)
            root.SetActive(show);
    }

    public void Bringin()
    {
        Owner.SetActive(true);
        if (!m_sAnim.IsInAnimationEnd())
            m_sAnim.PlayInAnimation();
    }

    public void Dismiss()
    {
        if (!Owner.IsActiveInHierarchy || m_sAnim.IsOutAnimationEnd())
            return;
        m_sAnim.SetOnEndMethod(Owner, nameof(OnDismiss));
        m_sAnim.PlayOutAnimation();
    }

    public void OnDismiss()
    {
        ResetModel();
        Owner.SetActive(false);
    }

    public void ResetModel()
    {
        if (m_sMannequin != null)
            m_sMannequin.Owner.Destroy();
        if (m_goEquipModel != null)
            m_goEquipModel.Destroy();
        (m_sMannequin, m_goEquipModel) = (null, null);
    }

    public void InitRotation(float angle)
    {
        (m_fAngle, m_fWait) = (angle, TurnPause);
        Turn();
    }

    /// <summary>
    /// A frame closes m_fScaleSpeed of the remaining gap: at 0.5 and a target of 1 the scale runs
    /// 0.5, 0.75, 0.875 and so on. The tenth step leaves less than 0.001, so the loop ends and the
    /// exact target is set.
    /// </summary>
    public Steps ScaleUp(SceneObject target)
    {
        var scale = 0f;
        while (m_fMaxScale > scale)
        {
            scale += (m_fMaxScale - scale) * m_fScaleSpeed;
            // OnDismiss destroys the model without stopping the routines, so the target can vanish
            // between two frames.
            if (target == null)
                yield break;
            target.LocalScale = new Vector3(scale);
            if (m_fMaxScale - scale < 0.001f)
                break;
            yield return Wait.Frame;
        }

        if (target != null)
            target.LocalScale = new Vector3(m_fMaxScale);
    }

    public static MakeCharaData GetDefaultMannequin(int gender) => new()
    {
        bodyId = 0,
        eyeId = gender,
        headId = gender,
        charaId = gender,
        raceKind = (eRaceKind)gender,
        hairId = gender == 1 ? 2 : 1,
        hairColor = 1,
    };

    public static MakeCharaData ConvertFromCoordinate(ShopGachaShow.Coordinate coordinate)
    {
        var data = GetDefaultMannequin(coordinate.GEN);
        data.weaponId = GetModelID((int)ECategory.eWEAPON, coordinate.WR);
        if (data.weaponId > 0 && MasterData.Item.Load(coordinate.WR) is { } weapon)
            (data.weaponQuality, data.weaponKind) = (EQuality.eS, (EWeaponKind)(weapon.GEN - 2000));
        data.shieldId = GetModelID((int)ECategory.eSHIELD, coordinate.WL);
        data.helmId = GetModelID((int)ECategory.eHELM, coordinate.HD);
        data.bodyId = GetModelID((int)ECategory.eARMOR, coordinate.BD);
        // Without armor the body follows the gender: GEN 2 gets body 2.
        if (data.bodyId < 1)
            data.bodyId = coordinate.GEN;
        return data;
    }

    /// <summary>
    /// Gives 0 for an empty slot, an unknown item or an item of another category; the last two also
    /// log a warning.
    /// </summary>
    public static int GetModelID(int category, int itemId)
    {
        if (itemId <= 0)
            return 0;
        if (MasterData.Item.Load(itemId) is { } item && item.CATEG == category)
            return item.MDL;
        Log.Warning("ガチャコーディネートで正しくない個所に装備品を割り当てている");
        return 0;
    }

    protected override void OnUpdate()
    {
        m_fWait -= Clock.Delta;
        // The wait also runs down while a model loads, but InitRotation starts it anew once the
        // model stands, so the pause counts from then.
        if (m_fWait > 0)
            return;
        m_fAngle += m_fAutoRotation;
        Turn();
    }

    void Begin(bool show)
    {
        // Routines stop before the model is destroyed; a load still waiting would otherwise put
        // its old model on the stage beside the new one.
        StopRoutines();
        if (show)
            Owner.SetActive(true);
        ResetModel();
    }

    void MakeMannequin()
    {
        if (m_sMannequin == null)
            m_sMannequin = GachaModel.Create(m_trModellRoot);
    }

    void Turn()
    {
        foreach (var root in m_trRoot)
            root.LocalEuler = new Vector3(0, m_fAngle, 0);
    }

    /// <summary>The player's own gender when the item allows it, else the last one it allows.</summary>
    static int ItemGender(MasterItem item)
    {
        var player = GameStateManager.Instance.sParty?.GetMember(1)?.GEN ?? 1;
        var gender = player;
        // With player gender 1, an item allowing 1 and 2 gives 1, one allowing 2 alone gives 2,
        // and one with no entry enabled keeps 1.
        foreach (var allowed in item.EQU_GND)
        {
            if (allowed.ENB <= 0)
                continue;
            gender = allowed.GEN;
            if (gender == player)
                break;
        }

        return gender;
    }

    Steps LoadSingle(string path)
    {
        AssetBundleManager.Load(path);
        while (!AssetBundleManager.IsLoad(path))
            yield return Wait.Frame;

        var asset = AssetBundleManager.Get<SceneObject>(path);
        if (asset == null)
        {
            Log.Warning("モデルが見つからない : " + path);
            yield break;
        }

        m_goEquipModel = Util.InstantiateInChildren(asset, m_trEquipRoot, orgSize: false, orgPosition: false, changeLayer: true);
        AssetBundleObserver.Regist(m_goEquipModel, path);
        InitRotation(160);
        m_fMaxScale = FitIntoStage(m_goEquipModel);
        yield return Wait.For(ScaleUp(m_goEquipModel));
    }

    /// <summary>
    /// Fits a model into the frame of the stage that it is shown on, from its foot to its top, whichever way it turns about its upright
    /// axis: at its own scale where it is no taller than the frame's room, or as large as the room allows, and raised or lowered into
    /// it where it would stand out of it, as a staff held by its head would hang below the frame. Gives the scale it is to grow to.
    /// </summary>
    float FitIntoStage(SceneObject model)
    {
        var stage = Owner.Parent;
        var frame = stage != null ? stage.Get<Widget>() : null;
        // Without a frame to measure against, the model keeps its place and grows to 1.
        if (stage == null || frame == null || model.Parent == null)
            return 1;
        var kept = model.LocalScale;
        // Bounds are measured at scale one, so that the result can be used as the model's scale
        // directly; the kept scale is put back afterwards.
        model.LocalScale = Vector3.One;
        var origin = Vector3.Transform(Vector3.Zero, Spaces.Between(model, stage)).Y;
        // These inverted start values remain when no mesh is found, and the test of foot against
        // top then returns 1.
        var (foot, top) = (float.MaxValue, float.MinValue);
        foreach (var renderer in model.GetAllBelow<MeshRenderer>())
        {
            if (renderer.Mesh == null)
                continue;
            var box = renderer.Mesh.Bounds.Transformed(Spaces.Between(renderer.Owner, stage));
            (foot, top) = (Math.Min(foot, box.Min.Y), Math.Max(top, box.Max.Y));
        }

        model.LocalScale = kept;
        if (foot > top)
            return 1;
        var room = frame.LocalBox;
        var (low, high) = (room.Min.Y + FrameClearance, room.Max.Y - FrameClearance);
        // A frame from -150 to 150 leaves room from -138 to 138, 276 high: a model 552 high gets
        // 0.5, one of 200 keeps 1.
        var scale = top - foot > high - low ? (high - low) / (top - foot) : 1;
        // The model grows about its own origin: where it reaches past the room at that scale, it moves in by as much.
        var (scaledFoot, scaledTop) = (origin + scale * (foot - origin), origin + scale * (top - origin));
        // The scaled model is no taller than the room, so at most one end reaches out: a foot at
        // -160 against a low of -138 gives a shift of 22.
        var shift = Math.Max(0, low - scaledFoot) - Math.Max(0, scaledTop - high);
        // The shift is measured in the stage's space and goes into the parent's as a direction,
        // without the offset between the two.
        if (shift != 0)
            model.LocalPosition += Vector3.TransformNormal(new Vector3(0, shift, 0), Spaces.Between(stage, model.Parent));
        return scale;
    }

    Steps ShowMannequin(MakeCharaData data, bool[] flags)
    {
        data.rollKind = ERollKind.eMANNEQUIN;
        var mannequin = m_sMannequin!;
        mannequin.MakeCharaObject(data, springFlag: true, ignoreOptionParts: false, Game_Chara_Base.eAnimator.EnumMax);
        // ResetModel can destroy the mannequin while it loads; the routine then ends without
        // touching it.
        while (mannequin != null && !mannequin.IsLoaded())
            yield return Wait.Frame;
        if (mannequin == null)
            yield break;

        Util.SetLayerRecursively(mannequin.Owner, m_trModellRoot.Layer);
        mannequin.SetSilhouette(flags);
        m_fMaxScale = 1;
        InitRotation(0);
        yield return Wait.For(ScaleUp(mannequin.Owner));
    }

    Steps ShowCharacter(MakeCharaData data)
    {
        yield return Wait.Frame;
        m_fMaxScale = 1;
        var model = m_sMannequin!;
        model.MakeCharaObject(data, springFlag: false, ignoreOptionParts: false, Game_Chara_Base.eAnimator.EnumMax);
        while (model != null && !model.IsLoaded())
            yield return Wait.Frame;
        if (model == null)
            yield break;

        model.Play((int)(Dice.Range(0, 100) % 2 == 0 ? ESystemVoiceID.eGREETING : ESystemVoiceID.eNICE_MEET_YOU), false);
        InitRotation(0);
        yield return Wait.For(ScaleUp(model.Owner));
    }
}

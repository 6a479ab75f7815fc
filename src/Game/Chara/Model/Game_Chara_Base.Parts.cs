/*
 * Swaps the parts of a model in m_agoPart, which holds at most one object per eModelKind slot. The
 * Change methods compare the request with m_makeCharaData and keep a part that is present and
 * unchanged; otherwise they empty the slot and, for an id above zero, let CreatePart clone the
 * template, seat it on its node and register its renderer. Has is part of that test, so an emptied
 * slot is filled again even when the ids match.
 */
namespace Greenvine.Game;

public partial class Game_Chara_Base
{
    protected readonly SceneObject?[] m_agoPart = new SceneObject?[(int)eModelKind.eMAX];

    public SceneObject? GetPartsObject(eModelKind kind) => m_agoPart[(int)kind];

    protected virtual void ChangeHead(MakeCharaData data)
    {
        // A covering helm turns the head id into 0: with headId 5 the slot is emptied and no face
        // is added. When the helm comes off, the id is 5 again and equals the old record, but the
        // empty slot still brings the head back.
        var id = GetHelmKind(data.charaId, data.helmId) == EHelmKind.eCOVER ? 0 : data.headId;
        var now = m_makeCharaData;
        // Eyes and colours count as changes because their textures are only put on a newly made
        // head.
        var unchanged = (id, data.raceKind, data.eyeId, data.eyeColor, data.skinColor)
            == (now.headId, now.raceKind, now.eyeId, now.eyeColor, now.skinColor);
        var head = Replace(eModelKind.eHEAD, unchanged, id, m_faceNode, GetHeadPath(id));
        if (head == null)
            return;

        m_facialAnime = head.Add<Game_Chara_FacialAnime>();
        if (data.rollKind != ERollKind.ePLAYABLE)
            return;

        SetSkinTexture(head, data.charaId, data.skinColor, data.raceKind);
        SetFaceTexture(head, data.eyeId, data.eyeColor, data.raceKind);
    }

    protected virtual void ChangeHair(MakeCharaData data)
    {
        var now = m_makeCharaData;
        // The helm is compared too, since its kind selects the hair model or hides the hair.
        if ((data.helmId, data.hairId, data.hairColor) == (now.helmId, now.hairId, now.hairColor) && Has(eModelKind.eHAIR))
            return;

        RemovePart(eModelKind.eHAIR);
        if (data.hairId < 1)
            return;

        // The flag also switches expressions off, as SetFace does nothing while it is false.
        m_existFace = !HidesHair(GetHelmKind(data.charaId, data.helmId));
        if (m_existFace)
            CreateHair(data.hairId, data.hairColor, data.helmId, data.charaId);
    }

    protected void CreateHair(int id, int color, int helmId, int charaId)
    {
        var hair = CreatePart(eModelKind.eHAIR, m_faceNode, GetHairPath(id, color, helmId, charaId));
        if (hair == null)
            return;

        SetHairTexture(hair, id, color);
        if (GetHelmKind(charaId, helmId) == EHelmKind.eHEAD && hair.FindBelow("hair_option01") is var ornament && ornament != null)
            ornament.SetActive(false);
    }

    protected virtual void ChangeWeapon(EWeaponKind kind, int id, EQuality quality)
    {
        var now = m_makeCharaData;
        if ((kind, id, quality) == (now.weaponKind, now.weaponId, now.weaponQuality) && Has(eModelKind.eWEAPON))
            return;

        RemovePart(eModelKind.eWEAPON);
        // The second half of a paired weapon sits in the shield slot. Clearing it lets
        // ChangeShield bring back a shield whose id has not changed.
        if (IsPaired(now.weaponKind))
            RemovePart(eModelKind.eSHIELD);
        // Must come before paths[0] is read, because id 0 gives an empty list.
        if (id <= 0)
            return;

        var paths = GetWeaponPath(id, kind);
        CheckQualityEffect(CreatePart(eModelKind.eWEAPON, WeaponNodeFor(kind), paths[0]), quality);
        if (IsPaired(kind))
            CheckQualityEffect(CreatePart(eModelKind.eSHIELD, m_shieldNode, paths[1]), quality);
    }

    protected virtual void ChangeShield(int id, bool disp)
    {
        var made = Replace(eModelKind.eSHIELD, id == m_makeCharaData.shieldId, id, m_shieldNode, GetShieldPath(id));
        var shield = GetPartsObject(eModelKind.eSHIELD);
        // A shield just made always gets its visibility set, while one that was kept is touched
        // only when the setting changed.
        if (shield != null && (made != null || disp != m_makeCharaData.dispShield))
            shield.SetActive(disp);
    }

    protected virtual void ChangeHelm(int id) => Replace(eModelKind.eHELM, id == m_makeCharaData.helmId, id, m_faceNode, GetHelmPath(id));

    protected virtual void ChangeFaceAccessory(int id) =>
        Replace(eModelKind.eACC_FACE, id == m_makeCharaData.accId1, id, m_faceNode, GetFaceAccessoryPath(id));

    protected virtual void ChangeBackAccessory(int id) =>
        Replace(eModelKind.eACC_BACK, id == m_makeCharaData.accId2, id, m_backNode, GetBackAccessoryPath(id));

    protected virtual SceneObject? CreatePart(eModelKind kind, SceneObject? parent, string path)
    {
        var template = LoadPartTemplate(path);
        if (template == null)
            return null;

        // ChangeWeapon clears the shield slot only after a paired weapon, so going from a single
        // weapon with a shield to a pair relies on this to remove the shield.
        RemovePart(kind);
        var part = m_agoPart[(int)kind] = template.Clone(parent);
        ModelNodes.Seat(part, parent);
        SetPartsRenderer(part);
        part.SetLayerBelow(m_charaModelRoot.Layer);
        return part;
    }

    protected void SetPartsRenderer(SceneObject part) => Register(ModelNodes.FirstChildRenderer(part));

    static SceneObject? LoadPartTemplate(string path)
    {
        // The bundle is usable only if its first object is a SceneObject and none of its objects
        // is null.
        if (AssetBundleManager.Get(path) is [SceneObject template, ..] objects && Array.TrueForAll(objects, asset => asset != null))
            return template;

        Log.Info("モデルが見つからなかった " + path);
        return null;
    }

    void ChangeArms(MakeCharaData data)
    {
        ChangeWeapon(data.weaponKind, data.weaponId, data.weaponQuality);
        // A paired weapon fills both hands, and ChangeShield would otherwise replace or remove its
        // second half.
        if (!IsPaired(data.weaponKind))
            ChangeShield(data.shieldId, data.dispShield);
    }

    void FitHelm(MakeCharaData data)
    {
        var helm = GetPartsObject(eModelKind.eHELM);
        if (helm == null || GetHelmKind(data.charaId, data.helmId) is not (EHelmKind.eNORMAL or EHelmKind.eHEAD))
            return;

        // The offset is chosen by head, and offsetY is applied along the local Z axis while X and
        // Y become 0.
        if (MasterData.Chara.Load(data.charaId)?.MDL?.avHelmOffset?.FirstOrDefault(entry => entry.id == data.headId) is { } offset)
            helm.LocalPosition = new Vector3(0, 0, offset.offsetY);
    }

    /// <summary>Gives the new part, or null when the old one stays or the slot is left empty.</summary>
    SceneObject? Replace(eModelKind kind, bool unchanged, int id, SceneObject? node, string path)
    {
        if (unchanged && Has(kind))
            return null;

        RemovePart(kind);
        return id > 0 ? CreatePart(kind, node, path) : null;
    }

    bool Has(eModelKind kind) => GetPartsObject(kind) != null;

    void RemovePart(eModelKind kind)
    {
        ModelNodes.Remove(GetPartsObject(kind));
        m_agoPart[(int)kind] = null;
    }
}

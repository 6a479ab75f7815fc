/*
 * Builds the body and hangs the other parts on its nodes. ChangeBody compares the requested record
 * with m_makeCharaData and, when body or race differ or no body is there, lets RebuildBody replace
 * it, look up the nodes again and seat the existing parts on them. On a first build the head, hair
 * and helm are created before any node is known and get their place here, while arms and
 * accessories follow and find the nodes ready.
 */
namespace Greenvine.Game;

public partial class Game_Chara_Base
{
    protected SpringSimulation? m_springManager;
    protected SceneObject? m_headNode;
    protected SceneObject? m_weaponNode;
    protected SceneObject? m_spineNode;
    protected SceneObject? m_shieldNode;
    protected SceneObject? m_faceNode;
    protected SceneObject? m_backNode;

    public SceneObject? GetNode_Name(SceneObject parentNode, string nodeName) => parentNode.FindBelow(nodeName);

    public SceneObject? GetNode_Body() => FindInBody("Bip001", "B_Spine");

    /// <summary>
    /// Tries D_Head, then B_Head, then settles for the body itself; before a body exists it gives
    /// null and will search again.
    /// </summary>
    public SceneObject? GetNode_Head() => m_headNode != null ? m_headNode : m_headNode = FindInBody("D_Head", "B_Head");

    /// <summary>Scales the named nodes, and their children the other way, so that those keep their size.</summary>
    public void SetScale(IEnumerable<string> part, float scale)
    {
        var body = GetPartsObject(eModelKind.eBODY);
        foreach (var name in part)
        {
            var node = body == null ? null : GetNode_Name(body, name);
            if (node == null)
                continue;

            node.LocalScale = new Vector3(scale);
            // With a scale of 2 each child gets 0.5, so the product is 1. The child's earlier
            // local scale is overwritten, and a scale of 0 has no usable inverse.
            foreach (var child in node.Children)
                child.LocalScale = new Vector3(1 / scale);
        }
    }

    public void UpdateScale(float value)
    {
        if (m_springManager != null)
            m_springManager.Scale = value;
    }

    protected virtual void ChangeBody(MakeCharaData data, bool springFlag) =>
        ChangeBody(data, data.charaId, data.skinColor, data.raceKind, springFlag);

    protected virtual void ChangeBody(MakeCharaData member, int chara, int skin, eRaceKind kind, bool springFlag)
    {
        var now = m_makeCharaData;
        var rebuild = (member.bodyId, kind) != (now.bodyId, now.raceKind) || !Has(eModelKind.eBODY);
        if (rebuild)
            RebuildBody(member, kind, springFlag);

        var body = GetPartsObject(eModelKind.eBODY);
        // A new body comes with its template's materials, so the skin is set again after a rebuild
        // even when colour and character are the same.
        if (body != null && member.rollKind == ERollKind.ePLAYABLE && (rebuild || (skin, chara) != (now.skinColor, now.charaId)))
            SetSkinTexture(body, chara, skin, kind);

        // Without a model record the previous scale and macho flag stay in force.
        if (MasterData.Chara.Load(chara)?.MDL is { } model)
            (m_charaModelRoot.LocalScale, m_macho) = (new Vector3(model.fScale), model.bMacho);
    }

    void RebuildBody(MakeCharaData member, eRaceKind race, bool springFlag)
    {
        // Kept under the model root rather than loose, so that they go with the character when no body arrives.
        foreach (var part in m_agoPart)
            if (part != null)
                part.SetParent(m_charaModelRoot);
        // The parts must have left the old body by now, since those still below it would be
        // removed with it.
        RemovePart(eModelKind.eBODY);

        var body = CreatePart(eModelKind.eBODY, m_charaModelRoot, GetBodyPath(member.bodyId, race));
        if (body == null)
            return;

        m_spineNode = body.Find(ModelNodes.Spine);
        m_faceNode = body.Find(ModelNodes.Head);
        m_shieldNode = body.Find(ModelNodes.LeftHand);
        m_weaponNode = body.Find(ModelNodes.Weapon);
        m_backNode = body.Find(ModelNodes.Back);
        SetAnimSystem(member, body);
        m_charaModelRoot.LocalEuler = GetRotation();

        // The body's own slot is passed over because NodeFor gives null for it.
        for (var slot = eModelKind.eHEAD; slot < eModelKind.eMAX; slot++)
            if (GetPartsObject(slot) is var part && part != null && NodeFor(slot, member.weaponKind) is var node && node != null)
                ModelNodes.Seat(part, node);
        if (springFlag)
            m_springManager = body.GetOrAdd<SpringSimulation>();
    }

    SceneObject? NodeFor(eModelKind slot, EWeaponKind weapon) => slot switch
    {
        eModelKind.eBODY => null,
        eModelKind.eWEAPON => WeaponNodeFor(weapon),
        eModelKind.eSHIELD => m_shieldNode,
        eModelKind.eRUCK or eModelKind.eACC_BACK => m_backNode,
        _ => m_faceNode,
    };

    /// <summary>
    /// A bow goes on the left-hand node, the one that shields use.
    /// </summary>
    SceneObject? WeaponNodeFor(EWeaponKind kind) => kind == EWeaponKind.eBOW ? m_shieldNode : m_weaponNode;

    SceneObject? FindInBody(string name, string otherName)
    {
        var body = AnimatedBody;
        if (body == null)
            return null;

        // The body stands last in the list, so First finds something even when both names are
        // missing.
        return new[] { GetNode_Name(body, name), GetNode_Name(body, otherName), body }.First(node => node != null);
    }
}

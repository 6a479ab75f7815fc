/*
 * Attaches the things a character uses in certain motions, and controls whether its hands and the
 * quality effect of its weapon show. OnAlchemyParts and OnMapParts keep what they attach in three
 * fields, from which DestroyMotionParts removes it and IsMotionParts tells whether any is left. A
 * gathering tool is not tracked there; the next HoldPickUpTool on that hand clears it.
 */
namespace Greenvine.Game;

public partial class Game_Chara_Base
{
    public const string RodPath = "Game/Item/Caldron/caldron_rod";
    public const string CaldronPath = "Game/Item/Caldron/caldron";
    public const string MapPath = "Game/Item/Map/Map";

    SceneObject? m_goRod;
    SceneObject? m_goCaldron;
    SceneObject? m_goMap;

    public static string GetPickUpToolPath(ePickUpToolKind kind, int look) => $"Game/PickUpTool/pick_up_tool{(int)kind:D2}_{look:D3}";

    public static void CheckQualityEffect(SceneObject? root, EQuality qua)
    {
        // The effect shows only for a quality above eA.
        if (root != null && root.Get<EquipQualityEffect>() is var effect && effect != null)
            effect.SetEnable(qua > EQuality.eA);
    }

    /// <summary>Takes everything out of a hand and, for the kinds that have one, puts the gathering tool in it.</summary>
    public static void HoldPickUpTool(SceneObject? hand, ePickUpToolKind kind, int look)
    {
        if (hand == null)
            return;

        ModelNodes.Empty(hand);
        if (kind is ePickUpToolKind.Pickaxe or ePickUpToolKind.Fishing or ePickUpToolKind.CatchNet)
            Attach(GetPickUpToolPath(kind, look), hand);
    }

    public void SetPickUpTool(ePickUpToolKind kind, int look) => HoldPickUpTool(m_weaponNode, kind, look);

    public void SetActiveOffWeapon()
    {
        // A build that still waits is told to skip the arms, or it would create them after this
        // call.
        if (m_loadData != null)
            m_loadData.ignoreOptionParts = true;
        if (!m_isLoaded)
            return;

        // The hand nodes are switched off rather than the weapons, so whatever else hangs there
        // disappears too.
        foreach (var hand in (SceneObject?[])[m_weaponNode, m_shieldNode])
            if (hand != null)
                hand.SetActive(false);
    }

    public void DispWeaponQualityEffect(bool sw)
    {
        // Inactive objects are searched too, so that the effect of a hidden weapon is reached.
        // Passing true does not light a weapon of quality eA or lower.
        if (GetBelow<EquipQualityEffect>(includeInactive: true) is var effect && effect != null)
            effect.SetEnable(sw && m_makeCharaData.weaponQuality > EQuality.eA);
    }

    public void OnAlchemyParts()
    {
        m_goRod = Attach(RodPath, GetNode_Name(m_charaModelRoot, ModelNodes.RightHand));
        m_goCaldron = Attach(CaldronPath, AnimatedBody);
        if (m_goCaldron != null)
            Attach(ShadowPath, GetNode_Name(m_goCaldron, "caldron_m"));
    }

    public void OnMapParts()
    {
        m_goMap = Attach(MapPath, GetNode_Name(m_charaModelRoot, "D_R_hand_FX"));
        if (m_goMap != null)
            m_goMap.LocalEuler = new Vector3(-90, 0, 0);
    }

    public void DestroyMotionParts()
    {
        ModelNodes.Remove(m_goRod);
        ModelNodes.Remove(m_goCaldron);
        ModelNodes.Remove(m_goMap);
    }

    public bool IsMotionParts() => m_goRod != null || m_goCaldron != null || m_goMap != null;
}

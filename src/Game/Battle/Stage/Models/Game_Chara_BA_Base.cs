/*
 * Builds a party member's battle model and equips it with clips. AnimLoad fetches the clip sets,
 * MakeCharaObject requests the model, and InstantiateModel hands the clips to the finished body.
 * AnimLoad must end before that, because SetBattleAnim quietly skips a set that is not there.
 * SetAnime and SetFace_Down then control the pose and the face.
 */
namespace Greenvine.Game;

/// <summary>A party member's model on the battle stage, with the clips of its weapon.</summary>
public class Game_Chara_BA_Base : Game_Chara_Base
{
    public const string TemplatePath = "Game/Chara/Chara_BA_Player";

    const int CommonSet = 0;
    const int DownFaceFrames = 100;

    [Transient] public List<ActiveSkill> m_activeSkillList = [];
    [Transient] public List<int> m_itemList = [];

    SceneObject? m_animeSetObj;
    SceneObject? m_animeSetCharaObj;

    public override bool IsCulling() => false;

    /// <summary>Loads the common clip set, and the character's own if it has one.</summary>
    public Steps AnimLoad(int charaID)
    {
        var (common, own) = (CharaDefine.GetBattleAnimPath(CommonSet), CharaDefine.GetBattleAnimPath(charaID));
        // The loader is created only if one of the two sets still needs loading; otherwise no
        // frame is spent waiting.
        if (AssetLoader.IsNeedLoad(common) || AssetLoader.IsNeedLoad(own))
        {
            var loader = Add<AssetLoader>();
            loader.Add([common, own]);
            loader.Load(mode: AssetLoader.eFailedProc.RetryOnly);
            while (!loader.IsEnd)
                yield return Wait.Frame;
            loader.Destroy();
        }

        m_animeSetObj = AssetBundleManager.Get<SceneObject>(common);
        // The character's own set is optional, and null tells SetBattleAnim to do without it.
        m_animeSetCharaObj = AssetBundleManager.IsExistAsset(own) ? AssetBundleManager.Get<SceneObject>(own) : null;
    }

    public void MakeCharaObject(
        MakeCharaData data, bool springFlag, bool ignoreOptionParts, List<ActiveSkill> activeSkills,
        IReadOnlyDictionary<long, MultiPlay_InventoryInfo>? rucksack)
    {
        m_activeSkillList = activeSkills;
        // Lists each battle item once, however many stacks hold it: DFs 7, 7 and 9, where only 7
        // is a battle item, give a list with one 7. A null rucksack gives an empty list.
        m_itemList = [.. (rucksack?.Values ?? []).Select(item => item.DF).Where(IsBattleItem).Distinct()];
        m_animKind = eAnimator.EnumMax;
        LoadRequestModel(data, springFlag, ignoreOptionParts);
    }

    public override void InstantiateModel(MakeCharaData? mk, bool springFlag, bool ignoreOptionParts)
    {
        base.InstantiateModel(mk, springFlag, ignoreOptionParts);
        if (mk != null && GetPartsObject(eModelKind.eBODY) is var body && body != null)
            SetBattleAnim(mk, body);
    }

    public void SetBattleAnim(MakeCharaData data, SceneObject bodyObj)
    {
        var player = SetAnimSystem_Legacy(data, bodyObj);
        // A fallen member who is shown again must stay down.
        player.PlayOnEnable = false;
        // The common set goes in first so that the character's own clips, added after it, win.
        if (m_animeSetObj != null)
            m_animeSetObj.Get<BA_AnimeSet>()!.SetAnimeSet(player, (int)data.weaponKind);
        if (m_animeSetCharaObj != null)
            m_animeSetCharaObj.Get<BA_AnimeSet>()!.SetCharaAnimeSet(player, data);
    }

    public void SetAnime(EWeaponKind weaponKind)
    {
        if (m_targetLegacyAnim == null)
            return;

        // The weapon's number is padded to two digits, so 3 gives "equipment03". Without a weapon
        // the knuckle's clip is used.
        var clip = $"equipment{(int)(weaponKind == EWeaponKind.eNONE ? EWeaponKind.eKNUCKLE : weaponKind):D2}";
        m_targetLegacyAnim.Stop();
        m_targetLegacyAnim.SetDefault(clip);
        if (m_targetLegacyAnim.Play(clip))
            BlendMacho();
    }

    public void SetFace_Down(bool down)
    {
        if (!m_existFace || m_facialAnime == null)
            return;

        var closed = CharaDefine.saFACIAL_DATA[(int)eFaceKind.Close1];
        if (down)
            closed[0].waitFrame = DownFaceFrames;
        // Going down sets the closed eyes and stops the springs; getting up passes null for the
        // face data and lets the springs move again.
        m_facialAnime.SetFaceData(down ? closed : null, down);
        if (m_springManager != null)
            m_springManager.Enabled = !down;
    }

    protected override eCharaShaderGroupKind GetShaderGroupKind() => eCharaShaderGroupKind.Normal;

    protected override void InitAnim() => SetAnime(m_makeCharaData.weaponKind);

    /// <summary>
    /// An item missing from the master data yields null, which matches no category and so counts as
    /// no battle item.
    /// </summary>
    static bool IsBattleItem(int df) => MasterData.Item.Find(df)?.CATEG is 12 or 13 or 14;

    [Template(TemplatePath)]
    static void Build(SceneObject root) => root.Add<Game_Chara_BA_Base>();
}

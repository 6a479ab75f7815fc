/*
 * Groups the interface references of the single result screen into a shared card, an item side and
 * a character side. CommonInfo fills itself from a drawn entry through its Init, while ItemInfo
 * and CharaInfo hold fields that GachaDirSingle fills and switches.
 */
namespace Greenvine.Game;

public partial class GachaDirSingle
{
    /// <summary>The card of the entry: its category or face, name, stars and new mark.</summary>
    public sealed class CommonInfo
    {
        public Sprite sCategoryIcon;
        public Picture txCharaFaceIcon;
        public Label sName;
        public SceneObject goRarityMarkRoot;
        public SceneObject[] agoRarityMark = [];
        public SceneObject goNewMark;

        public void Init(ShopGachaLot.LotResult lot)
        {
            // A positive ID shows the category sprite, zero or less the face picture, so exactly
            // one of the two is on.
            sCategoryIcon.Owner.SetActive(lot.ID > 0);
            txCharaFaceIcon.Owner.SetActive(lot.ID <= 0);
            goRarityMarkRoot.SetActive(true);
            int stars;
            if (lot.IsChara())
            {
                sName.Text = MasterData.Chara.Load(lot.DF)?.NAME ?? "";
                UIAssetBundleTexture.Regist(UIDefine.GetFaceIconPath(lot.DF, true), txCharaFaceIcon, true);
                stars = lot.GRD;
            }
            else
            {
                var master = MasterData.Item.Load(lot.DF);
                sName.Text = master?.NAME ?? "";
                // Without master data the name becomes empty and the sprite keeps its earlier
                // value.
                if (master != null)
                    sCategoryIcon.SpriteName = UIDefine.GetCategoryIconName(master.ICON);
                stars = GameUtil.GetQualityStarNum(GameUtil.GetQualityRank(lot.QTY));
            }

            // Three stars light indexes 0 to 2; a count above the array's length lights them all.
            foreach (var (index, mark) in agoRarityMark.Index())
                mark.SetActive(index < stars);
            goNewMark.SetActive(lot.NEW > 0);
        }
    }

    /// <summary>The item side: picture, trait, skills, parameters, and the materials it would become.</summary>
    public sealed class ItemInfo
    {
        public SceneObject goRoot;
        public SceneObject goRoot2;
        public Picture txIcon;
        public Grid sItemBarGrid;
        /// <summary>
        /// Bars are reused between draws and added when needed; those beyond the current materials
        /// are hidden, not destroyed.
        /// </summary>
        [Transient] public List<ItemBar> vItemBarList = [];
        public SceneObject goSkillRoot;
        public SkillMark sSkillMark;
        public EquipSkillList sSkillList;
        public EquipParamList sParamList;
    }

    /// <summary>The character side: the full picture, the model, or the candy given for one already owned.</summary>
    public sealed class CharaInfo
    {
        public SceneObject goInfoRoot;
        public Picture txCharaAll;
        public SceneObject go3DRoot;
        public SceneObject trModelRoot;
        public SceneObject goModelPrefab;
        /// <summary>
        /// A clone of goModelPrefab, or null for items and candy; GachaDirSingle owns it and
        /// destroys it in DropModel.
        /// </summary>
        [Transient] public GachaModel? sModel;
        public SceneObject goLimitbreakItemRoot;
        public Picture txLimitbreakItem;
        public Label sLimitbreakNum;
    }
}

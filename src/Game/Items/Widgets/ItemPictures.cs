namespace Greenvine.Game;

/// <summary>Loads the pictures that item and skill widgets show.</summary>
public static class ItemPictures
{
    public const string BagSprite = "btn_icon_menu03_1";
    public const string StorageSprite = "btn_icon_menu30";

    extension(Picture picture)
    {
        /// <summary>Shows the picture with a downloaded texture.</summary>
        public void Show(string bundlePath)
        {
            picture.Owner.SetActive(true);
            UIAssetBundleTexture.Regist(bundlePath, picture);
        }

        /// <summary>Takes the texture away, and with it any that is still on its way.</summary>
        public void Blank()
        {
            var pending = picture.Get<UIAssetBundleTexture>();
            if (pending != null)
                pending.DestroyNow();
            picture.Texture = null;
        }

        /// <summary>Shows a character's face; an id below 1 hides the picture.</summary>
        public void ShowFace(int charaDF)
        {
            if (charaDF > 0)
                picture.Show(UIDefine.GetFaceIconPath(charaDF));
            else
                picture.Owner.SetActive(false);
        }

        /// <summary>Shows the face of those to whom an item is dedicated, if there are any.</summary>
        public void ShowDedication(MasterItem master) =>
            picture.ShowFace(master.IsDedicatedEqu() ? MasterData.CharaGroup.Load(master.GROUP_DF)?.FACE_ICON ?? 0 : 0);

        public void ShowSkill(ActiveSkill skill)
        {
            picture.Owner.SetActive(true);
            picture.Texture = BuiltIn.Load<Texture>(UIDefine.GetActiveSkillIconPath(skill.iconPath));
        }
    }
}

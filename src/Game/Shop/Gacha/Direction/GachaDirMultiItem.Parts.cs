namespace Greenvine.Game;

public partial class GachaDirMultiItem
{
    /// <summary>An item in the slot: its small picture, trait and quality.</summary>
    public sealed class ItemInfo
    {
        public SceneObject goRoot;
        public Picture txIcon;
        public SkillMark sSkillMark;
        public LimitBreakMark sLimitBreakMark;
    }

    /// <summary>A character in the slot, or the candy given for one already owned.</summary>
    public sealed class CharaInfo
    {
        public SceneObject goRoot;
        public Picture txCharaAll;
        public SceneObject goLimitbreakRoot;
        public Picture txLimitbreakItem;
        public LimitBreakMark sLimitBreakMark;
        public Label candyNumLab;
    }
}

/*
 * Holds what one unlock opens as a set of nullable parts, each with a small class of its own. The
 * parts all start as null, so a reader has to test one before using it. The record itself does not
 * compare CATEG with the parts that are filled.
 */
namespace Greenvine.Game;

/// <summary>The quest, recipe, region, limit, dungeon, character or title that one unlock opens.</summary>
public class MasterUnlockConcreteRecord : MasterRecordDFBase
{
    public int CATEG;
    public Quest? QUEST;
    public Recipe? RECIPE;
    public Region? REGION;
    public LimitOpen? LIMIT_OPEN;
    public Dungeon? DUNGEON;
    public Chara? CHARA;
    public Title? TITLE;

    public class Quest
    {
        public int DF;
        public int STS;
    }

    public class Recipe
    {
        public int DF;
    }

    public class Region
    {
        public int DF;
    }

    public class LimitOpen
    {
        public int TYPE;
        public int EXT_VAL;
        public int CH_DF;
    }

    public class Dungeon
    {
        public int DF;
        public int DTY;
    }

    public class Chara
    {
        public int DF;
    }

    public class Title
    {
        public int DF;
    }
}

namespace Greenvine.Game;

/// <summary>A party member of a hand-made battle set-up: who it is, its level and what it wears.</summary>
public class Debug_CharaMember
{
    public BattlePlayerInfo Info = new();
    public string name = "";
    public Debug_Chara_EquipData EQU = new();
    public Debug_Chara_EquipData CD = new();
    public List<InventoryInfo> SUB = [];
    public Debug_Chara_EquipFoldingInfo EQU_FOLD = new();
    public bool IsFold;
    public int ID;

    public Debug_CharaMember()
    {
    }

    /// <summary>A member in the given character's own head and body, with the first of everything else.</summary>
    public Debug_CharaMember(int id)
    {
        this.id = id;
        level = 1;
        (head, body) = (id, id);
        (weapon, shield, acc1, acc2, acc3) = (1, 1, 1, 1, 1);
        foreach (var equipment in EQU.GetAll())
            equipment.QTY = 30;
        var chara = Chara(id);
        if (chara != null)
            Info.ICON = chara.ICON;
        Info.IA = 1;
    }

    /// <summary>Setting it also names the member after the character, or leaves the name empty when there is none.</summary>
    public int id
    {
        get => ID;
        set
        {
            ID = value;
            var chara = Chara(value);
            name = chara != null ? chara.NAME : "";
        }
    }

    public int df { get => Info.DF; set => Info.DF = value; }
    public int level { get => Info.STT.LV; set => Info.STT.LV = value; }
    public int head { get => EQU.HEAD.DF; set => EQU.HEAD.DF = value; }
    public int body { get => EQU.BODY.DF; set => EQU.BODY.DF = value; }
    public int weapon { get => EQU.WEAPON.DF; set => EQU.WEAPON.DF = value; }
    public int shield { get => EQU.SHIELD.DF; set => EQU.SHIELD.DF = value; }
    public int acc1 { get => EQU.ACC1.DF; set => EQU.ACC1.DF = value; }
    public int acc2 { get => EQU.ACC2.DF; set => EQU.ACC2.DF = value; }
    public int acc3 { get => EQU.ACC3.DF; set => EQU.ACC3.DF = value; }

    static MasterChara? Chara(int id)
    {
        var table = MasterData.Chara;
        return table != null ? table.Find(id) : null;
    }

    /// <summary>The seven things a member wears.</summary>
    public class Debug_Chara_EquipData
    {
        public InventoryInfo HEAD = new();
        public InventoryInfo BODY = new();
        public InventoryInfo WEAPON = new();
        public InventoryInfo SHIELD = new();
        public InventoryInfo ACC1 = new();
        public InventoryInfo ACC2 = new();
        public InventoryInfo ACC3 = new();

        public InventoryInfo[] GetAll() => [HEAD, BODY, WEAPON, SHIELD, ACC1, ACC2, ACC3];
    }

    /// <summary>Which of the seven an editor view shows folded.</summary>
    public class Debug_Chara_EquipFoldingInfo
    {
        public bool HEAD, BODY, WEAPON, SHIELD, ACC1, ACC2, ACC3;
    }
}

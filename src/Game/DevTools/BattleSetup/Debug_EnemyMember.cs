/*
 * Keeps a battle info record together with the names and skill numbers copied from the enemy table
 * on construction by id; id and level read and write straight through to that record.
 */
namespace Greenvine.Game;

/// <summary>An enemy of a hand-made battle set-up, with the skills and names of its table record.</summary>
public class Debug_EnemyMember
{
    public BattleEnemyInfo Info = new();
    public string name = "";
    public string anothername = "";
    public List<int> skillList = [];
    public bool isFold;

    public Debug_EnemyMember()
    {
    }

    public Debug_EnemyMember(int id)
    {
        (Info.DF, Info.LV, Info.DR) = (id, 1, 0);
        var enemies = MasterData.Enemy;
        var enemy = enemies != null ? enemies.Find(id) : null;
        // Without a table or a record, the id and level 1 stay, with empty names and no skills.
        if (enemy == null)
            return;
        skillList = [.. enemy.sParam.SKILL.Select(skill => skill.DF)];
        (name, anothername) = (enemy.strName, enemy.strAnotherName);
    }

    public int id { get => Info.DF; set => Info.DF = value; }
    public int level { get => Info.LV; set => Info.LV = value; }
}

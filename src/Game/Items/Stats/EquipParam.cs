namespace Greenvine.Game;

/// <summary>The flat bonuses of a piece of equipment or a skill.</summary>
public class EquipParam : ItemParam
{
    public int HP;

    public override int[] GetDispParamArray() => [HP, SATK, MATK, SDEF, MDEF, SPD];

    public static EquipParam operator +(EquipParam z, EquipParam w) => ItemSum(z, w, 1).WithHP(z.HP + w.HP);

    public static EquipParam operator -(EquipParam z, EquipParam w) => ItemSum(z, w, -1).WithHP(z.HP - w.HP);

    /// <summary>Leaves the resistances as they are.</summary>
    public static EquipParam operator +(EquipParam z, CharaSpec w) => WithStats(z, w, 1).WithHP(z.HP + w.HP);

    /// <summary>Leaves the resistances as they are.</summary>
    public static EquipParam operator -(EquipParam z, CharaSpec w) => WithStats(z, w, -1).WithHP(z.HP - w.HP);

    /// <summary>Rounds up, unlike the product of a <see cref="CharaSpec"/>.</summary>
    public static EquipParam operator *(EquipParam z, EquipRate w) => Scaled(z, w, MathF.Ceiling).WithHP((int)MathF.Ceiling(z.HP * w.HP));

    private EquipParam WithHP(int hp)
    {
        HP = hp;
        return this;
    }
}

/*
 * Sorts the states of the table into ailments, buffs and debuffs by each record's id range,
 * building a new list on every call.
 */
namespace Greenvine.Game;

/// <summary>The table of ailments, buffs, debuffs and barriers.</summary>
public class MasterAbnormalState : MasterListBase<AbnormalState>
{
    public List<AbnormalState> AbnormalStateList() => List.FindAll(state => state.IsAbnormalState());

    public List<AbnormalState> BuffStateList() => List.FindAll(state => state.IsBuff());

    public List<AbnormalState> DebuffStateList() => List.FindAll(state => state.IsDebuff());
}

namespace Greenvine.Game;

[Unbuilt]
public class TrainingManager : Component
{
    public const string TemplatePath = "UI/Party/Training";

    public void Init(List<PartyMember> members, List<InventoryInfo> inv, GrowCharaData data, PartyEditRequest req)
    {
        Owner.SetActive(false);
        req(EPartyMode.eNONE, 1);
    }

    [Template(TemplatePath)]
    static void Build(TrainingManager screen) { }
}

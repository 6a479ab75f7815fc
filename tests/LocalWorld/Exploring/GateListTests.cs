/*
 * Asks for the home gate information on a late save and checks the gate names and storage figures
 * that come back.
 */
namespace Greenvine.LocalWorld.Tests;

public sealed class GateListTests : WorldTest
{
    [Fact]
    public void The_gate_list_names_every_open_gate_and_carries_the_storage_load_that_can_keep_a_player_home()
    {
        var client = Play(Save.Late);
        // Set before the request, so that what the save holds outnumbers a size of 1, as the last
        // assertion needs.
        Host.Change(client.Profile, user => user.Inventory.ContainerSize = 1);

        var answer = client.Ask(new APIHomeGateInfo());

        Assert.Contains(answer.API!.GT!.LIST!, gate => gate.DF == 201 && gate.NA == "湖畔渡口");
        // Sequence equality also compares order, so both lists must give the same names in the
        // same order.
        Assert.Equal(answer.GT!.LIST!.Select(gate => gate.NA), answer.API.GT.LIST!.Select(gate => gate.NA));
        Assert.True(answer.INV!.INFO!.CON.CNT > answer.INV.INFO.CON.SZ);
    }
}

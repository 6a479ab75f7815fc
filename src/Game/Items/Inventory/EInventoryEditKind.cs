/*
 * Tells five ways of editing the inventory apart, numbered from 0 as written.
 */
namespace Greenvine.Game;

[Unbuilt]
public enum EInventoryEditKind
{
    eLIST, eDISPOSE, eDROP, eRESTORE, eBRING,
}

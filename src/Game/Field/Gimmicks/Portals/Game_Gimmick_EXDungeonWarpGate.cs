namespace Greenvine.Game;

/// <summary>A place where an extra quest can open a gate into its dungeon.</summary>
public class Game_Gimmick_EXDungeonWarpGate : Component
{
    public string setumei = ""; // A note for whoever edits the map.
    public int PosID;
    public Game_Gimmick_DungeonEnter? scrDungeonEnter;
    public SceneObject? gateEffectObj;

    bool m_isOpen;

    public void CreateGate()
    {
        if (scrDungeonEnter == null || gateEffectObj == null)
            return;

        m_isOpen = true;
        SwitchEntrance();
        ModelNodes.Attach(gateEffectObj, Owner)!.SetActive(true);
    }

    public void SetDungeonID(int dungeonDf)
    {
        if (scrDungeonEnter != null)
            scrDungeonEnter.DungeonID = dungeonDf;
    }

    protected override void OnFirstFrame() => SwitchEntrance();

    void SwitchEntrance()
    {
        if (scrDungeonEnter == null)
            return;

        scrDungeonEnter.Enabled = m_isOpen;
        if (m_isOpen)
            scrDungeonEnter.Owner.SetActive(true);
    }
}

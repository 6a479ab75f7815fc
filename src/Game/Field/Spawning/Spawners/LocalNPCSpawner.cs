namespace Greenvine.Game;

/// <summary>Stands an NPC in a scene, without a spot and with nothing to say.</summary>
public class LocalNPCSpawner : Component
{
    public int m_iNPCID;

    protected override void OnFirstFrame()
    {
        if (m_iNPCID < 1)
            return;

        var person = BuiltIn.Require<SceneObject>(Game_Spawner_NPC.TemplatePath).Clone(Owner.Position, Owner.Rotation, Owner.Parent);
        person.Get<Game_Chara_Base>()!.MakeCharaObject(m_iNPCID);
    }
}

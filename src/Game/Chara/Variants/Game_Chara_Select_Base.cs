/*
 * Plays a waiting clip after each build and, on SetDecideAnim, the clip at the gender's index in
 * decideList. SetAnimSystem must have registered both on the player first.
 */
namespace Greenvine.Game;

/// <summary>A character model that waits to be chosen and answers the choice with a clip for its sex.</summary>
public class Game_Chara_Select_Base : Game_Chara_Base
{
    public Clip stay;
    public List<Clip> decideList = [];

    public void SetDecideAnim(int gender) => Play(DecideName(gender));

    public override void InstantiateModel(MakeCharaData? mk, bool springFlag, bool ignoreOptionParts)
    {
        base.InstantiateModel(mk, springFlag, ignoreOptionParts);
        Play(stay.Name);
        Owner.SetLayerBelow(Owner.Layer);
    }

    protected override void SetAnimSystem(MakeCharaData data, SceneObject bodyObj)
    {
        var player = SetAnimSystem_Legacy(data, bodyObj);
        player.Add(stay);
        foreach (var (gender, clip) in decideList.Index())
            player.Add(clip, DecideName(gender));
    }

    /// <summary>
    /// Used for registering and for playing, so the names agree. The index keeps two clips of one
    /// name apart: "decide" becomes decide0 and decide1.
    /// </summary>
    string DecideName(int gender) => decideList[gender].Name + gender;

    void Play(string clip)
    {
        if (m_targetLegacyAnim != null)
            m_targetLegacyAnim.Play(clip);
        BlendMacho();
    }
}

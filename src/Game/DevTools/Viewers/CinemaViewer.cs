namespace Greenvine.Game;

/// <summary>Puts one battle character on the stage and starts the direction interpreter with it registered as "ActMem".</summary>
public class CinemaViewer : Component
{
    public const string MemberKey = "ActMem";

    public List<SceneObject> RegisterList = [];

    [Transient] public CinemaManager? m_sCinema;

    /// <summary>Body 1, head 1, hair 1 and no helmet.</summary>
    public static MakeCharaData Look() => new() { bodyId = 1, headId = 1, hairId = 1, helmId = 0 };

    protected override void OnFirstFrame()
    {
        var member = BuiltIn.Require<SceneObject>(Game_Chara_BA_Base.TemplatePath).Clone(Vector3.Zero, Quaternion.Identity, Owner);
        var chara = member.Get<Game_Chara_Base>();
        if (chara != null)
            chara.MakeCharaObject(Look(), anim: Game_Chara_Base.eAnimator.EnumMax);

        m_sCinema = CinemaManager.Create(Owner);
        m_sCinema.SetRegister(MemberKey, member);
    }
}

/*
 * Shows a character in a hub pose chosen by number, holding a book in pose 0. SetAnime records the
 * pose in animID, and InstantiateModel applies it again after each build, so a rebuilt model
 * returns to its last pose.
 */
namespace Greenvine.Game;

/// <summary>The character model of the home hub.</summary>
public class Game_Chara_MenuUI_Base : Game_Chara_Base
{
    public const string TemplatePath = "Game/Chara/Chara_MenuUI";
    public const string BookPath = "Game/Chara/MenuUI/tool_book";

    const int ReadingPose = 0;

    public List<Clip> animClipList_Academy = [];

    /// <summary>The pose taken after every build; none when negative.</summary>
    public int animID;

    SceneObject? toolObject_Log;

    public void SetAnime(int id)
    {
        if (m_targetLegacyAnim == null)
        {
            Log.Warning("Animationがない");
            return;
        }

        m_targetLegacyAnim.Stop();
        // The id is an index into the list; one outside it throws here, before the prop or animID
        // changes.
        m_targetLegacyAnim.DefaultClip = animClipList_Academy[id];
        m_targetLegacyAnim.Play();
        BlendMacho();

        // The earlier prop goes first, so choosing pose 0 twice does not leave two books.
        if (toolObject_Log != null)
            toolObject_Log.Add<Kill>();
        toolObject_Log = id == ReadingPose ? ModelNodes.Attach(BookPath, m_shieldNode) : null;
        animID = id;
    }

    public override void InstantiateModel(MakeCharaData? mk, bool springFlag, bool ignoreOptionParts)
    {
        base.InstantiateModel(mk, springFlag, ignoreOptionParts);
        if (animID >= 0)
            SetAnime(animID);
    }

    protected override void SetAnimSystem(MakeCharaData data, SceneObject bodyObj)
    {
        var player = SetAnimSystem_Legacy(data, bodyObj);
        animClipList_Academy.ForEach(clip => player.Add(clip));
    }

    /// <summary>
    /// The wait clip is passed last, after the hub poses.
    /// </summary>
    [Template(TemplatePath)]
    static void Build(Game_Chara_MenuUI_Base model) =>
        model.animClipList_Academy = CharaPoses.Load(eRaceKind.Human_Male, [.. CharaPoses.Hub, CharaPoses.Wait]);
}

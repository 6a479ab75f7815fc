/*
 * Shows a character in a numbered weapon pose or one of three extra motions. Build fills two clip
 * sets, male then female; SetAnimSystem registers one of them on the model's player under equip_
 * and extra_ names, and InitAnim plays the name held in animClipName. SetAnime and SetExAnime form
 * the same names from numbers, so both sides must keep the same numbering.
 */
namespace Greenvine.Game;

/// <summary>The character model of the equipment screens, posed for its weapon.</summary>
public class Game_Chara_Equip_Base : Game_Chara_Direction
{
    public enum EExMotionKind { eWAIT, eJOY, eCONFIRM }

    public const string TemplatePath = "Game/Chara/Chara_UI_Equip";

    const int BareHandedPose = 10;

    /// <summary>By race: male, then female.</summary>
    public AnimList[] anim = [];

    public string animClipName = "extra_000";

    public static Game_Chara_Equip_Base Create(SceneObject root, bool changeLayer = true, bool orgSize = false, bool orgPosition = false)
    {
        var copy = Util.InstantiateInChildren(BuiltIn.Require<SceneObject>(TemplatePath), root, orgSize, orgPosition, changeLayer);
        var model = copy.Get<Game_Chara_Equip_Base>()!;
        // It faces the way its root does, whose yaw would otherwise count twice.
        model.m_rotationY = 0;
        return model;
    }

    /// <summary>
    /// Registered equip names start at equip_001, so id 3 plays equip_003, while 0, which has no
    /// clip of its own, becomes equip_010.
    /// </summary>
    public void SetAnime(int id) => PlayAnim($"equip_{(id == 0 ? BareHandedPose : id):D3}", false);

    public void SetExAnime(EExMotionKind kind, bool oneShot) => PlayAnim($"extra_{(int)kind:D3}", oneShot);

    public void PlayAnim(string clipName, bool oneShot)
    {
        // The name is kept even without a player, so that InitAnim can start it later.
        animClipName = clipName;
        var player = m_targetLegacyAnim;
        if (player == null)
            return;

        if (oneShot)
        {
            player.CrossFade(clipName, FadeSeconds);
            // The default clip is queued behind the one-shot, so the model falls back to the pose
            // last set by a call that was not one-shot.
            player.Enqueue(player.DefaultName ?? "", FadeSeconds);
        }
        else
        {
            player.Stop();
            player.SetDefault(clipName);
            player.Play(clipName);
        }

        BlendMacho();
    }

    protected override void SetAnimSystem(MakeCharaData data, SceneObject bodyObj)
    {
        var player = SetAnimSystem_Legacy(data, bodyObj);
        // Race number 1 takes the first set and 2 the second; 0 would give index -1 and is raised
        // to the first.
        var clips = anim[Math.Max((int)data.raceKind - 1, 0)];
        foreach (var (index, clip) in clips.equip.Index())
            player.Add(clip, $"equip_{index + 1:D3}");
        // Numbered from 0, unlike the equip clips, to match EExMotionKind: eJOY is 1 and plays
        // extra_001.
        foreach (var (index, clip) in clips.extra.Index())
            player.Add(clip, $"extra_{index:D3}");
        if (string.IsNullOrEmpty(animClipName))
            animClipName = player.States[^1].Name;
    }

    protected override void InitAnim() => PlayAnim(animClipName, false);

    [Template(TemplatePath)]
    static void Build(Game_Chara_Equip_Base model) => model.anim = [PosesOf(eRaceKind.Human_Male), PosesOf(eRaceKind.Human_Female)];

    static AnimList PosesOf(eRaceKind race) => new()
    {
        equip = CharaPoses.Load(race, CharaPoses.Weapons.Select(CharaPoses.Guard)),
        extra = CharaPoses.Load(race, CharaPoses.Wait, CharaPoses.Joy, CharaPoses.Confirm),
    };

    /// <summary>The poses of one sex: by weapon kind from 1, and by <see cref="EExMotionKind"/>.</summary>
    public class AnimList
    {
        public List<Clip> equip = [];
        public List<Clip> extra = [];
    }
}

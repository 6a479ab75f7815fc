/*
 * Holds what one followed object shows: a mark loaded by its kind, or an emotion balloon when
 * eIcon is EnumMax. MakeIcon creates it under the UI root that eIconParent selects, and Stalk then
 * projects the followed position into that UI each frame and adds the offset for ePos. ChangeIcon
 * and ChangeEmote only set the new kind and call MakeIcon, so the old mark has to be removed with
 * DestroyIcon first. Stalk also hides the icon while the followed object is inactive.
 */
namespace Greenvine.Game;

public partial class Game_UI_OverHeadIcon
{
    /// <summary>One followed object at one position, with its mark or its emotion balloon.</summary>
    public sealed class StalkObj
    {
        /// <summary>
        /// Indexed by eOverHeadIcon, so the order must follow that enum, from Discover at 0 to
        /// PlayerInfo at 3.
        /// </summary>
        public static readonly string[] sr_strIconPath =
        [
            Game_UI_MA_Manager.Folder + "UI_MA_Enemy_Discover", Game_UI_MA_Manager.Folder + "UI_MA_BackAttack",
            Game_UI_MA_Manager.Folder + "UI_MA_Enemy_Info", Game_UI_MA_Manager.Folder + "UI_MA_Player_Info",
        ];

        /// <summary>
        /// Indexed by eOverHeadPos, in UI units: 80 up for the field heads, 10 for the two info
        /// plates, 160 for the battle heads.
        /// </summary>
        public static readonly Vector3[] sr_v3OffsetPos =
            [new(0, 80, 0), new(0, 80, 0), new(0, 10, 0), new(0, 10, 0), new(0, 160, 0), new(0, 160, 0)];

        // A balloon floats this much higher than a mark would.
        const float BalloonRise = 25;

        public SceneObject? goStalkObj;
        public Vector3 v3StalkPos_Log;
        public SceneObject? goIcon;
        public eOverHeadIcon eIcon = eOverHeadIcon.EnumMax;
        public EEmoticon eEmote;
        public eOverHeadPos ePos = eOverHeadPos.EnumMax;
        public Emoticon? scrEmote;
        public eParent eIconParent = eParent.MapArea;

        // A character's marks hang from its head as the model now stands: one not yet loaded, or rebuilt for a new look, has another.
        readonly Game_Chara_Base? chara;

        public StalkObj(SceneObject goStalkObj, eOverHeadPos ePos, eOverHeadIcon eIcon, EEmoticon eEmote, eParent eIconParent)
        {
            (this.goStalkObj, this.ePos, this.eIcon, this.eEmote, this.eIconParent) = (goStalkObj, ePos, eIcon, eEmote, eIconParent);
            // Looked up once and null for an object that is no character; the head itself is asked
            // for anew on each use of Followed.
            chara = goStalkObj.Get<Game_Chara_Base>();
        }

        /// <summary>What the mark hangs from this frame: the character's head once it has one, else the followed object itself.</summary>
        public SceneObject? Followed => chara != null && chara.GetNode_Head() is var head && head != null ? head : goStalkObj;

        /// <summary>
        /// EnumMax is 4, one past the last path, and so gives null, which MakeIcon takes as nothing
        /// to load.
        /// </summary>
        public static string? GetIconPath(eOverHeadIcon eIcon) => (int)eIcon < sr_strIconPath.Length ? sr_strIconPath[(int)eIcon] : null;

        public static Vector3 GetOffsetPos(eOverHeadPos ePos) => (int)ePos < sr_v3OffsetPos.Length ? sr_v3OffsetPos[(int)ePos] : Vector3.Zero;

        public bool IsExist_StalkObj() => goStalkObj != null;

        public bool IsExistIcon() => goIcon != null || scrEmote != null;

        /// <summary>
        /// EnumMax serves as a wildcard here: the object then matches at whatever position its
        /// entry has. IsReplaceOK compares the position strictly, because a new icon may only take
        /// over the entry at its own position.
        /// </summary>
        public bool IsMatch(SceneObject goObj, eOverHeadPos pos) => (pos == eOverHeadPos.EnumMax || pos == ePos) && goObj == goStalkObj;

        public bool IsReplaceOK(SceneObject goObj, eOverHeadPos pos) => pos == ePos && goObj == goStalkObj;

        // Whether its mark is put away because what it follows is, to come back with it.
        bool m_bAwayWithStalked;

        /// <summary>
        /// The caller must have checked IsExist_StalkObj, since the followed object is used here
        /// without a null test.
        /// </summary>
        public void Stalk()
        {
            if (!IsExistIcon())
                return;

            // A balloon over one who has left, such as the guide fairy sent away, would speak for nobody where she stood.
            var isThere = goStalkObj!.IsActiveInHierarchy;
            // Only an icon that is showing is put away, so one already hidden through SetActive is
            // not brought back when the object returns.
            if (!isThere && !m_bAwayWithStalked && IsIconActive())
            {
                SetActive(false);
                // Must come after SetActive, which clears this flag; set before it, the icon would
                // never return.
                m_bAwayWithStalked = true;
            }
            else if (isThere && m_bAwayWithStalked)
            {
                SetActive(true);
                m_bAwayWithStalked = false;
            }

            v3StalkPos_Log = Followed!.Position;
            SetIconPos(v3StalkPos_Log, GetOffsetPos(ePos));
        }

        public void SetIconPos(Vector3 position, Vector3 offset)
        {
            var place = ToUi(position);
            if (goIcon != null)
            {
                goIcon.Position = place;
                // The offset is added to the local position after the projected place is set, so
                // it counts in the layer's own units, whatever the object's distance from the
                // camera.
                goIcon.LocalPosition += offset;
                // A mark that does not show, as while the field's HUD is put away for a battle, has nothing to give way to.
                if (eIconParent == eParent.MapArea && goIcon.IsActiveInHierarchy && Game_UI_MA_Manager.GetInst() is var hud && hud != null)
                    hud.Place(Area.Of(goIcon), goIcon, position, goStalkObj);
            }
            if (scrEmote != null)
            {
                scrEmote.Owner.Position = place;
                // At CharaHead a balloon ends up 80 + 25 = 105 units above the projected point.
                scrEmote.Owner.LocalPosition += offset + new Vector3(0, BalloonRise, 0);
            }
        }

        /// <summary>
        /// Creates whatever eIcon and eEmote now call for. If the followed object, the UI root or
        /// the template is missing, nothing is made and the entry simply has no icon, which Stalk
        /// tolerates.
        /// </summary>
        public void MakeIcon(SceneObject? emoteTemplate)
        {
            if (goStalkObj == null)
            {
                Log.Warning("goStalkObjがまだない");
                return;
            }

            if (!(Root() is var root && root != null))
            {
                Log.Warning("親がいない");
                return;
            }

            // Names the icon after the parent of the followed object; without a parent only the
            // underscore remains.
            var prefix = (goStalkObj.Parent != null ? goStalkObj.Parent.Name : "") + "_";
            if (eIcon == eOverHeadIcon.EnumMax)
            {
                // A balloon kept by DestroyIcon(false) is used again; a new one is made only when
                // there is none.
                if (emoteTemplate != null && scrEmote == null)
                {
                    var balloon = root.AddChild(emoteTemplate);
                    balloon.SetLayerBelow(root.Layer);
                    Follows.On(balloon, goStalkObj);
                    scrEmote = balloon.Get<Emoticon>();
                }
                if (scrEmote != null)
                {
                    scrEmote.Play((int)eEmote);
                    scrEmote.Owner.Name = prefix + scrEmote.Owner.Name;
                }
                return;
            }

            if (!(GetIconPath(eIcon) is var path && path != null) || !(BuiltIn.Load<SceneObject>(path) is var template && template != null))
                return;

            goIcon = root.AddChild(template);
            Follows.On(goIcon, goStalkObj);
            goIcon.Name = prefix + goIcon.Name;
            goIcon.SetLayerBelow(root.Layer);
        }

        /// <summary>
        /// The mark always goes. The balloon is destroyed only with bEmoteKill; otherwise it is set
        /// to eNONE and kept, ready for a later ChangeEmote.
        /// </summary>
        public void DestroyIcon(bool bEmoteKill)
        {
            if (goIcon != null)
                goIcon.Destroy();
            goIcon = null;
            if (scrEmote == null)
                return;

            if (bEmoteKill)
            {
                scrEmote.Owner.Destroy();
                scrEmote = null;
            }
            else
            {
                scrEmote.Play((int)EEmoticon.eNONE);
            }
        }

        public void ChangeIcon(eOverHeadIcon eNextIcon)
        {
            (eIcon, eEmote) = (eNextIcon, EEmoticon.eNONE);
            MakeIcon(null);
        }

        public void ChangeEmote(EEmoticon eNextEmote, SceneObject? emoteTemplate)
        {
            (eIcon, eEmote) = (eOverHeadIcon.EnumMax, eNextEmote);
            MakeIcon(emoteTemplate);
        }

        /// <summary>
        /// Reads the icon's own active flag, not the hierarchy's, so hiding the whole layer does
        /// not make the icon count as hidden.
        /// </summary>
        bool IsIconActive() => goIcon != null && goIcon.IsActive || scrEmote != null && scrEmote.Owner.IsActive;

        public void SetActive(bool bActive)
        {
            // An explicit call overrides the put-away state: after SetActive(false) on an icon
            // that Stalk had hidden, the object's return no longer shows it.
            m_bAwayWithStalked = false;
            if (goIcon != null)
                goIcon.SetActive(bActive);
            if (scrEmote != null)
                scrEmote.Owner.SetActive(bActive);
        }

        /// <summary>
        /// Null while the chosen UI does not exist, in which case MakeIcon logs a warning and
        /// creates nothing.
        /// </summary>
        SceneObject? Root() => eIconParent switch
        {
            eParent.ADV => ADV.ADVManager.IsInstance && ADV.ADVManager.Instance.UI is var adv && adv != null ? adv.m_goOverHeadRoot : null,
            eParent.MapArea => Game_UI_MA_Manager.GetInst() is var hud && hud != null ? hud.m_overHeadRoot : null,
            eParent.BattleArea => Game_UI_BA_Manager.GetInst() is var battle && battle != null ? battle.m_overHeadRoot : null,
            _ => null,
        };

        /// <summary>
        /// Each parent uses the camera of its own scene, talks sharing the field's; with no such
        /// camera the place is zero.
        /// </summary>
        Vector3 ToUi(Vector3 world) => eIconParent switch
        {
            eParent.MapArea or eParent.ADV when Game_MA_CameraManager.GetInst() is var camera && camera != null => camera.GetWidgetScreenPos(world),
            eParent.BattleArea when Game_BA_CameraManager.GetInst() is var battle && battle != null => battle.GetWidgetScreenPos(world),
            _ => Vector3.Zero,
        };
    }
}

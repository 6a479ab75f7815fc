/*
 * Tracks a shown balloon from its countdown to its removal, and moves it between a grid and a free
 * position. IsRemove takes the elapsed time on each call, breaks the balloon when its time runs
 * out, and returns true only after the balloon object is gone. Placement goes through IntoGrid,
 * Stalk and OuterGrid, where scrGrid remembers which grid must close up afterwards.
 */
namespace Greenvine.Game;

public partial class Game_UI_Chat_Screen_Manager
{
    /// <summary>A placement: where a balloon's anchor lies and on which side its arrow is.</summary>
    public sealed class BaloonPos
    {
        public Vector3 v3Pos;
        public eBaloonArrow eArrow = eBaloonArrow.EnumMax;
    }

    /// <summary>One shown balloon, its time left and where it stands.</summary>
    public sealed class BaloonInfo(Game_UI_Chat_Chara_Baloon balloon, int mode, long userId)
    {
        public const float sc_fDispTime = 3.0f;

        public float fWaitTime = sc_fDispTime;
        public Game_UI_Chat_Chara_Baloon scrBaloon = balloon;
        public bool bBroken;
        public Grid? scrGrid;
        /// <summary>
        /// EnumMax is no real side, so the first real arrow always differs and gets applied.
        /// </summary>
        public eBaloonArrow eArrow = eBaloonArrow.EnumMax;
        public int eMode = mode;
        public long lUserId = userId;

        public bool IsExist() => scrBaloon != null;

        /// <summary>A broken balloon goes once its object is gone; a live one is broken with its dismiss motion when its time is up.</summary>
        public bool IsRemove(float deltaTime)
        {
            if (bBroken)
            {
                if (IsExist())
                    return false;
                // Asked for only now, as the balloon holds its cell until its dismiss motion has
                // ended.
                if (scrGrid != null)
                    scrGrid.RepositionLater();
                return true;
            }

            fWaitTime -= deltaTime;
            if (fWaitTime < 0)
                BreakBaloon(false);
            return false;
        }

        public void BreakBaloon(bool bSoon)
        {
            if (!IsExist())
                return;
            // With false the balloon lives on until its tween finishes, so bBroken marks it as
            // leaving and ends the countdown.
            scrBaloon.Remove(bSoon);
            bBroken = true;
        }

        public void SetRemarkerUI(bool shown)
        {
            if (IsExist())
                scrBaloon.SetRemarkerUI(shown);
        }

        public void IntoGrid(Grid grid, eBaloonArrow arrow, bool bStartTween)
        {
            scrGrid = grid;
            if (!IsExist())
                return;
            // Repeated calls with the same grid neither reparent the balloon nor ask for another
            // layout.
            if (scrBaloon.Owner.Parent != grid.Owner)
            {
                scrBaloon.Owner.SetParent(grid.Owner);
                grid.RepositionLater();
            }
            SwitchArrow(arrow, bStartTween);
        }

        public void Stalk(Vector3 localPosition, eBaloonArrow arrow, bool bStartTween, bool bStalk)
        {
            if (!IsExist())
                return;
            scrBaloon.Owner.LocalPosition = localPosition;
            SwitchArrow(arrow, bStartTween);
            scrBaloon.SetRemarkerUI(!bStalk);
        }

        public void OuterGrid(SceneObject parent)
        {
            if (scrGrid == null)
                return;
            if (IsExist())
                scrBaloon.Owner.SetParent(parent);
            // Cleared even when the balloon is gone, so that IsRemove no longer repositions a grid
            // it has left.
            scrGrid = null;
        }

        public Vector2 GetBaloonSize() => IsExist() ? scrBaloon.GetBaloonSize() : Vector2.Zero;

        void SwitchArrow(eBaloonArrow arrow, bool bStartTween)
        {
            // An unchanged arrow returns here, so repeated placement does not restart the opening
            // tween. SetArrow offsets the balloon by its stored size, so SetChatData must have run
            // before.
            if (arrow == eArrow)
                return;
            scrBaloon.SetArrow(arrow, bStartTween);
            eArrow = arrow;
        }
    }
}

/*
 * Announces a list of items in a row of slots over the player. SetItemList stores the list and
 * sets eWAIT; OnUpdate then takes at most one step a frame through coming in, standing, leaving
 * and the end, and back to eWAIT. Each slot is an Item made in OnCreate, whose tweens decide when
 * coming in and leaving are over. Fit keeps the row on the screen.
 */
namespace Greenvine.Game;

/// <summary>The row of items that pops up beside the player after gathering or opening a bomb wall, and slides away.</summary>
public partial class Game_UI_GotItemBalloon : Component
{
    public enum EStep { eWAIT, eBRINGIN, eDISP_WAIT, eDISMISS, eEND }

    /// <summary>
    /// The shortest time in seconds that the items stand before a close request takes effect.
    /// </summary>
    public const float cfWAIT_TIME = 0.5f;
    /// <summary>
    /// The time in seconds after which the items leave without any request.
    /// </summary>
    public const float cfLIMIT_TIME = 3.0f;

    // The balloon is tested for the screen's edge this far above its own place.
    const float LookAbove = 130;

    public Grid m_grid;
    public Vector3 m_drawOffset;
    public SceneObject m_goPrefab;
    public SceneObject[] m_atrRootList = [];
    public SceneObject? m_uiPanel;

    [Transient] Item[] m_asItemList = [];
    [Transient] EStep m_eStep;
    [Transient] List<InventoryInfo> m_vMaterialList = [];
    [Transient] bool m_bClose;
    [Transient] float m_fWaitTime;
    /// <summary>
    /// Slots used by the latest showing. End does not reset it, so Announced still gives those
    /// items after they have gone.
    /// </summary>
    [Transient] int m_iShown;

    public EStep Step => m_eStep;

    /// <summary>How many times the balloon has come in: each showing announces items of its own.</summary>
    public int Showing { get; private set; }

    /// <summary>The items that the balloon shows, once it has come in.</summary>
    public List<InventoryInfo> Announced() => [.. Shown().Select(item => item.sDetail.Info).OfType<InventoryInfo>()];

    /// <summary>
    /// Puts the step back to eWAIT whatever it was, so a list given during a showing comes in at
    /// the next update.
    /// </summary>
    public void SetItemList(InventoryInfo[] itemArray)
    {
        SetPanel(true);
        m_vMaterialList = [.. itemArray];
        m_eStep = EStep.eWAIT;
    }

    /// <summary>
    /// Only noted here and acted on in WaitShown; Bringin clears it, so a request counts for the
    /// current showing alone.
    /// </summary>
    public void CloseRequest() => m_bClose = true;

    protected override void OnCreate()
    {
        m_asItemList = Array.ConvertAll(m_atrRootList, root =>
        {
            var detail = root.AddChild(m_goPrefab).GetBelow<Game_UI_GotItemBalloonItem>(includeInactive: true)!;
            var anim = root.Add(new UITweenReset { m_inChildren = true });
            // The root's parent is the grid's slot, and switching that on or off is what adds the
            // item to the row or takes it out.
            var body = root.Parent!;
            body.SetActive(false);
            return new Item(body, anim, detail);
        });
    }

    protected override void OnUpdate()
    {
        // Without a player there is no place to show the row, so the steps and the timer stand
        // still.
        if (!(Game_Chara_MA_Player.GetInst() is var player && player != null))
            return;

        m_eStep = m_eStep switch
        {
            EStep.eWAIT when m_vMaterialList.Count > 0 => Bringin(player),
            EStep.eBRINGIN when AllEnded() => EStep.eDISP_WAIT,
            EStep.eDISP_WAIT => WaitShown(),
            EStep.eDISMISS when AllEnded() => EStep.eEND,
            EStep.eEND => End(),
            var step => step,
        };
    }

    EStep Bringin(Game_Chara_MA_Player player)
    {
        var count = m_vMaterialList.Count;
        // Seven items in five slots show the first five.
        m_iShown = Math.Min(count, m_asItemList.Length);
        for (var i = 0; i < m_asItemList.Length; i++)
        {
            var item = m_asItemList[i];
            item.goBody.SetActive(i < count);
            if (i >= count)
                continue;

            item.sDetail.Init(m_vMaterialList[i]);
            item.Bringin();
        }

        // An empty list is what holds the balloon in eWAIT after End, until SetItemList fills it
        // again.
        m_vMaterialList.Clear();
        Showing++;
        (m_bClose, m_fWaitTime) = (false, 0);
        m_grid.SkipInactive = true;
        // Runs after the slots are switched on or off, since the grid leaves out inactive ones.
        m_grid.Reposition();
        Place(player.Owner.Position, count);
        return EStep.eBRINGIN;
    }

    EStep WaitShown()
    {
        m_fWaitTime += Clock.Delta;
        // Asked to close at 0.2 s, the items leave at 0.5 s; asked at 1.2 s, they leave at once;
        // never asked, they leave at 3 s.
        if (!(m_fWaitTime >= cfWAIT_TIME && m_bClose) && m_fWaitTime < cfLIMIT_TIME)
            return EStep.eDISP_WAIT;

        foreach (var item in Shown())
            item.Dismiss();
        return EStep.eDISMISS;
    }

    EStep End()
    {
        foreach (var item in m_asItemList)
            item.goBody.SetActive(false);
        SetPanel(false);
        return EStep.eWAIT;
    }

    /// <summary>
    /// Looks only at the slots in use, so the unused ones cannot hold up a step.
    /// </summary>
    bool AllEnded() => Shown().All(item => item.sAnim.IsAnimEnd);

    IEnumerable<Item> Shown() => m_asItemList.Take(m_iShown);

    void Place(Vector3 playerPosition, int count)
    {
        HudProjection.Place(Owner, playerPosition, m_drawOffset);
        var local = Owner.LocalPosition;
        // Fit works on the local position, so the projection over the player has to be set first.
        Owner.LocalPosition = Fit(local, m_grid, count);
    }

    /// <summary>Moves a balloon of so many items back towards the centre just far enough to fit on the screen.</summary>
    public static Vector3 Fit(Vector3 local, Grid grid, int count)
    {
        // Cell sides are rounded up to a multiple of ten before halving: 136 becomes 140, so half
        // a cell is 70.
        var (halfWidth, halfHeight) = (MathF.Ceiling(grid.CellWidth / 10) * 10 / 2, MathF.Ceiling(grid.CellHeight / 10) * 10 / 2);
        if (grid.Flow == Flow.Horizontal)
            halfWidth *= count;
        else
            halfHeight *= count;

        // For three cells of 136 the half width is 210. On a root 1280 wide, X = 500 goes over by
        // 210 + 500 - 640 = 70 and moves to 430, and -500 moves to -430. A row that fits gives 0
        // and stays.
        var overX = Math.Max(0, halfWidth + Math.Abs(local.X) - UiRoot.Width / 2f);
        var above = local.Y + LookAbove;
        var overY = Math.Max(0, halfHeight + Math.Abs(above) - UiRoot.Height / 2f);
        return local with { X = local.X - (local.X > 0 ? overX : -overX), Y = local.Y - (above > 0 ? overY : -overY) };
    }

    void SetPanel(bool shown)
    {
        if (m_uiPanel != null)
            m_uiPanel.SetActive(shown);
    }

    /// <summary>One slot of the balloon.</summary>
    public readonly record struct Item(SceneObject goBody, UITweenReset sAnim, Game_UI_GotItemBalloonItem sDetail)
    {
        /// <summary>
        /// The numbers are the tween groups that the item's template gives its tweens, so both must
        /// change together.
        /// </summary>
        public enum EState { eBRINGIN = 1, eDISMISS = 2 }

        public void Bringin() => Play(EState.eBRINGIN);

        public void Dismiss() => Play(EState.eDISMISS);

        void Play(EState state)
        {
            // The group is chosen before the restart, so that only the tweens of that state run.
            sAnim.m_tweenGroup = (int)state;
            sAnim.ResetTweenForward();
        }
    }
}

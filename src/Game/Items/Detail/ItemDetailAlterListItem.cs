/*
 * Shows one recipe as a row with two faces, a locked note and the full content, which Build lays
 * out and Init switches between. Init fills the content from the recipe and from what the player
 * holds now, so the row has to be filled again after the stock or the mana changes. Tapping the
 * row hands RecipeID to the window, which closes and reports it to its caller.
 */
namespace Greenvine.Game;

/// <summary>One recipe that uses an item, and whether it could be made now.</summary>
public class ItemDetailAlterListItem : Component
{
    /// <summary>
    /// The largest number of eight digits, so a priority that fits in eight digits sorts before it.
    /// </summary>
    const int LastPlace = 99999999;

    static readonly Color ExecutableColor = Color.FromBytes(2, 202, 152);
    static readonly Color LackingColor = Color.FromBytes(206, 39, 39);

    public SceneObject m_goLock;
    public SceneObject m_goUnlock;
    public Button m_sButton;
    public Label m_sName;
    public Label m_sStatus;
    public Sprite m_sStatusBg;
    public Label m_sHaveNum;
    public SceneObject m_goNewMark;
    public Picture m_txIcon;
    int m_iRecipeID;

    public int RecipeID => m_iRecipeID;

    public void Init(MasterItem master, bool unlock)
    {
        m_iRecipeID = master.DF;
        m_sButton.IsEnabled = unlock;
        LockedNote.On(m_sButton, "還沒學會這個配方");
        // The list sorts its rows by object name, and the padding makes text order agree with
        // number order: priority 12 becomes 00000012, which comes before 00000100, while a locked
        // row gets 99999999.
        Owner.Name = (unlock ? master.PRIO : LastPlace).ToString("D8");
        m_goUnlock.SetActive(unlock);
        m_goLock.SetActive(!unlock);
        // The content of a locked row is hidden, so the rest need not be filled.
        if (!unlock)
            return;

        var lack = LackFor(master);
        m_sStatus.Text = lack ?? (GameUtil.IsEquip((ECategory)master.CATEG) ? "可以鍊金能" : "可以調合能");
        m_sStatusBg.Color = lack == null ? ExecutableColor : LackingColor;
        m_sName.Text = master.NAME;
        m_sHaveNum.Text = Held(master.DF).ToString();
        m_goNewMark.SetActive(false);
        m_txIcon.Show(UIDefine.GetItemMiniPicturePath(master.DF));
    }

    internal static void Build(Node row, ItemDetailAlterListItem item, ItemDetailWindow window)
    {
        // The row is built before it has a recipe, so the handler is given the property to read
        // and not a value.
        row.Drawn("card").OnTap(Handler.Reading<int>(window.OnGotoAlter, item, nameof(RecipeID)));
        item.m_sButton = row.AsButton();

        var locked = row.Row().Centered().Hidden();
        locked.Icon("mark_lock", 32);
        locked.Text(Style.Caption, "尚未解鎖的配方");

        var content = row.Row().Padding(8, 6, 14, 6);
        (item.m_goLock, item.m_goUnlock) = (locked, content);
        item.m_txIcon = content.ItemFrame(70, rarity: 0).Picture();
        var texts = content.Column(gap: 2).Centered();
        item.m_sName = texts.Text(Style.Strong);

        var facts = texts.Row();
        var status = facts.Pill().On(Surface.Scene).Size(124, 26);
        (item.m_sStatusBg, item.m_sStatus) = (status, status.Text(Style.Small).Centered());
        facts.Text(Style.Caption with { Size = 18 }, "持有").Wide().AtEnd();
        item.m_sHaveNum = facts.Text(Style.Good).Width(40).AtEnd();
        item.m_goNewMark = row.Badge("新").At(Pivot.TopRight, 4, 4).Hidden();
    }

    static int Held(int df) => GameStateManager.Instance.Inventory.Held(df);

    /// <summary>
    /// Gives the reason why the recipe cannot be made, or null if nothing is lacking. Materials are
    /// tested first, so a recipe short of both names the materials. A slot that needs 3 is lacking
    /// with 2 held and met with 3.
    /// </summary>
    static string? LackFor(MasterItem recipe) =>
        recipe.RSP.Exists(slot => Held(slot.DF) < slot.NC) ? "材料不足"
        : GameStateManager.Instance.Mana < recipe.ALT.CST ? "乙太不夠"
        : null;
}

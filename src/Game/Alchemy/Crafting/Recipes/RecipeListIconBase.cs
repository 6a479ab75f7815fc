/*
 * Shows one recipe as a card with picture, name, count held and a strip that says whether it can
 * be made. Build creates the parts once and must come before Init, which fills them; Modify fills
 * them again for the same recipe when counts or ether may have changed. Until the
 * Main12_QuestClear flag is set, GateForTutorial lets just the taught recipes react to taps.
 */
namespace Greenvine.Game;

/// <summary>One recipe in the list, marked as craftable or not.</summary>
public class RecipeListIconBase : Component
{
    static readonly int[] TutorialRecipes = [10490001, 20090001];
    static readonly Color Craftable = Color.FromBytes(2, 202, 152);
    static readonly Color Lacking = Color.FromBytes(206, 39, 39);

    Picture m_sDetailTexture;
    Label m_sName;
    SceneObject m_goNewBadge;
    Label m_sHaveNum;
    UILongTapButton m_sSelectButton;
    Label m_sInfoLabel;
    Sprite m_sInfoColor;
    Sprite m_sInfoNone;
    RecipeInfo m_sRecipe;
    MasterItem m_sMaster;

    public RecipeInfo RecipeData => m_sRecipe;
    public MasterItem Master => m_sMaster;

    /// <summary>The count of the product held.</summary>
    public Label HeldCount => m_sHaveNum;

    public void Build(Node ui, RecipeListWindow window)
    {
        var card = ui.Card().Cover().Padding(10).Gap(2);
        m_sSelectButton = card.LongTap();
        // The handlers get the name of the property instead of a recipe, since none is set while
        // the card is being built.
        m_sSelectButton.m_sEvent.Add(Handler.Reading<RecipeInfo>(window.OnSelectRecipe, this, nameof(RecipeData)));
        m_sSelectButton.m_sLongEvent.Add(Handler.Reading<RecipeInfo>(window.OnRecipeDetail, this, nameof(RecipeData)));

        m_sDetailTexture = card.Picture();
        m_sName = card.Text(Style.Strong).Centered();
        m_sInfoNone = card.Sprite("rounded").Cover(3).Tinted(Palette.Brown.WithAlpha(0.22f));
        var info = card.Sprite("rounded").Wide().Height(28).On(Surface.Scene);
        (m_sInfoColor, m_sInfoLabel) = (info, info.Text(Style.Small).Centered());

        var held = card.Pill().Size(46, 28).Padding(4, 0).At(Pivot.TopRight, 8, 8);
        m_sHaveNum = held.Text(Style.Small).Centered();
        m_goNewBadge = card.Badge("新").At(Pivot.TopLeft, 6, 8);
    }

    public virtual void Init(RecipeInfo recipe)
    {
        (m_sRecipe, m_sMaster) = (recipe, MasterData.Item.Find(recipe.DF)!);
        m_sName.Text = m_sMaster.NAME;
        m_goNewBadge.SetActive(recipe.NEW > 0);
        m_sHaveNum.Text = RecipeRules.Held(recipe.DF).ToString();
        ShowState(RecipeRules.IsCraftable(m_sMaster));
        GateForTutorial();
        UIAssetBundleTexture.Regist(UIDefine.GetItemMiniPicturePath(recipe.DF), m_sDetailTexture);
    }

    public virtual void Modify() => Init(m_sRecipe);

    void ShowState(bool isCraftable)
    {
        // Ether is checked before materials: with a cost of 500 and 300 held the strip names
        // ether, even if materials are short too; with 800 held it names the materials.
        m_sInfoLabel.Text = isCraftable
            ? GameUtil.IsEquip((ECategory)m_sMaster.CATEG) ? "可以鍊金" : "可以調合"
            : GameStateManager.Instance.Mana >= m_sMaster.ALT.CST ? "材料不足" : "乙太不夠";
        m_sInfoColor.Color = isCraftable ? Craftable : Lacking;
        m_sInfoNone.Owner.SetActive(!isCraftable);
    }

    void GateForTutorial()
    {
        var isFree = TutorialManager.Instance.GetFlag(eTutorial.Main12_QuestClear);
        var isTaught = TutorialRecipes.Contains(m_sRecipe.DF);
        // The button, the tap and the long tap are switched together, so a locked card does not
        // open its details either.
        m_sSelectButton.Get<Button>()!.IsEnabled = m_sSelectButton.IsClickEnabled = m_sSelectButton.IsLongTapEnabled = isFree || isTaught;
        m_sSelectButton.Owner.Name = $"Recipe_{m_sRecipe.DF}";
        // GetOrAdd keeps repeated calls of Init from piling up components on the button.
        if (!isFree && isTaught) m_sSelectButton.Owner.GetOrAdd<TutorialButton>();
    }
}

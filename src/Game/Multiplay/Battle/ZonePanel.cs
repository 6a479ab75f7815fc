/*
 * Redraws the zone display under a HUD root: it removes the effect objects left there, hides the
 * panel and, for a non-null zone, fills in the name, effect lines and background height. Calling
 * Show with null therefore clears the display.
 */
namespace Greenvine.Game;

/// <summary>Fills the HUD's panel that names the zone in force and its effects.</summary>
static class ZonePanel
{
    const int MostLines = 5;
    const int LineHeight = 20;
    const int EmptyHeight = 111;

    public static void Show(SceneObject root, Zone? zone)
    {
        // An effect object is recognised by having no sprite below it. Inactive sprites count too,
        // or the hidden panel itself could be destroyed; the list is copied because destroying may
        // change the children.
        foreach (var oldEffect in root.Children.Where(child => child.GetBelow<Sprite>(includeInactive: true) == null).ToList())
            oldEffect.Destroy();

        var panel = root.Find("Zone_ui")!;
        panel.SetActive(false);
        if (zone == null)
            return;

        panel.SetActive(true);
        ClearClipEvents(panel);
        panel.Find("Zone_matome/Zone_Name")!.Get<Label>()!.Text = zone.name;
        if (zone.effect != "")
            System_EffectManager.GetInst().MakeEffect(root, zone.effect, Vector3.Zero, Layers.UI);

        var effects = panel.Find("Zone_matome/Zone_Value")!.Get<Label>()!;
        effects.MaxLines = MostLines;
        effects.Text = string.Concat(zone.effectlist.Select(id => MasterData.ZoneEffect.Find(id)).OfType<ZoneEffect>().Select(Describe));
        // Three effects give 20 * 3 + 111 = 171; an empty list leaves 111.
        panel.Find("Zone_matome/base_widget_change")!.Get<Sprite>()!.Height = LineHeight * zone.effectlist.Count + EmptyHeight;
    }

    static void ClearClipEvents(SceneObject panel)
    {
        var player = panel.Get<ClipPlayer>();
        if (player != null && player.DefaultClip != null)
            player.DefaultClip.Events.Clear();
    }

    /// <summary>
    /// Zero takes the same colour as a negative value.
    /// </summary>
    static string Describe(ZoneEffect effect) => $"[c][{(effect.value > 0 ? "04FFC0" : "F05656")}]{effect.name}[-][/c]\n";
}

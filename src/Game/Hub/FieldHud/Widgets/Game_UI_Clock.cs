namespace Greenvine.Game;

/// <summary>The field's clock: a hand that turns once each half day, and the picture of the time of day.</summary>
public partial class Game_UI_Clock : Component
{
    public const float Side = 84;

    public SceneObject m_targetClock;
    public Sprite m_targetSprite;
    public Sprite m_moveSprite;
    public UITweenReset m_move;
    public string[] m_sectionIconNameArray = ["icon_time_03", "icon_time_01", "icon_time_02", "icon_time_03"];
    public int[] m_sectionTimeArray = [0, 6, 16, 18];
    [Transient] int m_sectionLog = -1;
    [Transient] Game_Sunlight_TimeManager? m_time;

    /// <summary>Degrees about the view axis: one full turn, clockwise, in each half of the field's day.</summary>
    public static float HandAngle(float dayPercent) => -360 * Maths.Clamp01(2 * (dayPercent % 0.5f));

    public string IconOf(int hour)
    {
        var section = 0;
        for (var i = 0; i < m_sectionTimeArray.Length; i++)
            if (m_sectionTimeArray[i] <= hour)
                section = i;
        return m_sectionIconNameArray[section];
    }

    protected override void OnUpdate()
    {
        // The field's time found in one frame is kept while it runs, so that the scenes are not searched in every frame.
        if (m_time == null || !m_time.Owner.IsActiveInHierarchy)
            m_time = Scenes.Find<Game_Sunlight_TimeManager>();
        if (m_time == null)
            return;

        m_targetClock.LocalEuler = new Vector3(0, 0, HandAngle(Game_Sunlight_TimeManager.GetDayTimePercent()));
        var hour = Game_Sunlight_TimeManager.GetHour();
        if (hour == m_sectionLog)
            return;

        m_sectionLog = hour;
        var icon = IconOf(hour);
        if (icon == m_moveSprite.SpriteName)
            return;

        m_targetSprite.SpriteName = m_moveSprite.SpriteName;
        m_moveSprite.SpriteName = icon;
        m_move.Owner.SetActive(true);
        m_move.SetStart(false);
        m_move.ResetTweenForward();
    }

    // The hand runs to its tip from just inside the rim of the knob that pins it, a disc of about 6 units' radius: no gap opens
    // between them, and the knob lies on no more of the hand than the edge of its foot.
    const float HandFoot = 5;
    const float HandTip = 31;

    public static void Build(Layout<Game_UI_Clock> ui, Game_UI_Clock clock)
    {
        ui.Size(Side);
        ui.Sprite("round_plate").Cover();
        clock.m_targetSprite = ui.Icon("icon_time_01", 56);
        clock.m_moveSprite = ui.Icon("icon_time_01", 56).FadesIn(0.6f, group: 1);
        clock.m_move = ui.TweenGroup(1);
        ui.Sprite("ring").Cover().Tinted(Palette.Brass);
        var hand = ui.Group("Hand").Size(Side);
        hand.Sprite("white").Size(4, HandTip - HandFoot).At(Pivot.Center, 0, (HandFoot + HandTip) / 2).Tinted(Palette.Cream);
        ui.Sprite("knob").Size(14);
        clock.m_targetClock = hand;
    }
}

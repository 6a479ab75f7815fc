namespace Greenvine.Game;

/// <summary>
/// Walks generated dungeon floors: lists the dungeons and their floors, generates the floor chosen with a given or a random seed, and
/// puts a random character on it that the normal field controls steer. It also plays random music and sounds on demand.
/// </summary>
public partial class DungeonViewer : GuiComponent
{
    public const float s_fErrorTime = 3;
    public const string MapAreaRootPath = "Game/Game/FieldRoot_MapArea";

    public LevelGenerator? m_scrDungeonGenerator;
    public NavSurface m_scrNavmeshSurface;
    public Label m_scrErrorLabel;
    public bool m_bDispDebugLog;

    [Transient] public List<MakeCharaData> m_vCharaList = StartingCharacters();
    [Transient] public Game_Chara_MA_Player? m_scrPlayer;
    [Transient] public bool m_bLoadedMaster, m_bDispDebug;
    [Transient] public float m_fErrorTime;
    [Transient] public Routine? m_cGenerateCoroutine, m_cCharaCoroutine;
    [Transient] public int m_iNowDungeonId, m_iNowFloor;
    [Transient] public DungeonInfo? m_clsDispDungeon;
    public int m_iSeed = -1;
    public int m_iDebugButtonHeight = 17;
    public int m_iDebugButtonWidth = 47;

    /// <summary>The two player characters, a boy and a girl with a mace; the table adds more once it is loaded.</summary>
    public static List<MakeCharaData> StartingCharacters() =>
        [
            new MakeCharaData(1, "主人公♂", eRaceKind.Human_Male, EWeaponKind.eMACE, 1, 0, 1, 0, 0, 0, 0, ERollKind.ePLAYABLE,
                new AppearanceInfo { GEN = 1, HAI = 2, HAI_C = 1, SKI = 1, FAC = 1, EYE = 1 }),
            new MakeCharaData(2, "主人公♀", eRaceKind.Human_Female, EWeaponKind.eMACE, 1, 0, 2, 0, 0, 0, 0, ERollKind.ePLAYABLE,
                new AppearanceInfo { GEN = 2, HAI = 1, HAI_C = 1, SKI = 1, FAC = 1, EYE = 1 }),
        ];

    protected override void OnFirstFrame()
    {
        var mapArea = BuiltIn.Require<SceneObject>(MapAreaRootPath).Clone(Owner);
        foreach (var button in mapArea.GetAllBelow<Button>(true))
            button.IsEnabled = false;

        m_scrErrorLabel.Owner.SetActive(false);
        Run(LoadMaster());
        if (m_scrDungeonGenerator != null)
            StartGenerator(m_scrDungeonGenerator);
    }

    protected override void OnUpdate()
    {
        if (m_scrErrorLabel.Owner.IsActive)
        {
            m_fErrorTime += Clock.Delta;
            if (m_fErrorTime > s_fErrorTime)
                m_scrErrorLabel.Owner.SetActive(false);
        }

        if (m_scrPlayer != null && m_scrPlayer.Owner.IsActiveInHierarchy)
        {
            m_scrPlayer.MoverUpdate_Viewer();
            m_scrPlayer.UpdateRaderMap();
        }
    }

    Steps LoadMaster()
    {
        m_bLoadedMaster = false;
        yield return Wait.For(DevScene.LoadMasterData());
        m_bLoadedMaster = true;
        AddCharacters();
    }

    /// <summary>Every character of the table that has field models and is not listed yet.</summary>
    void AddCharacters()
    {
        if (MasterData.Chara == null)
            return;
        foreach (var chara in MasterData.Chara.List)
        {
            if (chara.FDM.Count > 0 && !m_vCharaList.Exists(listed => listed.charaId == chara.DF))
                m_vCharaList.Add(MakeCharaData.MakeDefaultData(chara.DF, ""));
        }
    }

    /// <summary>A seed from the text field, or a random one when it holds none.</summary>
    int NextSeed() => m_iSeed >= 0 ? m_iSeed : Dice.Range(0, int.MaxValue);

    void StartGenerator(LevelGenerator generator)
    {
        (generator.Seed, generator.RandomizeSeed) = (NextSeed(), false);
        generator.StatusChanged = OnGeneratorStatus;
        generator.Generate();
    }

    public void ShowError(string text)
    {
        m_fErrorTime = 0;
        m_scrErrorLabel.Text = text;
        m_scrErrorLabel.Owner.SetActive(true);
        Sound_Manager.GetInst().PlaySound(eSoundID.field_032);
    }

    public void PlayRandomMusic() => Sound_Manager.GetInst().PlayMusic(Util.GetEnumRondom<eMusicID>());

    public void PlayRandomSound() => Sound_Manager.GetInst().PlaySound(Util.GetEnumRondom<eSoundID>());
}

namespace Plumtrack.Game;

/// <summary>A row of the tutorial's script.</summary>
/// <param name="scriptType">0 for the main speech popup, 1 for the second.</param>
public sealed record TutorialDataClass(int id, int scriptType, string scriptString);

/// <summary>
/// The guided tour of the lobby, in numbered steps that it stores as it goes. It works the lobby itself: the player only
/// taps where it points. This file starts, advances and ends it.
/// </summary>
public sealed partial class TutorialHomeManager : PopupWindow
{
    public const string ProgressKey = "Tutorial_Index";
    public const int Finished = 22;

    const string ScriptPath = "Tables/TutorialHome";
    const int ScriptFields = 4;
    const int LastStep = Finished - 1;
    const int TooExperiencedLevel = 4;

    // The values of GameSystem.leveltutorial that ask for a tour, and where each begins.
    const int UpgradeTour = 2;
    const int DrawTour = 3;
    const int UpgradeStep = 4;
    const int DrawStep = 12;

    static TutorialHomeManager? _instance;

    public TutorialHomePopup homePopup01 = null!;
    public TutorialHomePopup2 homePopup02 = null!;

    /// <summary>The tutorial is running.</summary>
    public bool tutorialFlag;

    public readonly Dictionary<int, TutorialDataClass> tutorialList = [];
    public int tutorialIndex;

    /// <summary>The next step is the first of this visit, and has to bring the lobby to its screen.</summary>
    public bool restartFlag;

    /// <summary>The lobby's tutorial window; null in other scenes.</summary>
    public static TutorialHomeManager? Instance => _instance.Live();

    static bool IsLevelUpTour => GameSystem.leveltutorial is UpgradeTour or DrawTour;

    public void TutorialHomeManager_Load() => tutorialIndex = PrefsStore.GetInt(ProgressKey, 0);

    /// <summary>Stores the step and writes it to the disk at once, as every other piece of progress is.</summary>
    public void TutorialHomeManager_Save()
    {
        PrefsStore.SetInt(ProgressKey, tutorialIndex);
        PrefsStore.Save();
    }

    public void TutorialHomeManager_InitData() => StoreStep(0);

    /// <summary>Reads the script as far as its first line with the wrong number of fields.</summary>
    public void TutorialHomeManager_DataLoad()
    {
        tutorialList.Clear();
        if (DownloadableAssets.Get<TextAsset>(ScriptPath) == null)
        {
            return;
        }

        var ended = false;
        TextTable.ReadLines(ScriptPath, line =>
        {
            if (ended || line == "" || line.Contains("//"))
            {
                return;
            }

            ended = line.Split('|').Length != ScriptFields;
            if (!ended)
            {
                var row = new TableRow(line, '|');
                tutorialList.Add(row.Int(0), new(row.Int(0), row.Int(1), row.Text(2)));
            }
        });
    }

    public void TutorialHomeManager_Show()
    {
        if (!Object.Active)
        {
            ShowImmediate();
            backGround.Active = false;
            button.Active = IsLevelUpTour;
            iconBox.Active = true;
            target = null;
        }
    }

    public void TutorialHomeManager_Hide() => HideImmediate();

    public void TutorialHomeManager_Start()
    {
        if (Account.Instance.Level >= TooExperiencedLevel)
        {
            StoreStep(Finished);
            return;
        }

        TutorialHomeManager_Hide();
        TutorialHomeManager_Load();
        TutorialHomeManager_DataLoad();
        if (tutorialIndex >= tutorialList.Count)
        {
            tutorialList.Clear();
            return;
        }

        // An interrupted draw is not made, or paid for, again.
        tutorialIndex = tutorialIndex switch
        {
            16 or 17 => 18,
            19 or 20 => LastStep,
            _ => tutorialIndex,
        };
        TutorialHomeManager_Show();
        tutorialFlag = restartFlag = true;
        AlphaStart();
        AlphaStart1();
        tutorialIndex = GameSystem.leveltutorial switch
        {
            UpgradeTour => UpgradeStep,
            DrawTour => DrawStep,
            _ => tutorialIndex,
        };
        StartRoutine(TutorialHomeManager_Step(tutorialIndex));
    }

    public void TutorialHomeManager_StepNext()
    {
        if (!tutorialFlag)
        {
            return;
        }

        if (tutorialIndex == LastStep)
        {
            Finish(hide: !IsLevelUpTour);
            return;
        }

        StoreStep(tutorialIndex + 1);
        StartRoutine(TutorialHomeManager_Step(tutorialIndex));
    }

    public void TutorialHomeManager_Skip() => Finish(hide: true);

    protected override void OnCreate() => _instance = this;

    protected override void OnDestroy() => tutorialList.Clear();

    void StoreStep(int step)
    {
        tutorialIndex = step;
        TutorialHomeManager_Save();
    }

    void Finish(bool hide)
    {
        tutorialFlag = false;
        StoreStep(Finished);
        if (hide)
        {
            TutorialHomeManager_Hide();
        }

        homePopup01.HideSkip();
        homePopup02.Hide();
        Lobby.TutorialHomeLateProcess();
    }
}

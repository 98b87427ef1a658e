namespace Plumtrack.Game;

/// <summary>What the two loading scenes share: a picture, a tip and a progress bar.</summary>
public abstract class LoadingScreen : Component
{
    public bool loadingCompleted;
    public Slider uiSlider = null!;
    public Label uiTipText = null!;

    /// <summary>The tips held when the scene started: none before the first tip of the process has been asked for.</summary>
    public int TipsCount;

    Picture? picture;

    /// <summary>The scene loader's message.</summary>
    public void AsyncLevelLoadingDone() => PTSceneManager.ActivateLoadedLevel();

    /// <summary>Empties the bar and picks the picture and the next tip.</summary>
    /// <param name="counterKey">Where this screen stores how far it is through the tips.</param>
    protected void Dress(string counterKey)
    {
        uiSlider = Scenes.Require<Slider>("UI Root/Camera/ProgressBar");
        uiSlider.Value = 0;
        uiTipText = Scenes.Require<Label>("UI Root/TipText");

        TipsCount = TipTexts.texts.Count;
        var counter = PrefsStore.GetInt(counterKey) + 1;
        counter = counter > TipsCount ? 0 : counter;
        PrefsStore.SetInt(counterKey, counter);
        uiTipText.Text = TipTexts.GetText(Math.Max(counter - 1, 0));
        Scenes.Require<Image>("UI Root/Texture").Picture = picture = LoadingPictures.Random();
    }

    // A screenful of pixels, which the scene that comes does not show.
    protected override void OnDestroy() => picture?.GiveBackPixels();

    /// <summary>Loads a scene with this screen as the listener, which shows the progress and then lets it in.</summary>
    protected void LoadWatched(string scene)
    {
        PTSceneManager.asyncEventListener = Object;
        PTSceneManager.LoadLevelAsync(scene, manualActivation: true);
    }

    [Scene("GameLoading")]
    static void BeforeRun() => Layout(new GameLoader());

    [Scene("OutGameLoading")]
    static void BeforeLobby() => Layout(new OutGameLoader());

    static void Layout(LoadingScreen loader)
    {
        const float TipY = -176;
        Kit.Root().With(
                Kit.Texture("Texture", null, Screen.Width, Screen.Height).At(0, 0, 10),
                Kit.Panel("TipPanel", 600, 112).At(0, TipY - 2, 5),
                Kit.Icon("TipIcon", "icon_lollipop", 58).At(-252, TipY).Rotated(12).Bobbing(y: 4),
                Kit.Paragraph("TipText", "", 470, 54, size: 20).At(30, TipY + 12))
            .Require("Camera").With(Kit.ProgressBar("ProgressBar", 470, 22, Tone.Berry).At(30, TipY - 29));
        new SceneObject(loader.GetType().Name).With(loader);
    }
}

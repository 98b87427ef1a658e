namespace Plumtrack.Game;

/// <summary>The layout that every scene with a run in it starts from.</summary>
public static class RunScene
{
    /// <param name="ownInterface">What the scene adds to the centre anchor, below the pause window.</param>
    public static void Layout(params IEnumerable<SceneObject> ownInterface)
    {
        var manager = new InGameManager();
        var camera = new SceneObject("Camera2D").At(Screen.Width / 2, Screen.Height / 2)
            .With(new Camera { LayerMask = UILayer.WorldMask, Background = Palette.Night });
        new SceneObject("LevelViewer").With(new LevelViewer(), new ShapeSpawner());
        Character.Layout(camera);
        TrackPaths.Layout();

        // The world's own news lies under the whole interface, whatever its depths, so nothing that flies by hides a gauge.
        Kit.Group("Feedback", Kit.Camera("Camera", UILayer.Feedback).With(
                Kit.Group("Deliveries", ComboText.Layout()).At(-190, -112),
                ItemText.Layout().At(10, 122),
                FeverWindow.Layout()))
            .OnLayer(UILayer.Feedback);
        Kit.Root(
        [
            PointText.Layout(),
            Gauges.Top(manager.Pause),
            Gauges.Bottom(),
            TutoAniIcon.Layout(),
            AskZetGliderWindow.Layout(),
            .. ownInterface,
            ResumCountWindow.Layout(),
            PauseWindow.Layout(manager),
        ]);
        Kit.TopLayer(
            InGameOutWindow.Layout(),
            AskWalkTagWindow.Layout(),
            AskWalktagWindows.Layout(),
            MianFeiLastRunWindows.Layout(),
            MianfeiLastRunWindows1.Layout(),
            AskLastrunWindow.Layout(),
            AskLastRunWindows.Layout(),
            CandyRevelWindow.Layout(),
            ResultWindow.BackLayout(),
            ResultWindow.Layout(),
            MyBestWindow.Layout(),
            Rankingup.Layout(),
            WeeklyBestWindow.Layout(),
            RankUpWindow.Layout(),
            RankingUpWindow.Layout(),
            BoastSendWindow.Layout(),
            BoastSendAskWindow.Layout(),
            BoastSendOkWindow.Layout(),
            LevelUpWindow.Layout(),
            OkWindowFromInGame.Layout(),
            OkWindow.Layout(),
            NetReqWindow.Layout());

        // Last, because it builds the run out of all the rest.
        new SceneObject("InGameManager").With(manager);
    }

    [Scene("InGame", InMotion = true)]
    static void InGame() => Layout();
}

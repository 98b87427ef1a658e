namespace Plumtrack.Game;

// Fitting cameras to a design of w x h. The window already letterboxes the screen, so for the game's own design
// these change nothing.
public static partial class Helper
{
    const string UICameraPath = "UI Root/Camera";
    const string BackScissorPath = "Common/BackScissor";

    /// <summary>Narrows the camera's viewport to the design's shape, with black bars beside it if asked.</summary>
    public static void SetupResolution(float w, float h, Camera camera, bool useBackScissor)
    {
        var scale = Screen.Size / new Vector2(w, h);
        if (scale.X == scale.Y)
        {
            return;
        }

        var kept = new Vector2(Math.Min(scale.X, scale.Y)) / scale;
        var bar = (Vector2.One - kept) / 2;
        camera.Viewport = Rect.Between(camera.Viewport.Min * kept + bar, camera.Viewport.Max * kept + bar);
        if (useBackScissor)
        {
            var size = scale.X > scale.Y ? bar with { Y = 1 } : bar with { X = 1 };
            Templates.Instantiate(BackScissorPath).Require<Camera>().Viewport = Rect.Between(Vector2.Zero, size);
            Templates.Instantiate(BackScissorPath).Require<Camera>().Viewport = Rect.Between(Vector2.One - size, Vector2.One);
        }
    }

    public static void SetupResolution(float w, float h, string path, bool useBackScissor) =>
        WithCamera(path, camera => SetupResolution(w, h, camera, useBackScissor));

    /// <summary>Letterboxes only a screen that is taller than the design.</summary>
    public static void SetupResolutionWidth(float w, float h, Camera camera, bool useBackScissor)
    {
        if (Screen.Width / w < Screen.Height / h)
        {
            SetupResolution(w, h, camera, useBackScissor);
        }
    }

    /// <summary>Zooms out instead of letterboxing.</summary>
    public static void SetupResolution_Size(float w, float h, Camera camera)
    {
        var scale = Screen.Size / new Vector2(w, h);
        camera.Size = Math.Max(scale.X, scale.Y) / Math.Min(scale.X, scale.Y);
        camera.Viewport = new Rect(0, 0, 1, 1);
    }

    public static void SetupResolutionUI_Size(float w, float h) => WithCamera(UICameraPath, camera => SetupResolution_Size(w, h, camera));

    public static void SetupResolutionUIWidth(float w, float h, bool useBackScissor) =>
        WithCamera(UICameraPath, camera => SetupResolutionWidth(w, h, camera, useBackScissor));

    /// <summary>Letterboxes the interface camera, but keeps its full width.</summary>
    public static void SetupResolutionUI(float w, float h, bool useBackScissor) => WithCamera(UICameraPath, camera =>
    {
        SetupResolution(w, h, camera, useBackScissor);
        camera.Viewport = camera.Viewport with { X = 0, Width = 1 };
    });

    static void WithCamera(string path, Action<Camera> fit)
    {
        if (Scenes.Find<Camera>(path) is { } camera)
        {
            fit(camera);
        }
    }

    [Template(BackScissorPath)]
    static SceneObject BackScissor() =>
        new SceneObject("BackScissor").With(new Camera { LayerMask = 0, Background = Color.Black, TakesInput = false, Depth = 100 });
}

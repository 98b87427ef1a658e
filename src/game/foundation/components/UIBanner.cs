namespace Plumtrack.Game;

/// <summary>Shows a picture from the web on its object's <see cref="Image"/>, and nothing until it has come.</summary>
public sealed class UIBanner : Component
{
    /// <summary>Runs each time the picture on show changes.</summary>
    public Action? callback;

    string? _textureName;
    Image? uiTexture;

    /// <summary>The picture's address; empty for none.</summary>
    public string? TextureName
    {
        get => _textureName;
        set
        {
            if (value != _textureName)
            {
                _textureName = value;
                SetTexture(Cached());
            }
        }
    }

    public void SetTexture(Texture? tex)
    {
        if (uiTexture.Live() is { } widget && widget.Picture != tex)
        {
            widget.Picture = tex;
            callback?.Invoke();
        }
    }

    public void TextureLoadingCompleted(Texture? tex) => SetTexture(tex);

    protected override void OnCreate() => uiTexture = Object.Get<Image>();

    protected override void OnStart() => SetTexture(null);

    protected override void OnStep()
    {
        var texture = Cached();
        SetTexture(texture);
        if (texture == null && !string.IsNullOrEmpty(_textureName))
        {
            PTRemoteFileCache.Request(_textureName, TextureLoadingCompleted);
        }
    }

    // Asking also touches the picture, which keeps it in the cache.
    Texture? Cached() => string.IsNullOrEmpty(_textureName) ? null : PTRemoteFileCache.Get(_textureName);
}

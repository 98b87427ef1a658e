namespace Plumtrack.Game;

/// <summary>Shows a picture from the web on its object's <see cref="Image"/>, and nothing until it has come.</summary>
public sealed class UIBanner : Component
{
    string? _textureName;
    Image? uiTexture;

    /// <summary>Runs each time the picture on show changes.</summary>
    public Action? callback;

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
        if (string.IsNullOrEmpty(_textureName))
        {
            SetTexture(null);
            return;
        }

        // Touching the picture keeps it in the cache while it is on show.
        if (PTRemoteFileCache.Get(_textureName) is { } texture)
        {
            PTRemoteFileCache.Touch(_textureName);
            SetTexture(texture);
        }
        else
        {
            SetTexture(null);
            PTRemoteFileCache.Request(_textureName, TextureLoadingCompleted);
        }
    }

    Texture? Cached() => string.IsNullOrEmpty(_textureName) ? null : PTRemoteFileCache.Get(_textureName);
}

/*
 * Displays the texture that the remote file cache holds for an address, with a default picture
 * standing in meanwhile. Each step looks in the cache and, when nothing is there or pending,
 * requests a download whose callback starts the fade. Changes of picture go through SetTexture,
 * which ignores the texture it applied last; later steps then only advance the fade.
 */
namespace Plumtrack.Game;

/// <summary>A player's picture from the web. It shows a default picture until the download is there, then fades it in.</summary>
public sealed class UIProfileImage : Component
{
    const float FadeSeconds = 0.25f;

    string _textureName = "";

    /// <summary>The download that is pending; 0 for none.</summary>
    public uint index;

    public Picture? defaultTexture;
    /// <summary>
    /// Null stands for the default picture, and also for nothing applied yet.
    /// </summary>
    public Texture? lastAppliedTexture;
    public Image? back;
    public Image? fore;
    public bool fadeIn;
    public Moment fadeStartedTime;

    /// <summary>The picture's address; empty for none.</summary>
    public string TextureName
    {
        get => _textureName;
        set
        {
            // Setting the same address again must not restart a pending download or a fade.
            if (value == _textureName)
            {
                return;
            }

            (_textureName, fadeIn) = (value, false);
            // Also zeroes index, so the next step can request the new address if it is not cached.
            CancelDownload();
            SetTexture(Cached, false);
        }
    }

    Texture? Cached => string.IsNullOrEmpty(_textureName) ? null : PTRemoteFileCache.Get(_textureName);

    public static SceneObject Layout(string name, float size)
    {
        var person = Image.Sprites.Find("icon_person");
        return Kit.Group(name,
                Kit.Image("Frame", "card", size + 6, size + 6),
                Kit.Texture("Back", person, size * 0.8f, size * 0.8f),
                Kit.Texture("Fore", null, size, size))
            .With(new UIProfileImage { defaultTexture = person });
    }

    public void SetTexture(Texture? texture, bool fading)
    {
        // The step after a download passes the same texture with fading off; returning here keeps
        // that call from cutting the fade short.
        if (!PrepareChildren() || texture == lastAppliedTexture)
        {
            return;
        }

        lastAppliedTexture = texture;
        if (texture == null)
        {
            back!.Picture = defaultTexture;
            back.Object.Active = true;
            fore!.Object.Active = false;
            return;
        }

        // A fade starts over whatever is behind; without one the picture covers the default at once.
        fadeIn = fading;
        if (fading)
        {
            fadeStartedTime = Time.Real;
        }
        else
        {
            back!.Object.Active = false;
        }

        fore!.Picture = texture;
        fore.Color = Color.White with { A = fading ? 0 : 1 };
        fore.Object.Active = true;
    }

    /// <summary>Finds and places "Back" and "Fore" the first time. False when one is missing.</summary>
    public bool PrepareChildren()
    {
        // Once Back is found, neither child is looked up again.
        if (back == null)
        {
            (back, fore) = (Object.Get<Image>("Back"), Object.Get<Image>("Fore"));
            back?.Object.At(0, 0, -0.2f).Active = true;
            fore?.Object.At(0, 0, -0.4f).Active = false;
        }

        return back != null && fore != null;
    }

    public void TextureLoadingCompleted(Texture? texture)
    {
        // The request is over, so the id is dropped before anything could cancel it.
        index = 0;
        if (Enabled)
        {
            SetTexture(texture, true);
        }
    }

    /// <summary>
    /// On a fresh image null equals lastAppliedTexture, so this only prepares the children and
    /// leaves the layout's default on Back.
    /// </summary>
    protected override void OnStart() => SetTexture(null, false);

    /// <summary>
    /// With index back at 0, a step after enabling can request the picture again.
    /// </summary>
    protected override void OnDisable() => CancelDownload();

    protected override void OnStep()
    {
        // Applying null here clears lastAppliedTexture, so a cached texture passes the duplicate
        // check below and is shown again.
        if (back is { Object.Active: false } && fore is { Object.Active: false })
        {
            SetTexture(null, false);
        }

        if (Cached is { } texture)
        {
            PTRemoteFileCache.Touch(_textureName);
            SetTexture(texture, false);
        }
        else if (index == 0)
        {
            SetTexture(null, false);
            // An empty address keeps index at 0 and requests nothing. A download that left nothing
            // in the cache is requested again at the next step.
            index = string.IsNullOrEmpty(_textureName) ? 0 : PTRemoteFileCache.Request(_textureName, TextureLoadingCompleted);
        }

        if (fadeIn)
        {
            // At 0.1 s the share is 0.4, which becomes Fore's alpha over the default; from 0.25 s
            // on Fore is opaque and Back is hidden.
            var share = (float)(Time.Real - fadeStartedTime) / FadeSeconds;
            if (share < 1)
            {
                fore!.Color = Color.White with { A = share };
            }
            else
            {
                fadeIn = false;
                fore!.Color = Color.White;
                back!.Object.Active = false;
            }
        }
    }

    void CancelDownload()
    {
        if (index != 0)
        {
            PTRemoteFileCache.CancelRequest(index);
            index = 0;
        }
    }
}

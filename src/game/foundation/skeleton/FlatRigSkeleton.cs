namespace Plumtrack.Game;

/// <summary>
/// Draws a skeleton. What is drawn is the last build (<see cref="UpdateSkeleton"/>), so changes of pose, alpha, skin or flip
/// show from the next one.
/// </summary>
public sealed class FlatRigSkeleton : Drawable
{
    public enum UserShader { Blend, OneColor, Specular, Colorize, Negative, Additive }

    const string NoSkin = "default";

    // Entry i serves kind i + 1.
    static readonly string[] ShaderNames =
        ["Plumtrack/OneColor", "Plumtrack/Specular", "Plumtrack/Colorize", "Plumtrack/Negative", "Plumtrack/Additive"];

    static ShaderKind[]? userShaders;

    public FlatRigSkeletonDataAsset? skeletonDataAsset;
    public UserShader userShader;
    public Color userShaderColor = Color.White;
    public float userShaderBlendFactor = 1;
    public bool flipX;
    public bool flipY;
    public float yAdjustForFlipY;

    /// <summary>Set by the player while a one-shot animation rests on its end; skips the next build.</summary>
    public bool reachedToEndFrame;

    readonly List<RigQuad> quads = [];
    (UserShader Kind, Color Color, float BlendFactor) applied = (UserShader.Blend, Color.White, 1);
    Skeleton? live;
    bool initialized;

    /// <summary>The live skeleton. An object without skeleton data has none.</summary>
    public Skeleton skeleton
    {
        get
        {
            Initialize();
            return live ?? throw new InvalidOperationException($"'{Object.Path}' has no skeleton data.");
        }
    }

    /// <summary>The pictures of the last build, back to front.</summary>
    public IReadOnlyList<RigQuad> Quads => quads;

    /// <summary>The recolouring in force; the default one changes nothing.</summary>
    public Shading Shading { get; private set; }

    public static void InitShaders() =>
        userShaders = [.. ShaderNames.Select(name => Enum.Parse<ShaderKind>(Path.GetFileName(name)))];

    /// <summary>Prepares the component once; after <see cref="Clear"/> it prepares it again.</summary>
    public void Initialize()
    {
        if (initialized)
        {
            return;
        }

        initialized = true;
        if (skeletonDataAsset?.GetSkeletonData() is { } data)
        {
            live = new Skeleton(data);
            quads.EnsureCapacity(data.Bones.Length);
            if (skeletonDataAsset.initialSkinName is not ("" or NoSkin))
            {
                live.SetSkin(skeletonDataAsset.initialSkinName);
            }
        }
        if (flipY)
        {
            Object.LocalY += yAdjustForFlipY;
        }
    }

    public void Precache()
    {
        // The first build may be one that is skipped.
        Initialize();
        UpdateSkeleton();
        UpdateSkeleton();
    }

    /// <summary>Builds what is drawn from the skeleton's current pose.</summary>
    public void UpdateSkeleton()
    {
        if (reachedToEndFrame)
        {
            reachedToEndFrame = false;
            return;
        }
        if (skeletonDataAsset?.GetSkeletonData() is not { } data)
        {
            Clear();
            return;
        }
        if (live is null || live.Data != data)
        {
            Initialize();
        }

        var posed = skeleton;
        posed.FlipX = flipX;
        posed.FlipY = flipY;
        posed.UpdateWorldTransform();
        ApplyUserShader();
        posed.CollectQuads(quads);
    }

    /// <summary>An empty name drops the skin and puts every slot back to its setup attachment.</summary>
    public void SetSkin(string? newSkinName)
    {
        skeleton.SetSkin(newSkinName);
        if (string.IsNullOrEmpty(newSkinName))
        {
            skeleton.SetAttachmentsToSetupPose();
        }
    }

    public void SetDefaultSkin() => SetSkin("");

    /// <summary>Sets the user shader for the next build.</summary>
    public void RequestUserShader(UserShader kind, Color color, float blendFactor) =>
        (userShader, userShaderColor, userShaderBlendFactor) = (kind, color, blendFactor);

    /// <summary>Sets the user shader at once.</summary>
    public void SetUserShader(UserShader userShader, Color color, float blendFactor)
    {
        RequestUserShader(userShader, color, blendFactor);
        ApplyUserShader();
    }

    // These three leave the kind as it is, whatever their names suggest.
    public void SetOneColor(Color color, float blendFactor) => SetUserShader(userShader, color, blendFactor);

    public void SetSpecular(Color color, float blendFactor) => SetUserShader(userShader, color, blendFactor);

    public void SetColorize(Color color, float blendFactor) => SetUserShader(userShader, color, blendFactor);

    /// <summary>Draws plainly until the user-shader settings next change.</summary>
    public void ClearUserShader() => Shading = default;

    public bool UsesSpriteCollection(RigSheets spriteCollection) => skeletonDataAsset?.spritesData == spriteCollection;

    /// <summary>Does nothing: the player has the skeleton built at every step.</summary>
    public void ForceBuild() { }

    /// <summary>Drops the skeleton and the user shader in use. A later build starts from scratch.</summary>
    public void Clear()
    {
        initialized = false;
        live = null;
        quads.Clear();
        userShader = UserShader.Blend;
        Shading = default;
    }

    protected override void Draw(Painter painter)
    {
        painter.Shading = Shading;
        painter.Draw(quads);
    }

    void ApplyUserShader()
    {
        if (applied == (userShader, userShaderColor, userShaderBlendFactor))
        {
            return;
        }

        applied = (userShader, userShaderColor, userShaderBlendFactor);
        if (userShaders is null)
        {
            InitShaders();
        }

        Shading = userShader == UserShader.Blend || userShaderBlendFactor <= 0
            ? default
            : new Shading(userShaders![(int)userShader - 1], userShaderColor, userShaderBlendFactor);
    }
}

namespace Plumtrack.Game;

// The line-up that runs on the spot in both menus, and the three featured figures that the play menu lets the player try on.
public sealed partial class OutGameManager
{
    public const int InspectorId = 20;
    public const int RedHoodId = 14;
    public const int GenieId = 21;

    const string InspectorModel = "character_Lupin";
    const string BasicSkin = "Basic";

    // Names that no model has, so that the silhouette stands in.
    const string NoModel = "_____";
    const string NoFriendModel = "____________________";
    const float ModelScale = 1.5f;

    // The values of IsCharacter.
    const int InspectorTryOut = 1;
    const int RedHoodTryOut = 2;

    static int? CharacterOnTryOut => IsCharacter switch
    {
        InspectorTryOut => InspectorId,
        RedHoodTryOut => RedHoodId,
        _ => null,
    };

    /// <summary>Switches the inspector's try-out on or off.</summary>
    public void WalkTagCharacter() => ToggleCharacter(InspectorTryOut, InspectorId, mBinRoll1);

    /// <summary>Switches the red hood's try-out on or off.</summary>
    public void MainCharacter() => ToggleCharacter(RedHoodTryOut, RedHoodId, mRedhatpic1);

    /// <summary>Switches the genie's try-out on or off.</summary>
    public void MainPartner() => ToggleTryOut(mGodLight1, character: 0, ownPartner: false);

    /// <summary>Goes back to the player's own line-up.</summary>
    public void EndTryOut() => SetTryOut(character: 0, ownPartner: true);

    /// <summary>Brings the lists and the line-up up to date after a gift of a character or a partner.</summary>
    public void ShowNewCast()
    {
        SetCharacterList();
        SetPartnerList();
        SetWalkTagList();
        CharacterSlot.ResetSlots();
        PartnerSlot.ResetSlots();
        ShowLineUp();
    }

    /// <summary>Rebuilds the models as the start button would take them: the player's own, and whoever is on try-out.</summary>
    public void ShowLineUp() => UpdateCharacter(
        (CharacterOnTryOut is { } id ? SysTable.Get<SysTable.CHARACTER>(id) : Player.SelectCharacter.Data).ModelName,
        (IsPartner ? Player.SelectPartner.Data : SysTable.Get<SysTable.PARTNER>(GenieId)).ModelName);

    /// <summary>Rebuilds all models. The names are for the play menu; the ready menu always shows the player's own.</summary>
    public void UpdateCharacter(string CharacterName, string PartnerName)
    {
        Empty(mReadyModelRoot);
        Empty(mPlayModelRoot);

        // The inspector's coat is the basic skin, which the main models wear whenever the inspector is about.
        var inspector = Player.SelectCharacter.Data.ID == InspectorId || CharacterName == InspectorModel;
        if (Helper.CreateCharacterModel(Player.SelectCharacter.Data.ModelName) is { } readyMain)
        {
            Stand(readyMain, mReadyModelRoot, 284, -83, -1, inspector);
            Stand(Helper.CreateCharacterModel(CharacterName), mPlayModelRoot, -21, -179, -22, inspector);

            var relief = Player.SelectWalkTagCharacter?.Data;
            Stand(Helper.CreateCharacterModel(relief?.ModelName ?? NoModel), mPlayModelRoot, -247, -179, -22,
                relief?.ID == InspectorId, relief == null ? 1 : ModelScale);
        }

        if (Helper.CreateRavaraveModel(Player.SelectPartner.Data.ModelName) is { } readyPartner)
        {
            Stand(readyPartner, mReadyModelRoot, 120, -83, -1, basicSkin: false);
            Stand(Helper.CreateRavaraveModel(PartnerName), mPlayModelRoot, -144, -179, -22, basicSkin: false);
        }

        // One backdrop so far; the draw is kept so that the ones after it come out the same.
        var backdrop = Rng.Range(1, 1);
        mBgMaterial.Picture = Art.Find($"lobby/upgrade_character_bg{backdrop}");
        mTileMaterial.Picture = Art.Find($"lobby/tm_{backdrop}");
    }

    static void Empty(SceneObject root)
    {
        foreach (var child in root.Children.ToArray())
        {
            child.DestroyNow();
        }
    }

    static void Stand(SceneObject? model, SceneObject root, float x, float y, float z, bool basicSkin, float scale = ModelScale)
    {
        if (model == null)
        {
            return;
        }

        model.SetParent(root, keepWorld: false);
        Helper.SetAnimation(model.At(x, y, z).Scaled(scale), "RUN", true, 1);
        // Only the rigs that have the skin can wear it; asking any other for it is an error.
        if (basicSkin && model.Get<FlatRigSkeleton>() is { } rig && rig.skeleton.Data.Skins.Any(skin => skin.Name == BasicSkin))
        {
            rig.SetSkin(BasicSkin);
        }
    }

    void ToggleCharacter(int tryOut, int id, SceneObject mark)
    {
        if (Db.CharacterInven.Count != 1 && Player.SelectWalkTagCharacter?.Data.ID == id)
        {
            SysDlg_OK.Push("This role has been set to avatar", "", "OK");
        }
        else
        {
            ToggleTryOut(mark, tryOut, ownPartner: true);
        }
    }

    void ToggleTryOut(SceneObject mark, int character, bool ownPartner)
    {
        if (mark.Active)
        {
            EndTryOut();
            return;
        }

        Offers.provenance = Provenance.TryOut;
        SetTryOut(character, ownPartner);
    }

    void SetTryOut(int character, bool ownPartner)
    {
        (IsCharacter, IsPartner) = (character, ownPartner);
        mBinRoll1.Active = character == InspectorTryOut;
        mRedhatpic1.Active = character == RedHoodTryOut;
        mGodLight1.Active = !ownPartner;
        ShowLineUp();
    }
}

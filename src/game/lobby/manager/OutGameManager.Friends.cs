namespace Plumtrack.Game;

// A friend's line-up in place of the player's own, what can be sent from there, and the redraws that social replies ask for.
public sealed partial class OutGameManager
{
    const float FriendNameWidth = 190;

    public void SetFriendDetail(LBSlot info)
    {
        mSelectFrindInfo = info;
        ShowView(mFriendChar);
        ShowFriend(info, mFriendCharLv, mFriendCharName, mFriendCharScore, mFriendCharPhoto, mFriendCharModelRoot);
    }

    public void SetGameFriendDetail(LBSlot info)
    {
        mSelectGameFrindInfo = info;
        ShowView(mGameFriendChar);
        ShowFriend(info, mGameFriendCharLv, mGameFriendCharName, mGameFriendCharScore,
            mGameFriendCharPhoto, mGameFriendCharModelRoot);
    }

    public void HideFriendDetail()
    {
        mSelectFrindInfo = null;
        ShowView(mMyChar);
    }

    public void HideGameFriendDetail()
    {
        mSelectGameFrindInfo = null;
        ShowView(mMyChar);
    }

    public void SendGemFriend()
    {
        if (mSelectFrindInfo != null)
        {
            GemSendAskWindow.Self.Show(mSelectFrindInfo);
        }
    }

    public void SendFPoint()
    {
        if (mSelectFrindInfo is { } friend)
        {
            FortunePointSendWindow.Self.Show(friend);
        }
    }

    public void DelGameFriend()
    {
        if (mSelectGameFrindInfo is { } friend)
        {
            DelGameFriendSendWindow.Self.Show(friend);
        }
    }

    public void ShowAddFriendWindow() => TRAddBriskFriendWindow.Self.Show();

    /// <summary>The search for friends, with the friends popup switched to its players to ask.</summary>
    public void GoAddGameFriend()
    {
        ShowAddFriendWindow();
        AddFriendWindow.Self.ShowTab("Tab1");
    }

    public void ShowSendGemFriend() => GemSendWindow.Self.Show();

    public void HideSendGem()
    {
        GemSendWindow.Self.SeletSuid = 0;
        if (SelectMenu.mFromMainMenu)
        {
            HideSelectMenu();
        }
        else
        {
            GoGemShop();
        }
    }

    public void UpdateFriendList() => FriendSlot.ResetAll();

    public void UpdateWorldList()
    {
        GameFriendSlot.UpdateList();
        GameFriendSlot.ResetAll();
    }

    public void UpdateNewFriend() => ShowCount(mNewFriendRoot, mNewFriendCount, Player.InviteFriends.Count);

    public void OnMailList(KIRO.ReqAndRes rar)
    {
        Player.SetMails(((MailListUpdate2Res)rar.Res).Mails);
        Player.LastPostUpdateTime = NetUtil.serverTime;
    }

    static void ShowFriend(LBSlot friend, Label level, Label name, Label score, UIProfileImage photo, SceneObject modelRoot)
    {
        level.SetNumber(friend.lv, "D");
        Helper.SetUILabelText(name, friend.name, FriendNameWidth);
        score.SetNumber(friend.highscore);
        photo.TextureName = "";
        StandLineUp(modelRoot, friend.heroid, friend.ravaraveid);
    }

    /// <summary>Another player's character and partner side by side, or silhouettes for ids that no table row has.</summary>
    /// <param name="basicSkin">Whether the character wears its basic skin; by default, when it is the inspector with a row of its own.</param>
    public static void StandLineUp(SceneObject modelRoot, int heroId, int partnerId, bool? basicSkin = null)
    {
        Empty(modelRoot);
        var character = SysTable.TryGet<SysTable.CHARACTER>(heroId)?.ModelName ?? NoFriendModel;
        var partner = SysTable.TryGet<SysTable.PARTNER>(partnerId)?.ModelName ?? NoFriendModel;
        Stand(Helper.CreateCharacterModel(character), modelRoot, 287, -20, -1,
            basicSkin ?? (heroId == InspectorId && character != NoFriendModel), scale: 1);
        Stand(Helper.CreateRavaraveModel(partner), modelRoot, 160, -20, -1, basicSkin: false, scale: 1);
    }

    void ShowView(SceneObject shown)
    {
        foreach (var view in (SceneObject[])[mMyChar, mFriendChar, mGameFriendChar])
        {
            Place(view, view == shown);
        }
    }
}

using System.Text.Json.Nodes;

namespace Plumtrack.Game;

/// <summary>A player found nearby or by id.</summary>
public sealed class StrangerSlot
{
    public string uid = "";
    public string gameid = "";
    public string name = "";
    public int lv = 1;
    public int headIcon = 1;
}

/// <summary>
/// Finds friends: players nearby, or one player by the id they give. The list and the search are answered by the game
/// server, so in this game they stay empty; the player's own id is shown for others to search for.
/// </summary>
public sealed class TRAddBriskFriendWindow : PopupWindow
{
    public const int Rows = 20;
    const float ListWidth = 560;

    public static TRAddBriskFriendWindow Self { get; private set; } = null!;

    public List<StrangerSlot>? mStrangerSlotData;
    public List<TRNearPeopleSlot> mNearPeopleSlots = [];
    public TRNearPeopleSlot m_SearchPeople = null!;
    public SceneObject SelectFriendWindow = null!;
    public SceneObject InputIdWindow = null!;
    public SceneObject AddFriendById = null!;
    public Label MyIdLabel = null!;
    public TextField InputLabel = null!;

    SceneObject myIdCaption = null!;
    SceneObject nobody = null!;

    public static SceneObject Layout()
    {
        var window = new TRAddBriskFriendWindow();
        var rows = Enumerable.Range(0, Rows).Select(index => TRNearPeopleSlot.Layout($"{index}", index));
        return Kit.Popup(window, "Find friends", 640, 420).With(
            Kit.Tabs("Ways", 180, ("Nearby", window.ShowSelectFriendLayer), ("By ID", window.ShowAddFriendByIDLayer)).At(-120, 150),
            Kit.Label("MyIdCaption", "Your ID:", TextStyle.Small, pivot: Pivot.Right).At(180, 150).Out(out window.myIdCaption),
            Kit.Label("MyId", "", TextStyle.Small, 104, Pivot.Left).At(186, 150).Out(out window.MyIdLabel),
            Kit.Group("SelectFriendWindow",
                Kit.Well("Well", 576, 262).At(0, 0),
                Kit.ScrollList("List", ListWidth, 252, 67, rows).At(0, 0),
                Kit.Group("Nobody",
                    Kit.Icon("Icon", "icon_globe", 84).At(0, 30),
                    Kit.Label("Text", "No one is around just now.", TextStyle.Heading).At(0, -46)).Out(out window.nobody),
                Kit.IconButton("Look", "icon_refresh", "Look around", Tone.Soda, window.GetNearPeopData, 200, 48)
                    .Greyed().At(0, -164))
                .Out(out window.SelectFriendWindow),
            Kit.Group("InputIdWindow",
                Kit.Icon("Icon", "icon_search", 80).At(0, 60),
                Kit.Label("Caption", "Type the ID of the player you are looking for.", TextStyle.Body, 520).At(0, -4),
                Kit.TextField("Input", 320, "Player ID").At(-70, -62).Out(out window.InputLabel),
                Kit.Button("Search", "Search", Tone.Go, window.SearchButton, 130, 48).At(170, -62))
                .Out(out window.InputIdWindow).Inactive(),
            Kit.IconButton("Suggested", "icon_add_friend", "Suggested", Tone.Grape,
                window.ShowSuggested, 170, 48).At(215, -164),
            Kit.Group("AddFriendById",
                Kit.Label("Caption", "Found!", TextStyle.Accent).At(0, 70),
                TRNearPeopleSlot.Layout("slot", 0).At(0, 0),
                Kit.Button("Back", "Back", Tone.Quiet, window.ShowAddFriendByIDLayer, 140, 48).At(0, -100, -60).AnswersBack())
                .Out(out window.AddFriendById).Inactive());
    }

    public override void Show()
    {
        mStrangerSlotData ??= [];
        ShowMyId();
        base.Show();
    }

    /// <summary>The friends popup in front of the search, on its players to ask.</summary>
    public void ShowSuggested()
    {
        AddFriendWindow.Self.Show();
        AddFriendWindow.Self.ShowTab("Tab1");
    }

    public void ShowSelectFriendLayer() => ShowLayer(SelectFriendWindow);

    public void ShowAddFriendByIDLayer() => ShowLayer(InputIdWindow);

    public void ShowAddFriendLayer() => ShowLayer(AddFriendById);

    /// <summary>Players nearby come from the game server, which this game does without, so its button is greyed.</summary>
    public void GetNearPeopData()
    {
    }

    /// <summary>Takes the game server's list of players nearby.</summary>
    public void GetNearPeopDataFinc(string? text)
    {
        if (text == null)
        {
            FlushList();
            return;
        }

        (mStrangerSlotData ??= []).Clear();
        Log.Info($"GetNearPeopDataFinc :{text}");
        if (ServerReply.Succeeded(text) is not { } reply)
        {
            return;
        }

        mStrangerSlotData.AddRange((reply["data"] as JsonArray ?? []).Select(Stranger));
        FlushList();
    }

    public void FlushList()
    {
        foreach (var row in mNearPeopleSlots)
        {
            row.Flush();
        }

        nobody.Active = (mStrangerSlotData?.Count ?? 0) == 0;
    }

    /// <summary>
    /// Refuses an empty id. A search goes to the game server, which this game does without, so an id typed is only written
    /// to the log.
    /// </summary>
    public void SearchButton()
    {
        if (InputLabel.Text != "")
        {
            Log.Info(InputLabel.Text);
            return;
        }

        SysDlg_OK.Push("Id cannot be empty", "Error", "OK");
    }

    /// <summary>Takes the game server's answer to a search, and shows the player found.</summary>
    public void SearchCallFunc(string? text)
    {
        if (text == null)
        {
            return;
        }

        Log.Info($"SearchCallFunc :{text}");
        if (ServerReply.Succeeded(text) is not { } reply)
        {
            return;
        }

        if (reply["data"] is JsonObject found)
        {
            m_SearchPeople.FlushByData(Stranger(found));
        }

        ShowAddFriendLayer();
    }

    protected override void OnCreate()
    {
        Self = this;
        mNearPeopleSlots = [.. Enumerable.Range(0, Rows)
            .Select(index => Object.Require<TRNearPeopleSlot>($"SelectFriendWindow/List/Grid/{index}"))];
        m_SearchPeople = Object.Require<TRNearPeopleSlot>("AddFriendById/slot");
    }

    protected override void OnStart()
    {
        base.OnStart();
        ShowMyId();
        ShowSelectFriendLayer();
        FlushList();
    }

    static StrangerSlot Stranger(JsonNode? player) => new()
    {
        uid = player?["userId"]?.ToString() ?? "",
        gameid = player?["gameId"]?.ToString() ?? "",
        name = player?["gameName"]?.ToString() ?? "",
        lv = TRUserData.NumberOr(player, "gameLv", 1),
        headIcon = TRUserData.NumberOr(player, "headIcon", 1),
    };

    /// <summary>
    /// The id that others search for, as it stands when the window opens. Offline the player has none, and its caption goes
    /// with it: "Your ID:" with nothing after it would only puzzle.
    /// </summary>
    void ShowMyId()
    {
        MyIdLabel.Text = TRUserData.Instance.UserGameId;
        myIdCaption.Active = MyIdLabel.Text != "";
    }

    void ShowLayer(SceneObject shown)
    {
        foreach (var layer in (SceneObject[])[SelectFriendWindow, InputIdWindow, AddFriendById])
        {
            layer.Active = layer == shown;
        }
    }
}

/// <summary>A player who could become a friend, with the button that asks them.</summary>
public sealed class TRNearPeopleSlot : Component
{
    const float RowWidth = 552;

    /// <summary>The row's place in the list of players nearby.</summary>
    public int m_index;

    public Label mName = null!;
    public Label mLevel = null!;
    public Image mIcon = null!;
    public SceneObject mBut = null!;
    public SceneObject mButFun = null!;

    /// <summary>The game id of the player shown.</summary>
    public string m_id = "";

    public static SceneObject Layout(string name, int index)
    {
        var slot = new TRNearPeopleSlot { m_index = index };
        return Kit.ListRow(name, RowWidth, index).With(slot).With(
            Kit.Icon("Icon", "player_head_1", 48).At(-240, 0).Out(out slot.mIcon),
            Kit.Label("Name", "", TextStyle.Heading, 240, Pivot.Left).At(-204, 0).Out(out slot.mName),
            Kit.Label("Level", "", TextStyle.Small, 90, Pivot.Left).At(60, 0).Out(out slot.mLevel),
            Kit.IconButton("Add", "icon_add_friend", "Add", Tone.Go, slot.AddFriendButton, 110, 44).Greyed().At(206, 0)
                .Out(out slot.mBut),
            Kit.Group("Asked", Kit.Icon("icon", "icon_check", 30).At(-30, 0),
                Kit.Label("Label", "Added", TextStyle.Accent, 70, Pivot.Left).At(-10, 0)).At(206, 0).Out(out slot.mButFun));
    }

    /// <summary>Draws the player nearby at this row's place, or hides the row past the end of the list.</summary>
    public void Flush()
    {
        var players = TRAddBriskFriendWindow.Self.mStrangerSlotData;
        if (players == null || m_index >= players.Count)
        {
            Object.Active = false;
            return;
        }

        Draw(players[m_index], $"{players[m_index].lv}");
        (mBut.Active, mButFun.Active) = (true, false);
    }

    /// <summary>Draws a player, marking one who is already on the friend board.</summary>
    public void FlushByData(StrangerSlot player)
    {
        Draw(player, $"lv:{player.lv}");
        var friend = TRUserData.Instance.mFirendLBData.Any(entry => entry.gameid == m_id);
        (mBut.Active, mButFun.Active) = (!friend, friend);
    }

    /// <summary>Friend requests go through the game server, which this game does without, so the button is greyed.</summary>
    public void AddFriendButton()
    {
    }

    /// <summary>Takes the game server's answer to a friend request.</summary>
    public void SendAddFriendMsgCallBack(string? text)
    {
        Log.Info($"SendAddFriendMsgCallBack :{text}");
        if (ServerReply.Succeeded(text) != null)
        {
            (mBut.Active, mButFun.Active) = (false, true);
        }
    }

    protected override void OnCreate() => mName.ReadsTags = false;

    void Draw(StrangerSlot player, string level)
    {
        Object.Active = true;
        m_id = player.gameid;
        mName.Text = player.name;
        mLevel.Text = level;
        mIcon.SpriteName = $"player_head_{player.headIcon}";
    }
}

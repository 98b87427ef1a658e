namespace Plumtrack.Game;

/// <summary>
/// The catalogue of offered products and the grant of each. Nothing is paid: a product is granted the moment it is asked for.
/// It is also the game's way to the phone's sharing, logout and rating services.
/// </summary>
public sealed partial class TRPayManager : Component
{
    public delegate void EventHandler();

    public enum PayType
    {
        def,
        GiftBox_vip,
        gem20,
        gem420,
        gem156,
        GiftBox_SuperGodLight,
        CharacterUp,
        PetUp,
        Gift_redhat,
        GiftBox_binroll,
        RareLottery,
        SuperLottery,
        Relife20,
        Relife60,
        Lotterymeet,
        GiftBox_NewPlayer,
        monthcard,
        gem60,
        RedHat,
        Roobin,
        CandyPower,
        BoosterOneKeyFull,
    }

    public enum UseType
    {
        def,
        LastRun20,
        LastRun60,
        PetLevelFull,
        CharacterFull,
        WalkRun20,
    }

    public enum ShareType
    {
        WeiXin = 1,
        Sina,
    }

    /// <summary>A line of the catalogue. <c>count</c> is the number of gems in a gem product.</summary>
    public sealed record PayClass(int id, string price, string[] storeTexts, string otherid, int count, string desc);

    /// <summary>The value of the database's <c>Comment</c> once the player has rated the game.</summary>
    const int Rated = -2;

    public static readonly Dictionary<int, PayClass> mDatas = [];

    static TRPayManager? instance;

    /// <summary>Made on first use, and kept for both the lobby and the run.</summary>
    public static TRPayManager Instance =>
        instance.Live() ?? (instance = new SceneObject("TRPayManager") { KeepAcrossScenes = true }.Add<TRPayManager>());

    /// <summary>Where to write the picture before calling <see cref="shareSns"/>.</summary>
    public static string SharePicturePath => DataFolder.PathOf("TRShareImage.png");

    static NetLocalDB Db => NetModuleLocal.db;

    public void shareSns(string comtent, int type)
    {
        Log.Info($"shareSns: {comtent}");
        Device.Native.Call("shareSns", comtent, type, SharePicturePath);
    }

    public void logout()
    {
        Device.Native.Call("logout");
        PrefsStore.SetString(TRUserData.LastLoginKey, "0");
        TRUserData.Instance.resetUserData();
    }

    /// <summary>The moment to ask for a rating. A host with such a prompt answers through <see cref="RateCallBack"/>.</summary>
    public void inviteRate() { }

    public void RateCallBack(string flag)
    {
        if (flag == "1")
        {
            Db.Comment = Rated;
        }
    }

    protected override void OnCreate()
    {
        if (instance.Live() != null)
        {
            Remove();
            return;
        }

        instance = this;
        mDatas.Clear();
        TextTable.ReadLines("Tables/PayData", AddProduct);
    }

    static void AddProduct(string line)
    {
        if (line == "")
        {
            return;
        }

        var row = new TableRow(line, '\t');
        string[] storeTexts = [row.Text(2), row.Text(3), row.Text(4), row.Text(8)];
        Log.Info("paydata:" + line);
        mDatas.Add(row.Int(0), new PayClass(row.Int(0), row.Text(1), storeTexts, row.Text(5), row.Int(6), row.Text(7)));
    }
}

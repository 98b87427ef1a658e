namespace Plumtrack.Game;

/// <summary>The statistics of one run: counted up while it lasts, completed with its totals by the result window.</summary>
public sealed class PlayResult : Protocol
{
    // Made as a record of its own, then marked as the result request it feeds; it is never sent itself.
    public PlayResult() => ProtocolID = ProtocolID.PlayResultReq;

    public int runMaters;
    public int score;
    public int exp;
    public int candyMode;
    public int getItem;
    public int getMagnet;
    public int getCandyTime;
    public int getProtect;
    public int getWing;
    public int getNorCandy;
    public int getWindmillCandy;
    public int getRainbowCandy;
    public int jumpTimes;
    public int useStandItem;
    public int getCoin;
    public int killBoss;
    public int getCandyFairy;
    public int playGame;
    public int useRushItem;
    public int useCandyTimeItem;
    public int useProtect;
    public int useExpAddItem;
    public int useRandItem;
    public int useCry;
}

namespace Plumtrack.Game;

/// <summary>The second edition's lesson on power-ups and special followers. Its level is levels/tutorial2.</summary>
public sealed class TutorialManager2() : TutorialDirector(Script)
{
    static readonly TutorialSay[] Script =
    [
        new("", 0.2f),
        new("", 2, isStop: true),
        new("", 0.7f),
        new("这是火焰冲刺道具", 3, isStop: true),
        new("吃到冲刺后是无敌的！", 1.8f),
        new("耶，就像飞一样~", 1.9f),
        new("这是磁铁", 1.8f),
        new("它可以把附近的糖果和金币都吸过来哦！", 2),
        new("哇，好多~", 3),
        new("有时候会遇到一些特殊的糖果精灵", 3),
        new("解救他们会有特殊效果啦", 2.6f),
        new("海啸精灵可以召唤海啸，冲走前方的怪物", 3, isStop: true),
        new("", 3),
        new("彩帽精灵可以铺路，轻松跨越障碍", 3, isStop: true),
        new("", 3),
        new("普通的糖果精灵虽然不会什么技能", 3),
        new("但是它们可以卖萌呀", 3),
        new("", 2),
        new("把精灵们送上热气球把！", 3, isJump: true, isStop: true),
        new("以后还会遇到更多神奇的糖果精灵", 6),
        new("就先介绍到这里啦，快去拯救糖果世界吧！", 2),
    ];

    protected override void OnCreate()
    {
        base.OnCreate();
        mGirlTalk1.Active = false;
    }

    protected override void Decorate(int line)
    {
        mGirlTalk1.Active = line == 1;

        // The opening picture leaves the arrow where it is.
        if (line != 1)
        {
            // These numbers are positions in Script, counted from 0 with the blank lines included:
            // 3 is the rush, 11 and 13 are the two spirits, 18 is the balloon. A line added or
            // removed above them shifts them.
            PointAt(line switch
            {
                3 => new Vector2(-129, -146),
                11 or 13 => new Vector2(0, -146),
                18 => new Vector2(0, 50),
                _ => null,
            });
        }
    }

    protected override void OnScriptEnd()
    {
        // The reward goes into the saved total first, and Account is then given that same total,
        // so the two agree.
        var db = NetModuleLocal.db;
        db.NumCoins = db.NumCoins.Plus(RewardCoins);
        db.Save();
        Account.Instance.SetCoin(db.NumCoins);
    }

    [Scene("Tutorial2")]
    static void Scene()
    {
        var manager = new TutorialManager2();
        manager.mGirlTalk1 = StoryCard("GirlTalk1", "一起去认识神奇的糖果精灵吧！", new Postcard("garden")
            .Followers(220, Scenery.Floor, 1.6f, "creeper", "bodyguard", "tsunami", "doublecoin")
            .Runner("berry", "STAY", -160, Scenery.Floor, 1.5f));
        manager.Layout(manager.mGirlTalk1);
    }
}

namespace Plumtrack.Game;

/// <summary>A pickup, bound to a row of the ITEM table. This file has its life on the track.</summary>
public partial class Item : SpriteAnimatable
{
    /// <summary>How far below the middle of its box a fever item's bubble is drawn.</summary>
    public const float BubbleDrop = 10;

    // The box is larger than the picture, so that a near miss is a catch.
    const float BoxShare = 1.2f;
    const float FirstPull = 3;
    const float PullGrowth = 4;

    /// <summary>The row of the firework, the one pickup that flies off to strike.</summary>
    const int Firework = 6;

    public int SID = 1;
    public SceneObject Transform = null!;
    public SysTable.ITEM mData = null!;
    public State mState;

    /// <summary>It was made by an upgrade, and is not upgraded again.</summary>
    public bool mUpgrade;

    /// <summary>Half the size of its box.</summary>
    public Vector3 Size;

    public Vector3 CenterOffset;

    SceneObject? mDropFx;
    Animatable? mBubble;
    AttackItem? attackItem;
    DropItem? dropItem;
    float magnetAccel;

    public enum State
    {
        NONE,
        MAGNET,
        DROP,
        ATTACK,
    }

    Vector3 BoxCenter => Transform.Position + CenterOffset;

    /// <summary>Takes the pickup of an ITEM row from its pool and puts it there. The level does not carry it yet.</summary>
    public static Item SpawnAt(int id, Vector3 position)
    {
        var item = PTSys.Spawn<Item>(SysTable.Get<SysTable.ITEM>(id).PrefabName, position)!;
        item.Transform.Position = position;
        return item;
    }

    public override void Spawn()
    {
        PlayAnimation("idle");
        (mState, mUpgrade, Enabled) = (State.NONE, false, true);
        if (mData.Type == SysTable.ITEM.TYPE.FEVER)
        {
            SetBubble();
        }

        if (mData.ID == Firework)
        {
            attackItem!.Spawn();
        }
    }

    public override void Unspawn()
    {
        if (mData.Type == SysTable.ITEM.TYPE.FEVER)
        {
            ClearBubble(true);
        }

        dropItem?.Forget();
        if (mData.ID == Firework)
        {
            attackItem!.Unspawn();
            return;
        }

        if (mDropFx != null)
        {
            mDropFx.Require<ParticleEffect>().Stop();
            Track.PutAway(ref mDropFx);
        }
    }

    public void Hide()
    {
        PTSys.Unspawn(Object);
        if (mState == State.DROP)
        {
            dropItem!.Enabled = false;
        }
    }

    public void Drop(bool drop) => mState = drop ? State.DROP : State.NONE;

    public void Attack(int point)
    {
        mState = State.ATTACK;
        attackItem!.AttackStart(point);
    }

    /// <summary>Replaces a plain candy by the next better one, which carries on its throw.</summary>
    public void Upgrade()
    {
        if (mData.Type != SysTable.ITEM.TYPE.POINT || mUpgrade)
        {
            return;
        }

        var better = SpawnAt(mData.ID + 1, Transform.Position);
        better.mUpgrade = true;
        better.PlayAnimation("appear");
        if (mState == State.DROP)
        {
            better.dropItem!.TakeOver(dropItem!);
        }

        Track.Carry(better.Object);
        Hide();
    }

    /// <summary>Marks a partner's present with a beam of light.</summary>
    public void SetDropFX()
    {
        mDropFx = Track.Fasten("fx/fx_item_light", Object, -Vector3.UnitZ);
        var light = mDropFx.Require<ParticleEffect>();
        light.Loop = true;
        light.Play();
    }

    public void SetBubble() => mBubble ??= Bubbles.Blow(BoxCenter - Vector3.UnitZ);

    /// <param name="animation">Makes no difference: a pickup's bubble always bursts.</param>
    public void ClearBubble(bool animation) => Bubbles.Clear(ref mBubble, burst: true);

    public void CheckHit()
    {
        if (!Track.IsMoving || mState == State.ATTACK)
        {
            return;
        }

        if (Track.Runner.Hit(BoxCenter, Size))
        {
            Hit();
        }
        else if (PointUpgrader.Self?.Hit(BoxCenter, Size) == true)
        {
            Upgrade();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Transform = Object;
        (CenterOffset, Size) = Track.TakeBox(Object);
        Size *= BoxShare;
        mData = SysTable.Get<SysTable.ITEM>(SID);
        attackItem = Object.Get<AttackItem>();
        dropItem = Object.Get<DropItem>();
        PlayAnimation("idle");
    }

    protected override void OnStep()
    {
        if (!Track.IsMoving)
        {
            return;
        }

        if (mState is State.NONE or State.MAGNET)
        {
            FollowMagnet();
        }

        mBubble?.Object.Position = BoxCenter - new Vector3(0, BubbleDrop, 1);
    }

    // By now the runner and the track have both made this step's move.
    protected override void OnLateStep() => CheckHit();

    void FollowMagnet()
    {
        var magnet = Track.Runner.mMagnetControler;
        if (!magnet.IsIng)
        {
            if (mState == State.MAGNET)
            {
                Track.Carry(Object);
            }

            mState = State.NONE;
            return;
        }

        var (position, target) = (Transform.LocalPosition, Track.Runner.Center);
        if (mState == State.NONE && Vector3Util.DistanceXY(position, target) < magnet.Distance)
        {
            (mState, magnetAccel) = (State.MAGNET, FirstPull);
            Track.Release(Object);
        }

        if (mState == State.MAGNET)
        {
            Transform.LocalPosition += new Vector3(Vector3Util.NormalXY(position, target) * magnetAccel * magnetAccel, 0);
            magnetAccel += PullGrowth * Time.Delta;
        }
    }
}

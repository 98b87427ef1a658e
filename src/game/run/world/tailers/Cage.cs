/*
 * Shows a group of followers on the bones of a jar and hands them to the runner when the jar is
 * touched. OnCreate reads the box, the data and the bones that Spawn relies on, so it has to run
 * first. Until the hit, OnStep keeps the followers on their bones; Burst then gives the array to a
 * routine, and the jar is unspawned once its animation has ended. mTailers holds only followers
 * the jar still owns, and is null after a burst.
 */
namespace Plumtrack.Game;

/// <summary>A jar of followers, which bursts when the runner touches it.</summary>
public sealed class Cage : Animatable
{
    const int Places = 10;
    const float ReleaseInterval = 0.1f;
    const float InmateDepth = 2;

    static readonly Vector3 ShardsOffset = new(95, 49, 0);

    public int SID = 1;
    public SysTable.OBJ mData = null!;

    Tailer[]? mTailers;
    Bone[] mBones = [];
    bool mIsHit;

    /// <summary>Half the size of its box.</summary>
    public Vector3 Size;

    public Vector3 CenterOffset;

    public override void Spawn()
    {
        Enabled = true;
        // There is one bone for each place, so data that asks for 12 followers still gives 10.
        // TailIDs needs an entry for each one that is made.
        mTailers = new Tailer[Math.Min(mData.Set_Tailcount, Places)];
        for (var i = 0; i < mTailers.Length; i++)
        {
            mTailers[i] = PTSys.Spawn<Tailer>(mData.TailIDs[i], Vector3.Zero)!;
            mTailers[i].ClearBubble(false);
            mTailers[i].Transform.Position = OnPlace(i, 0);
        }

        PlayAnimation("stay", loop: true);
        mIsHit = false;
    }

    public override void Unspawn()
    {
        // Only a jar that was not burst still has followers to give back; Burst has set the field
        // to null.
        foreach (var tailer in mTailers ?? [])
        {
            tailer.Object.SetParent(null, keepWorld: true);
            PTSys.Unspawn(tailer.Object);
        }

        mTailers = null;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        (CenterOffset, Size) = Track.TakeBox(Object);
        mData = SysTable.Get<SysTable.OBJ>(SID);
        // The bones are named dummy-01 to dummy-10, and place 0 in the array is dummy-01.
        mBones = [.. Enumerable.Range(1, Places).Select(place => FindBone($"dummy-{place:00}")!)];
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (!mIsHit)
        {
            PlaceTailers();
        }

        if (!mIsHit && Track.Touches(Object.Position + CenterOffset, Size))
        {
            Burst();
        }
        else if (mIsHit && !IsPlay("boom"))
        {
            PTSys.Unspawn(Object);
        }
    }

    static IEnumerator Release(Tailer[] tailers)
    {
        foreach (var tailer in tailers)
        {
            // The first follower is released without a wait and the rest 0.1 seconds apart, so the
            // tenth comes after about 0.9 seconds.
            Track.Runner.HitTailer(tailer);
            yield return Wait.Seconds(ReleaseInterval);
        }
    }

    void PlaceTailers()
    {
        for (var i = 0; i < mTailers?.Length; i++)
        {
            mTailers[i].Transform.Position = OnPlace(i, InmateDepth);
        }
    }

    Vector3 OnPlace(int place, float z) => Object.Position + new Vector3(mBones[place].WorldX, mBones[place].WorldY, z);

    // The routine is the runner's, because it outlives the jar.
    void Burst()
    {
        mIsHit = true;
        PlayAnimation("boom");
        Track.Run.Score += mData.Point_cagebroken;
        Track.Runner.StartRoutine(Release(mTailers ?? []));
        // The routine keeps its own reference to the array. Clearing the field stops Unspawn from
        // taking back followers that now belong to the runner.
        mTailers = null;
        if (PTSys.Spawn<ParticleEffect>("fx/obj_cage02-bottle_fx_", Object.Position + ShardsOffset) is { } shards)
        {
            shards.Clear();
            shards.Play();
        }

        PTSound.Play("cage_tong");
        PTSound.Play("cage_papang");
    }
}

namespace Plumtrack.Game;

// The followers behind the runner, and the box test by which the track touches it.
public sealed partial class Character
{
    /// <summary>How far behind the runner its partner follows.</summary>
    public const float PartnerGap = 80;

    const int TailersPerRow = 5;
    const float TailerSpacing = 0.8f;

    /// <summary>The train, front first.</summary>
    public readonly List<Tailer> mTailers = [];

    /// <summary>A follower that has left the train to use its skill.</summary>
    public Tailer? SkillTailer;

    /// <param name="size">Half the box's size.</param>
    public bool Hit(Vector3 center, Vector3 size) => Helper.Contains(mMin, mMax, center, size);

    public void HitTailer(Tailer tailer)
    {
        var hasRoom = mTailers.Count < Status.MaxTailer;
        if (hasRoom)
        {
            mTailers.Add(tailer);
        }

        tailer.Added = hasRoom;
        tailer.Hit(GetTailerOffset(tailer.mSize.X));
        if (hasRoom && mJellyBallControler.IsIng)
        {
            tailer.JellyBallIn();
        }
        else if (hasRoom && mJetBubbleControler.IsIng)
        {
            tailer.JetBubbleOut();
        }

        if (!tailer.IsDrop && SkillBonus(CharacterPerks.TailerPoints) is > 0 and var share)
        {
            AwardPoints((int)MathF.Ceiling(tailer.Data!.Point * share), tailer.Object.Position);
        }

        UpdateTailerUI();
    }

    public void HitGate(Gate gate)
    {
        gate.SetTailer(mTailers);
        mTailers.Clear();
        UpdateTailerUI();
    }

    public void DropTailers()
    {
        mTailers.ForEach(static tailer => tailer.Drop());
        mTailers.Clear();
        UpdateTailerUI();
    }

    public void UpdateTailerUI()
    {
        var carried = 0;
        foreach (var tailer in mTailers)
        {
            carried += tailer.Count;
        }

        InGameManager.Self.SetTailerUI(carried, Status.MaxTailer);
    }

    /// <summary>Lays the train out in rows, each a little higher than the one before.</summary>
    public void SortTailerDistance()
    {
        if (mRavarave.Live() is not { } partner)
        {
            PTDebug.LogWarning("mRavarave == null");
            Runtime.Quit();
            return;
        }

        partner.SetOffset(new Vector3(PartnerGap, 0, 1.1f));
        var behind = PartnerGap;
        for (var i = 0; i < mTailers.Count; i++)
        {
            var row = i / TailersPerRow;
            if (row > 0 && i % TailersPerRow == 0)
            {
                behind = RowStart(row);
            }

            behind += TailerSpacing * mTailers[i].mSize.X;
            mTailers[i].SetOffset(new Vector3(behind, 20 * row, 1.3f + 0.1f * i));
        }
    }

    /// <summary>Tells the followers the runner's height at this distance, which they repeat when they get there.</summary>
    public void PushTailerAction()
    {
        mRavarave?.PushAction(Footprint());
        foreach (var tailer in mTailers)
        {
            tailer.PushAction(Footprint());
        }
    }

    /// <summary>The place, relative to the runner, to which a follower of that half width flies when it is picked up.</summary>
    public Vector3 GetTailerOffset(float size)
    {
        var row = mTailers.Count / TailersPerRow;
        var behind = RowStart(row) + TailerSpacing * size;
        for (var i = row * TailersPerRow; i < mTailers.Count; i++)
        {
            behind += TailerSpacing * mTailers[i].mSize.X;
        }

        return new Vector3(-behind, 10 * row, 0.1f * mTailers.Count + 0.1f);
    }

    /// <summary>Adds to the score and floats the number at a place.</summary>
    internal static void AwardPoints(int points, Vector3 position)
    {
        InGameManager.Self.Score += points;
        PointText.Self.ShowPointText(points, position);
    }

    static float RowStart(int row) => 30 * row + 40;

    CTAction Footprint()
    {
        var action = CTAction.GetAction();
        (action.DISTANCE, action.HEIGHT) = (Distance, Object.Y);
        return action;
    }
}

/*
 * Starts a line when the skill falls due, then launches one note per beat until all seven are out.
 * BeginLine picks a path at random and sets the time left; Update counts the beats and calls
 * PlayNote, which moves mNodeIndex on and ends the line after the last note. StartGame must run
 * before the first line, because it loads the paths. A rest stops the count of beats and leaves
 * mNodeIndex as it is.
 */
namespace Plumtrack.Game;

/// <summary>Piona: plays a line of seven notes, which fly out one after another and settle together.</summary>
public sealed class character_piano : TimedSkillCharacter
{
    const string Chord = "fx/fx_character_piona_skill";
    const int CurvePoints = 9;
    const float LineTime = 2;
    const float Beat = 0.2f;

    static readonly string[] Notes = [.. Enumerable.Range(1, 7).Select(number => $"skill_item_note0{number}")];

    Vector3[][] mTargetPositions = [];
    int mNodeIndex;
    int mLineIndex;
    float mShotElapsedTime;

    Vector3 ChordPlace => mCharacter.Center - 200 * Vector3.UnitZ;

    public override void Awake()
    {
        base.Awake();
        Reserve(Chord, 1);
        Array.ForEach(Notes, note => Reserve(note, 2));
    }

    public override void StartGame()
    {
        mTargetPositions = [NamedPath.Get("PionaSkillLine0"), NamedPath.Get("PionaSkillLine1")];
        mSkillTimer.Reset();
        mShotLimitTime = 27 - SkillLevel;
    }

    public override void Update()
    {
        if (IsResting)
        {
            mSkillTimer.Reset();
            return;
        }

        if (IsSkillDue())
        {
            BeginLine();
        }

        mShotElapsedTime += Time.Delta;
        if (mUseSkill && mShotElapsedTime > Beat)
        {
            PlayNote();
        }
    }

    void BeginLine()
    {
        mUseSkill = true;
        mSkillTimer.Reset();
        (mShotTime, mShotElapsedTime, mLineIndex) = (LineTime, 0, Rng.Range(0, mTargetPositions.Length));
        mCharacter.StartRoutine(SoundChord());
        PTSound.Play("chskill_piona");
    }

    // Each note has one point less to go than the one before it, and less time to get there.
    void PlayNote()
    {
        Span<Vector3> path = stackalloc Vector3[CurvePoints - mNodeIndex];
        for (var i = 0; i < path.Length; i++)
        {
            // The stored points are offsets from her centre, and the first note reads 9 of them,
            // so a shorter named path would throw here.
            path[i] = mTargetPositions[mLineIndex][i] + mCharacter.Center;
        }

        // Time already gone is taken off, so later notes arrive with the earlier ones: the first
        // gets about 1.8 seconds for 9 points, the seventh about 0.6 for 3.
        mShotTime -= mShotElapsedTime;
        SkillNote.Launch(Notes[mNodeIndex], path, mShotTime);
        mNodeIndex++;
        mShotElapsedTime = 0;
        if (mNodeIndex == Notes.Length)
        {
            mSkillTimer.Reset();
            (mNodeIndex, mUseSkill) = (0, false);
        }
    }

    IEnumerator SoundChord()
    {
        var chord = mCharacter.Borrow<ParticleEffect>(Chord, ChordPlace);
        while (chord.IsAlive)
        {
            chord.Object.Position = ChordPlace;
            yield return null;
        }

        mCharacter.GiveBack(chord.Object);
    }
}

/*
 * Turns the lines of a clip file into ClipSet entries. A "set" or "base" line opens a set and
 * makes it current, and the "clip" lines below it fill that set until another one opens. Sets go
 * through Declare, while bases stay in a private table from which later lines copy with ":".
 */
namespace Plumtrack.Engine;

/// <summary>Reads clip files; docs/effects.md describes them.</summary>
sealed class ClipReader : EffectReader<ClipSet>
{
    readonly Dictionary<string, ClipSet> bases = [];
    ClipSet? current;

    protected override void ReadLine()
    {
        switch (Line.Keyword)
        {
            case "set": current = ReadSet(Declare(Word(), new ClipSet())); break;
            case "base": current = ReadSet(bases[Word()] = new ClipSet()); break;
            case "clip" when current != null: ReadClip(current); break;
            default: throw Unexpected();
        }
    }

    ClipSet ReadSet(ClipSet set)
    {
        while (HasMore)
        {
            switch (Word())
            {
                case ":": Inherit(set, Word()); break;
                case "show": set.Looks = Pictures(); break;
                case "at": set.Offset = Point(); break;
                case "halo": set.Halo = Pictures()[0]; break;
                default: throw Unexpected();
            }
        }

        return set;
    }

    /// <summary>
    /// Overwrites the looks, offset and halo, so "show" written before the ":" is lost, while
    /// "show" after it replaces what the base gave.
    /// </summary>
    void Inherit(ClipSet set, string name)
    {
        var source = bases.GetValueOrDefault(name) ?? throw Line.Error($"there is no base \"{name}\" above this line");
        (set.Looks, set.Offset, set.Halo) = (source.Looks, source.Offset, source.Halo);
        // The list is copied but its Clip objects are shared with the base, so changing one here
        // would change it there too.
        set.Clips.AddRange(source.Clips);
    }

    void ReadClip(ClipSet set)
    {
        var clip = new Clip(Word(), Positive());
        while (HasMore)
        {
            switch (Word())
            {
                case "loop": clip.Loop = true; break;
                // This clip joins the set only after its line is read, so "then" can name just an
                // earlier or inherited clip.
                case "then": clip.Next = (set.Find(Word()) ?? throw Unexpected()).Name; break;
                case "frames": clip.Frames = Pictures(); break;
                case "bob": clip.Bob = Number(); break;
                case "sway": clip.Sway = Number(); break;
                case "spin": clip.Spin = Number(); break;
                case "pulse": clip.Pulse = Number(); break;
                case "flip": clip.Flip = true; break;
                case "pop": clip.Pop = true; break;
                default: throw Unexpected();
            }
        }

        // A clip of the same name, inherited or from an earlier line, is replaced at its own
        // index; the shared object stays untouched.
        var inherited = set.Clips.FindIndex(other => other.Name == clip.Name);
        if (inherited < 0)
        {
            set.Clips.Add(clip);
        }
        else
        {
            set.Clips[inherited] = clip;
        }
    }
}

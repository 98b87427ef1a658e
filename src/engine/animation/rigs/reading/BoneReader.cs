/*
 * Collects bones from their lines into drafts, and keeps two orders apart. Drafts is the drawing
 * order, which "behind" and "over" rearrange as they are read; ParentsFirst gives the order in
 * which transforms can be worked out. A bone named again has its draft edited, so a derived rig
 * can change one option and keep the others. Call ParentsFirst after the last line, since parents
 * are only looked up there and may be written after their children.
 */
namespace Plumtrack.Engine;

/// <summary>A bone while its rig is being read.</summary>
sealed class BoneDraft(string name, ContentLine line)
{
    public const string Root = "root";
    public const string NoPicture = "-";

    public BonePose Setup = BonePose.Rest;

    public string Name => name;
    public ContentLine Line { get; set; } = line;
    public string Parent { get; set; } = Root;
    public string Picture { get; set; } = NoPicture;
    public bool Optional { get; set; }
}

/// <summary>Reads the "bone" and "part" lines of a rig.</summary>
sealed class BoneReader(ContentLine heading)
{
    /// <summary>In drawing order.</summary>
    public List<BoneDraft> Drafts { get; } = [new(BoneDraft.Root, heading)];

    public void Read(ContentLine line)
    {
        // The search starts at word 2, so a bone may itself be called "copies". Min keeps the
        // start inside a line that has only a keyword.
        var copies = Array.IndexOf(line.Words, "copies", Math.Min(2, line.Words.Length));
        if (copies < 0)
        {
            ReadOne(line, line[1], 0, 1);
            return;
        }

        var count = (int)line.ToPositive(line[copies + 1]);
        for (var i = 0; i < count; i++)
        {
            // Copies are numbered from 1: "leg" with 3 copies makes leg1, leg2 and leg3.
            ReadOne(line, line[1] + (i + 1), i, count);
        }
    }

    /// <summary>The bones with every parent before its children.</summary>
    public List<BoneDraft> ParentsFirst()
    {
        // The root is its own parent by default, so it must be in the list before the visits
        // begin, or visiting it would not end.
        List<BoneDraft> sorted = [Find(BoneDraft.Root, heading)];
        foreach (var draft in Drafts)
        {
            Visit(draft, 0);
        }

        return sorted;

        void Visit(BoneDraft draft, int depth)
        {
            if (sorted.Contains(draft))
            {
                return;
            }

            // A chain of parents without a loop cannot be longer than the number of bones.
            if (depth > Drafts.Count)
            {
                throw draft.Line.Error($"\"{draft.Name}\" hangs on itself");
            }

            Visit(Find(draft.Parent, draft.Line), depth + 1);
            sorted.Add(draft);
        }
    }

    void ReadOne(ContentLine line, string name, int copy, int copies)
    {
        var draft = Drafts.Find(other => other.Name == name);
        if (draft is null)
        {
            // The picture comes from the word on the line, not from the numbered name, so all
            // copies of a new part share one picture.
            draft = new BoneDraft(name, line) { Picture = line.Keyword == "part" ? line[1] : BoneDraft.NoPicture };
            Drafts.Add(draft);
        }
        draft.Line = line;

        float? turn = null;
        Vector2? step = null;
        var next = 2;
        while (next < line.Words.Length)
        {
            var option = Word();
            switch (option)
            {
                case "on": draft.Parent = Word(); break;
                case "at": draft.Setup.Position = Point(); break;
                case "rot": draft.Setup.Rotation = line.ToNumber(Word()); break;
                case "scale": draft.Setup.Scale = line.ToPair(Word()); break;
                case "alpha": draft.Setup.Alpha = line.ToNumber(Word()); break;
                case "show": draft.Picture = Word(); break;
                case "optional": draft.Optional = true; break;
                case "behind" or "over": Reorder(draft, Word(), option == "over"); break;
                // Read has already used the count, so it is only stepped over.
                case "copies": next++; break;
                case "turn": turn = line.ToNumber(Word()); break;
                case "step": step = Point(); break;
                default: throw line.Error($"unknown option \"{option}\"");
            }
        }
        // This waits for the end of the line, as "turn" may stand before "rot". Without "turn" or
        // "step" the copies fill a circle: 4 copies turn by 0, 90, 180 and 270. With only a step
        // they keep their rotation.
        draft.Setup.Rotation += copy * (turn ?? (step is null ? 360f / copies : 0));
        draft.Setup.Position += copy * (step ?? Vector2.Zero);

        string Word() => line[next++];
        Vector2 Point() => line[next].Contains(',') ? line.ToPair(Word()) : new(line.ToNumber(Word()), line.ToNumber(Word()));
    }

    void Reorder(BoneDraft draft, string neighbour, bool inFront)
    {
        Drafts.Remove(draft);
        // The neighbour is looked up after the removal, which may have shifted its index.
        Drafts.Insert(Drafts.IndexOf(Find(neighbour, draft.Line)) + (inFront ? 1 : 0), draft);
    }

    BoneDraft Find(string name, ContentLine line) =>
        Drafts.Find(draft => draft.Name == name) ?? throw line.Error($"there is no bone \"{name}\"");
}

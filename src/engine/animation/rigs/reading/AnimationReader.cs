/*
 * Builds a rig's animations from its lines, one Read call per line. An "anim" line opens a draft
 * or reopens the one of that name, and the event and key lines after it go into that draft until
 * the next "anim". KeyLine takes a key line apart, and its keys become one curve for each bone and
 * channel. Timelines refer to bones by their place in the list given to the constructor, so that
 * list must already be in its final order. Finish turns the drafts into animations once the lines
 * are read.
 */
using System.IO.Enumeration;

namespace Plumtrack.Engine;

/// <summary>Reads the "anim" and "event" lines of a rig, and the keys under them.</summary>
sealed class AnimationReader(List<BoneDraft> bones, RigAttachments attachments)
{
    // The channels a word drives; with two, the first takes the x of a pair and the second its y.
    static readonly Dictionary<string, RigChannel[]> Channels = new()
    {
        ["x"] = [RigChannel.X],
        ["y"] = [RigChannel.Y],
        ["move"] = [RigChannel.X, RigChannel.Y],
        ["push"] = [RigChannel.Push],
        ["rot"] = [RigChannel.Rotation],
        ["sx"] = [RigChannel.ScaleX],
        ["sy"] = [RigChannel.ScaleY],
        ["scale"] = [RigChannel.ScaleX, RigChannel.ScaleY],
        ["alpha"] = [RigChannel.Alpha],
        ["show"] = [RigChannel.Show],
    };

    readonly List<Draft> drafts = [];
    Draft? current;

    /// <summary>Tells a line of keys by its second word, so that bones may be called "base" or "skin".</summary>
    public static bool IsTimeline(ContentLine line) =>
        line.Keyword is not ("bone" or "part") && line.Words.Length > 2 && Channels.ContainsKey(line.Words[1]);

    /// <summary>
    /// OrderBy is stable, so events at the same time stay in the order they were written.
    /// </summary>
    public RigAnimation[] Finish() =>
    [
        .. drafts.Select(draft =>
            new RigAnimation(draft.Name, draft.Length, [.. draft.Timelines], [.. draft.Events.OrderBy(key => key.At)])),
    ];

    public void Read(ContentLine line)
    {
        if (line.Keyword == "anim")
        {
            Open(line);
            return;
        }

        if (line.Keyword != "event" && !IsTimeline(line))
        {
            throw line.Error($"expected a keyword, or a bone, a channel and keys, at \"{string.Join(' ', line.Words.Take(2))}\"");
        }

        var draft = current ?? throw line.Error("this belongs under an \"anim\" line");
        if (line.Keyword == "event")
        {
            draft.Events.Add(new RigEvent(line[2], line.ToShare(line[1], draft.Length)));
        }
        else
        {
            ReadTimelines(draft, new KeyLine(line, draft.Length, Channels.ContainsKey));
        }
    }

    void Open(ContentLine line)
    {
        // A name met again reopens its draft, which lets a rig add to or change an animation of
        // its base.
        current = drafts.Find(draft => draft.Name == line[1]);
        if (current is null)
        {
            drafts.Add(current = new Draft(line[1]));
        }

        var colon = Array.IndexOf(line.Words, ":");
        if (colon > 0)
        {
            var name = line[colon + 1];
            // The copy takes the place of whatever this draft held. The lists are new ones, so
            // later lines under either animation leave the other alone.
            var other = drafts.Find(draft => draft.Name == name) ?? throw line.Error($"there is no animation \"{name}\"");
            (current.Length, current.Timelines, current.Events) = (other.Length, [.. other.Timelines], [.. other.Events]);
        }
        // "anim run 0.8 : walk" has its colon at word 3 and takes 0.8; "anim run : walk" has it at
        // word 2 and keeps the length of walk. A reopened draft may leave the length out, a new
        // one without a colon may not.
        if (current.Length == 0 || (line.Words.Length > 2 && colon != 2))
        {
            current.Length = line.ToPositive(line[2]);
        }
    }

    void ReadTimelines(Draft draft, KeyLine keys)
    {
        var line = keys.Line;
        // The order of this list matters: a bone's place in it is what TimingOf multiplies
        // "spread" and "stagger" by.
        int[] targets = [.. line.Keyword.Split(',').SelectMany(pattern => Match(pattern, line))];
        for (var order = 0; order < targets.Length; order++)
        {
            var bone = targets[order];
            var timing = keys.TimingOf(order, targets.Length);
            foreach ((var word, var written) in keys.Channels)
            {
                foreach ((var axis, var channel) in Channels[word].Index())
                {
                    // The times are set by now, because KeyLine has filled them in. A picture
                    // index has no values in between, so "show" keys step, whatever shape was
                    // written.
                    CurveKey[] curve = [.. written.Select(key => channel == RigChannel.Show
                        ? new CurveKey(key.At!.Value, attachments.IndexOf(key.Value, bones[bone], line), CurveShape.Step)
                        : new CurveKey(key.At!.Value, line.ToPair(key.Value)[axis], key.Shape))];
                    // Keys are not merged: a later line for the same bone and channel replaces the
                    // earlier timeline whole, also one copied from another animation.
                    draft.Timelines.RemoveAll(timeline => timeline.Bone == bone && timeline.Channel == channel);
                    draft.Timelines.Add(new RigTimeline(bone, channel, new Curve(curve), timing));
                }
            }
        }
    }

    int[] Match(string pattern, ContentLine line)
    {
        int[] found = [.. Enumerable.Range(0, bones.Count)
            .Where(i => FileSystemName.MatchesSimpleExpression(pattern, bones[i].Name, ignoreCase: false))];
        return found.Length > 0 ? found : throw line.Error($"there is no bone \"{pattern}\"");
    }

    sealed class Draft(string name)
    {
        public string Name => name;
        public float Length { get; set; }
        public List<RigTimeline> Timelines { get; set; } = [];
        public List<RigEvent> Events { get; set; } = [];
    }
}

namespace Plumtrack.Engine;

/// <summary>A key as written. Its time, a share of one pass of the line, is null until untimed keys are spread out.</summary>
record struct WrittenKey(float? At, string Value, CurveShape Shape);

/// <summary>One line of keys taken apart: its channels with their keys, and its timing words.</summary>
sealed class KeyLine
{
    static readonly Dictionary<string, CurveShape> Shapes =
        Enum.GetValues<CurveShape>().ToDictionary(shape => shape.ToString().ToLowerInvariant());

    readonly int repeats;
    readonly Dictionary<string, float> shifts = new() { ["lag"] = 0, ["spread"] = 0, ["delay"] = 0, ["stagger"] = 0 };

    public KeyLine(ContentLine line, float length, Predicate<string> isChannel)
    {
        Line = line;
        repeats = line.Words.Skip(2).FirstOrDefault(IsRepeat) is { } times ? (int)line.ToPositive(times[1..]) : 1;
        var shape = CurveShape.Smooth;
        for (var i = 1; i < line.Words.Length; i++)
        {
            var word = line[i];
            if (isChannel(word))
            {
                Channels.Add((word, []));
                shape = CurveShape.Smooth;
                continue;
            }

            (var channel, var keys) = Channels[^1];
            if (shifts.ContainsKey(word))
            {
                shifts[word] = line.ToShare(line[++i], length);
            }
            else if (channel != "show" && Shapes.TryGetValue(word, out var named))
            {
                shape = named;
                if (keys.Count > 0)
                {
                    keys[^1] = keys[^1] with { Shape = shape };
                }
            }
            else if (word.Split(':') is [var time, var value])
            {
                keys.Add(new WrittenKey(line.ToShare(time, length / repeats), value, shape));
            }
            else if (!IsRepeat(word))
            {
                keys.Add(new WrittenKey(null, word, shape));
            }
        }

        foreach ((var channel, var keys) in Channels)
        {
            FillTimes(channel, keys);
        }
    }

    public ContentLine Line { get; }
    public List<(string Word, List<WrittenKey> Keys)> Channels { get; } = [];

    /// <summary>The timing of one of the line's targets.</summary>
    public RigTiming TimingOf(int target, int targets)
    {
        var room = 1 - shifts["delay"] - shifts["stagger"] * (targets - 1);
        if (room <= 0)
        {
            throw Line.Error("the delay is longer than the animation");
        }

        // Delayed keys are hurried just enough for the last target to finish with the animation.
        var lastKey = repeats > 1 ? 1 : Channels.Max(channel => channel.Keys[^1].At!.Value);
        var span = room < 1 && lastKey > room ? room / lastKey : 1;
        var lag = shifts["lag"] + shifts["spread"] * target;
        return new RigTiming(repeats, lag, shifts["delay"] + shifts["stagger"] * target, span);
    }

    static bool IsRepeat(string word) => word.Length > 1 && word[0] == 'x' && word.Skip(1).All(char.IsAsciiDigit);

    void FillTimes(string channel, List<WrittenKey> keys)
    {
        if (keys.Count == 0)
        {
            throw Line.Error($"\"{channel}\" has no keys");
        }

        keys[0] = keys[0] with { At = keys[0].At ?? 0 };

        // The last page of a flip book needs its own time on show, so it lies one step short of the end.
        var end = channel == "show" ? keys.Count : keys.Count - 1;
        for (var i = 1; i < keys.Count; i++)
        {
            var previous = keys[i - 1].At!.Value;
            var timed = keys.FindIndex(i, key => key.At is not null);
            var at = timed < 0
                ? float.Lerp(previous, 1, 1f / (end - i + 1))
                : float.Lerp(previous, keys[timed].At!.Value, 1f / (timed - i + 1));
            if (at < previous)
            {
                throw Line.Error($"the keys of \"{channel}\" are out of order, or past the end");
            }

            keys[i] = keys[i] with { At = at };
        }
    }
}

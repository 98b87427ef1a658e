/*
 * Checks how BoxText.Format breaks a message into lines for a box of limited width and height. The
 * tests split its result at line feeds and compare the lines, either with exact texts at a width
 * of 20 or with the limits that BoxText itself declares.
 */
using Plumtrack.Desktop;

namespace Plumtrack.Tests;

public class BoxTextTests
{
    /// <summary>
    /// Lines are at most 20 columns: "A word and/or two" takes 17, and "stay" would make 22. The
    /// ten Chinese characters of a full line count two columns each, and 45 letters without a break
    /// are cut into 20, 20 and 5.
    /// </summary>
    public static TheoryData<string, string[]> Messages => new()
    {
        { "Short.", ["Short."] },
        { "Two\r\nlines", ["Two", "lines"] },
        {
            "Plumtrack is already running with the save in /home/ann/.local/share/Plumtrack.",
            ["Plumtrack is already", "running with the", "save in", "/home/ann/.local/", "share/Plumtrack."]
        },
        { "Saved in ~/a.", ["Saved in ~/a."] },
        { "A word and/or two stay together in a line.", ["A word and/or two", "stay together in a", "line."] },
        { "存档无法写入，请检查磁盘空间是否足够", ["存档无法写入，请检查", "磁盘空间是否足够"] },
        { "See " + new string('x', 45), ["See", new string('x', 20), new string('x', 20), "xxxxx"] },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void A_message_is_broken_between_words_with_a_path_on_lines_of_its_own(string message, string[] lines)
    {
        Assert.Equal(lines, BoxText.Format(message, width: 20).Split('\n'));
    }

    // Folders of 28 letters, of which no two fit a line, take a line each when broken only after their separators.
    [Theory]
    [InlineData(200, 9, false)]
    [InlineData(250, 9, false)]
    [InlineData(5000, 9, true)]
    [InlineData(200, 29, false)]
    [InlineData(250, 29, false)]
    public void A_long_path_is_shown_whole_in_short_lines_unless_it_would_fill_the_box(int length, int folder, bool shortened)
    {
        // With a folder of 9, eight letters are followed by a separator. The prefix makes the text
        // six characters too long, so it is then cut to the exact length.
        var path = "/home/" + string.Concat(
            Enumerable.Range(0, length).Select(i => i % folder == folder - 1 ? '/' : (char)('a' + i % 26)));
        path = path[..length];
        var lines = BoxText.Format($"Plumtrack cannot save in {path}: the disk is full.").Split('\n');

        Assert.All(lines, line => Assert.InRange(BoxText.Columns(line), 1, BoxText.Width));
        var pathLines = lines[1..^1];
        Assert.Equal(("Plumtrack cannot save in", "the disk is full."), (lines[0], lines[^1]));
        Assert.InRange(pathLines.Length, 1, BoxText.PathLines);
        // The colon after the path stays on the path's last line and is no part of it.
        var shown = string.Concat(pathLines).TrimEnd(':');
        if (shortened)
        {
            // A shortened path must keep over 100 characters from either end around the ellipsis.
            var (head, tail) = (shown.Split(BoxText.Ellipsis)[0], shown.Split(BoxText.Ellipsis)[^1]);
            Assert.True(head.Length > 100 && path.StartsWith(head) && tail.Length > 100 && path.EndsWith(tail), shown);
        }
        else
        {
            // Joined without anything between them, the lines must give the path back, so a break
            // neither adds nor drops a character.
            Assert.Equal(path, shown);
        }
    }

    [Fact]
    public void A_command_that_a_refusal_asks_the_player_to_type_stays_on_one_line()
    {
        // The command contains a space, where a line could otherwise be broken.
        var refusal = new FolderOfAnotherUserException("/home/ann/.local/share/Plumtrack", mayRead: false);
        var lines = BoxText.Format(refusal.Message).Split('\n');

        Assert.Contains(lines, line => line.Contains("(chown -R)"));
    }

    [Fact]
    public void A_box_keeps_to_a_number_of_lines_and_says_that_more_were_left_out()
    {
        var lines = BoxText.Format(string.Join('\n', Enumerable.Range(1, 50))).Split('\n');

        // The ellipsis takes the last of the allowed lines, so one number fewer than MostLines is
        // shown; this needs a MostLines below 50.
        Assert.Equal([.. Enumerable.Range(1, BoxText.MostLines - 1).Select(line => $"{line}"), BoxText.Ellipsis], lines);
    }
}

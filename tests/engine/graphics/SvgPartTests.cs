namespace Plumtrack.Tests;

public class SvgPartTests
{
    // Each part is drawn on a page of its own, which must bring along whatever the part names by id, however it names it.
    const string Sheet = """
        <svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink">
          <style>.styled { fill: url('#green') }</style>
          <defs>
            <linearGradient id="red"><stop offset="0" stop-color="#f00"/><stop offset="1" stop-color="#f00"/></linearGradient>
            <linearGradient id="green"><stop offset="0" stop-color="#0f0"/><stop offset="1" stop-color="#0f0"/></linearGradient>
            <linearGradient id="like-red" href="#red"/>
            <rect id="stamp" width="10" height="10" fill="#00f"/>
          </defs>
          <g id="by-fill" data-box="0 0 10 10"><rect width="10" height="10" fill="url(#red)"/></g>
          <g id="by-class" data-box="0 0 10 10"><rect class="styled" width="10" height="10"/></g>
          <g id="by-use" data-box="0 0 10 10"><use xlink:href="#stamp"/></g>
          <g id="by-chain" data-box="0 0 10 10"><rect width="10" height="10" fill="url(#like-red)"/></g>
        </svg>
        """;

    [Theory]
    [InlineData("by-fill", 0xFF0000)]
    [InlineData("by-class", 0x00FF00)]
    [InlineData("by-use", 0x0000FF)]
    [InlineData("by-chain", 0xFF0000)]
    public void A_part_is_drawn_with_what_it_refers_to_and_a_sweep_keeps_what_is_still_to_be_parsed(string part, int color)
    {
        using var save = new TestSave { Boots = [] };
        save.EditContent("art/fx/bits.svg", _ => Sheet);
        save.Play(_ =>
        {
            // A sweep lets go of the sheet's elements only for the parts parsed already.
            var picture = Art.Get($"fx/bits/{part}");
            Runtime.Sweep();
            using var pixels = picture.ToBitmap(2);
            Assert.Equal(color, (int)(uint)pixels.GetPixel(pixels.Width / 2, pixels.Height / 2) & 0xFFFFFF);
        });
    }
}

using System.Runtime;

namespace Plumtrack.Tests;

public class CompileAheadTests
{
    // Many games in one process, as in the tests, would run out of memory maps.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void What_is_compiled_ahead_compiles_nothing_where_it_is_first_called_and_only_a_host_that_asks_compiles_ahead(
        bool asks)
    {
        using var save = new TestSave { CompilesAhead = asks };
        save.Play(_ =>
        {
            Code.CompileAhead(typeof(GameLoader).Assembly);
            Code.FinishCompilingAhead();

            // Neither is called while the game boots. The runtime's own libraries are not compiled ahead, so neither may
            // call anything of theirs that nothing has called yet.
            var before = JitInfo.GetCompiledMethodCount(currentThread: true);
            var moving = Hurdle.IsMoving("hurdle");
            var grey = Color.Hex(0x808080);
            var compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;

            Assert.Equal((false, asks), (moving, compiled == 0));
            Assert.Equal(0.5f, grey.R, 0.01f);
        });
    }
}

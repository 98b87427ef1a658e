using System.Runtime;

namespace Plumtrack.Tests;

public class CompileAheadTests
{
    [Fact]
    public void What_is_compiled_ahead_compiles_nothing_where_it_is_first_called() => TestGame.Play(_ =>
    {
        Code.CompileAhead(typeof(GameLoader).Assembly);
        Code.FinishCompilingAhead();

        // Neither is called while the game boots. The runtime's own libraries are not compiled ahead, so neither may call
        // anything of theirs that nothing has called yet.
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var moving = Hurdle.IsMoving("hurdle");
        var grey = Color.Hex(0x808080);
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        Assert.Equal((false, 0), (moving, compiled));
        Assert.Equal(0.5f, grey.R, 0.01f);
    });
}

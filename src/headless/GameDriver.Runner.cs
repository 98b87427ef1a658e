using Plumtrack.Game;

namespace Plumtrack.Headless;

public sealed partial class GameDriver
{
    /// <summary>Floor and nothing else.</summary>
    public const string EmptyTrack = "|########################################|";

    /// <summary>Starts a run on a track of the script's own. Bare floor comes before it, and after it for ever.</summary>
    /// <param name="grid">A grid as in a level file, with any "key" and "zone" lines.</param>
    public GameDriver RunOn(
        string grid = EmptyTrack, int character = 1, int level = 1, string world = "candy", int partner = 1, int partnerLevel = 1)
    {
        EnterRun(choose: () =>
        {
            Account.Instance.AddCharacter(character);
            Account.Instance.SetCharacterLv(character, level);
            Account.Instance.SelectCharacter.SetCharacter(character);
            Account.Instance.AddMyPartner(partner).Level = (short)partnerLevel;
            Account.Instance.SelectPartner.SetPartner(partner);
            GameSystem.Instance!.SetSequence("LevelSequence");
            GameSystem.Instance.Sequence!.entries = [Level(EmptyTrack), Level(grid), Level(EmptyTrack)];
        });
        return Step().Until(() => Character.Self.Enabled && LevelViewer.Self.viewerPosition > 0).Step(2);

        PTSequenceDataV2.Entry Level(string rows) => new(LevelReader.Parse("script", $"background {world}\nsheet\n{rows}"));
    }

    /// <summary>Runs on until the runner is over a column of the grid given to <see cref="RunOn"/>.</summary>
    public GameDriver UntilColumn(float column) => Until(() =>
        (LevelViewer.Self.viewerPosition + Character.HomeX) / PTLevelSymbols.CellSize >= EmptyTrack.Length - 2 + column, 120);

    public GameDriver UntilControl(Character.CONTROL control, float seconds = 30) =>
        Until(() => Character.Self.Control == control, seconds, $"the runner's state {control}");

    /// <summary>Puts a hurdle or a pickup on the track, some way ahead of the runner.</summary>
    public SceneObject Lay(string template, float ahead = 150, float y = Character.FloorY)
    {
        var laid = PTSys.Spawn(template, new Vector3(Character.HomeX + ahead, y, 0))!;
        LevelViewer.Self.MakeManaged(laid);
        return laid;
    }
}

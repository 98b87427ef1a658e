using Plumtrack.Game;

namespace Plumtrack.Headless;

public sealed partial class GameDriver
{
    /// <summary>Lets a bot play the run until the runner is down or, if one is given, the condition holds.</summary>
    /// <param name="until">Asked before every step.</param>
    public GameDriver LetPlay(RunBot bot, Func<bool>? until = null, float seconds = 1200) => Until(
        () =>
        {
            var isOver = InGameManager.Self.IsRunnerDown || until?.Invoke() == true;
            if (!isOver)
            {
                bot.Steer();
            }

            return isOver;
        },
        seconds,
        "the end of the bot's run").Post(InputKind.SpaceUp);
}

using Plumtrack.Game;

namespace Plumtrack.Headless;

public sealed partial class GameDriver
{
    /// <summary>Plays the loaded tutorial to the end of its script, tapping the screen wherever it waits.</summary>
    /// <param name="look">Called with each line's number soon after it has appeared. The shortest are left out.</param>
    public GameDriver FollowTutorial(Action<int>? look = null)
    {
        const float Glance = 0.35f;
        var director = Scenes.FindAll<TutorialDirector>().Single();
        while (!director.mIsEnd)
        {
            var line = director.mTextIndex;
            if (!TryUntil(IsOver, Glance))
            {
                look?.Invoke(line);
                if (director.mIsWait)
                {
                    TapAt();
                }

                Until(IsOver, what: $"the end of line {line}");
            }

            bool IsOver() => director.mTextIndex != line;
        }

        return this;
    }
}

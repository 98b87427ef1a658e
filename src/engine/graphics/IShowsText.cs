namespace Plumtrack.Engine;

/// <summary>A component that shows words, by which a script can find it.</summary>
public interface IShowsText
{
    string Text { get; }
}

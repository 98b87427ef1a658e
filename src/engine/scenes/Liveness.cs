namespace Plumtrack.Engine;

public interface IDestroyable
{
    bool IsDestroyed { get; }
}

public static class Liveness
{
    /// <summary>
    /// The one way to test a reference that may have outlived its object: null once it is destroyed,
    /// so <c>Lobby.Self.Live()?.Refresh()</c> does nothing outside the lobby.
    /// </summary>
    public static T? Live<T>(this T? reference) where T : class, IDestroyable =>
        reference is { IsDestroyed: false } ? reference : null;
}

namespace Plumtrack.Game;

/// <summary>List operations that the inventories share.</summary>
static class ListExtensions
{
    /// <summary>Adds an item and returns it, for "find, or else add" in one expression.</summary>
    public static T Appended<T>(this List<T> list, T item)
    {
        list.Add(item);
        return item;
    }
}

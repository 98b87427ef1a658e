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

    /// <summary>The first item with that id. Unlike a search with a closure it makes no garbage, so it may run every step.</summary>
    public static T? FindBy<T>(this List<T> list, int id, Func<T, int> idOf) where T : class
    {
        foreach (var item in list)
        {
            if (idOf(item) == id)
            {
                return item;
            }
        }
        return null;
    }

    /// <summary>Takes one found item off the list; nothing found, nothing taken.</summary>
    public static void RemoveFirst<T>(this List<T> list, T? item) where T : class
    {
        if (item != null)
        {
            list.Remove(item);
        }
    }
}

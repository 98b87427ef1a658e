/*
 * Lets parts of the game react to events without holding references to each other: a listener
 * registers under a type string, and Dispatch looks up the type of the REvent it is given. The
 * table holds one combined delegate per type, which adding and removing replace rather than alter.
 * PTActionStack works apart from this, as a single static stack from which each Pop runs at most
 * one action.
 */
namespace Plumtrack.Game;

/// <summary>Something that happened, by name, and who it happened to.</summary>
public class REvent(string type, params object[] args)
{
    public const string Mouse_CLICK = "Mouse_CLICK";
    public const string ANIMATION_END = "ANIMATION_END";
    public const string PLAYER_OUT_COMP = "PLAYER_OUT_COMP";
    public const string TICK_RING = "TICK_RING";
    public const string AD_NO_AD = "AD_NO_AD";
    public const string AD_TOP_AD = "AD_TOPAD";
    public const string AD_TOPAD_CLICK = "AD_TOPAD_CLICK";
    public const string MENU_RESERVE_TREASURE_CLICK = "MENU_RESERVE_TREASURE_CLICK";
    public const string GAME_PAUSE_CHANGE = "GAME_PAUSE_CHANGE";
    public const string ENTITY_ACTION_STATE_CHANGE = "ENTITY_ACTION_STATE_CHANGE";
    public const string ENTITY_DEAD = "ENTITY_DEAD";
    public const string GAME_CHARGE_COMPLETE = "GAME_CHARGE_COMPLETE";
    public const string GAME_RESOURCE_UPDATE = "GAME_RESOURCE_UPDATE";
    public const string SHOW_HIDE_IAP_LOADING = "SHOW_HIDE_IAP_LOADING";

    public string type = type;
    public object[] args = args;
    /// <summary>
    /// Set by the first dispatcher that has an entry for the event's type, unless the sender filled
    /// it in; an event sent again keeps it.
    /// </summary>
    public object? target;
}

public interface IEventDispatcher
{
    void AddListener(string p_type, Action<REvent> p_listener);

    void Dispatch(REvent p_event);

    void RemoveListener(string p_type, Action<REvent> p_listener);
}

/// <summary>Listeners by event type, called in the order they were added.</summary>
public class EventDispatcherNew : IEventDispatcher
{
    readonly Dictionary<string, Action<REvent>> m_table = [];

    /// <summary>
    /// An absent type yields null, and null plus a listener is just that listener. One added twice
    /// runs twice.
    /// </summary>
    public void AddListener(string p_type, Action<REvent> p_listener) => m_table[p_type] = m_table.GetValueOrDefault(p_type) + p_listener;

    public void RemoveListener(string p_type, Action<REvent> p_listener)
    {
        // The entry is taken out and put back only if listeners remain, because HasListener looks
        // at keys alone.
        if (m_table.Remove(p_type, out var listeners) && listeners - p_listener is { } rest)
        {
            m_table[p_type] = rest;
        }
    }

    public void RemoveAllListeners(string p_type) => m_table.Remove(p_type);

    public void ClearAllListeners() => m_table.Clear();

    public bool HasListener(string p_type) => m_table.ContainsKey(p_type);

    /// <summary>Calls the listeners, provided that the last of them belongs to an object.</summary>
    public virtual void Dispatch(REvent p_event)
    {
        if (m_table.TryGetValue(p_event.type, out var listeners))
        {
            p_event.target ??= this;
            if (listeners.Target != null)
            {
                // Delegates are immutable, so a listener that adds or removes others here changes
                // the next dispatch, not this one.
                listeners(p_event);
            }
        }
    }
}

/// <summary>Actions put off until later; the last one pushed runs first.</summary>
public static class PTActionStack
{
    static readonly Stack<Action> stack = new();

    public static bool freezed;

    public static void Push(Action action) => stack.Push(action);

    public static void Pop()
    {
        if (!freezed && stack.TryPop(out var action))
        {
            // The action has already left the stack, so it may push or pop others itself.
            action();
        }
    }
}

/*
 * Keeps one registered instance for each component type T in the static fields of
 * SceneSingleton<T>. Components register through _Awake when created and sign off through
 * _Destroy. GetSingleton returns the registered instance while it is live, then searches the
 * scenes, and last builds one from a template if one was set and the caller allows it.
 */
namespace Plumtrack.Game;

public interface ISingletonComponent
{
    /// <summary>A component that answers false is neither registered nor found.</summary>
    bool isSingletonObject { get; }
}

/// <summary>Base of the components of which there is one in the process.</summary>
public abstract class SingletonComponent<T> : Component, ISingletonComponent where T : SingletonComponent<T>
{
    /// <summary>The instance; logs an error and gives null when there is none.</summary>
    public static T? Instance => SceneSingleton<T>.GetSingleton(throwErrorIfNotFound: true, autoCreate: true);

    /// <summary>
    /// An override must give the same answer at creation and at destruction, or the instance count
    /// goes out of balance.
    /// </summary>
    public virtual bool isSingletonObject => true;

    /// <summary>The instance, or null without a word.</summary>
    public static T? DoesInstanceExist() => SceneSingleton<T>.GetSingleton(throwErrorIfNotFound: false, autoCreate: false);

    public static void ActivateSingletonInstance() => _ = Instance;

    public static void SetSingletonAutoCreate(Template? autoCreatePrefab) => SceneSingleton<T>._autoCreatePrefab = autoCreatePrefab;

    public static void SetSingletonType(Type type) => SceneSingleton<T>._myType = type;

    protected override void OnCreate()
    {
        if (isSingletonObject)
        {
            SceneSingleton<T>._Awake((T)this);
        }
    }

    protected override void OnDestroy()
    {
        if (isSingletonObject)
        {
            SceneSingleton<T>._Destroy();
        }
    }
}

/// <summary>Holds the registered instance of a singleton component, and looks for one when none is registered.</summary>
public static class SceneSingleton<T> where T : Component, ISingletonComponent
{
    internal static Type _myType = typeof(T);
    internal static Template? _autoCreatePrefab;
    static T? _instance;
    static int _GlobalInstanceCount;
    static bool _awakeSingletonCalled;

    public static T? GetSingleton(bool throwErrorIfNotFound, bool autoCreate)
    {
        if ((_instance.Live() ?? Adopt()) is { } instance)
        {
            return instance;
        }

        if (autoCreate && _autoCreatePrefab != null)
        {
            _autoCreatePrefab.Instantiate().Name = PTUtil.StripPath(_autoCreatePrefab.Path);
            // The new object is searched for like any other, so a template without a matching
            // component ends in the error below.
            if (Adopt() is { } created)
            {
                return created;
            }

            Log.Error("Auto created object does not have component " + _myType.Name);
        }
        else if (throwErrorIfNotFound)
        {
            Log.Error($"No singleton component {_myType.Name} found in the scene.");
        }

        return null;
    }

    public static void _Awake(T instance)
    {
        // The first instance stays registered: a second raises the count to 2 and is logged, but
        // neither replaces the first nor is removed.
        if (++_GlobalInstanceCount > 1)
        {
            Log.Error("More than one instance of SingletonComponent " + typeof(T).Name);
        }
        else
        {
            _instance = instance;
        }

        _AwakeSingleton(instance);
    }

    public static void _Destroy()
    {
        // Only the count decides: of two instances, the first to go takes it from 2 to 1 and the
        // registration stays. If that was the registered one, GetSingleton finds it no longer live
        // and adopts the other.
        if (_GlobalInstanceCount > 0 && --_GlobalInstanceCount == 0)
        {
            _awakeSingletonCalled = false;
            _instance = null;
        }
    }

    public static void _AwakeSingleton(T instance)
    {
        if (!_awakeSingletonCalled)
        {
            // Set before sending, because a handler that asks for the instance can come back here
            // through Adopt, which has not stored its candidate yet.
            _awakeSingletonCalled = true;
            instance.Object.Send("AwakeSingleton");
        }
    }

    /// <summary>
    /// Leaves the count alone: a component found before its own creation step is counted later by
    /// _Awake, and the flag keeps the message from being sent twice.
    /// </summary>
    static T? Adopt()
    {
        if (Scenes.FindAll<T>().FirstOrDefault(found => _myType.IsInstanceOfType(found) && found.isSingletonObject) is not { } candidate)
        {
            return null;
        }

        _AwakeSingleton(candidate);
        return _instance = candidate;
    }
}

namespace Plumtrack.Game;

/// <summary>Pictures by web address, downloaded once and shared. Whoever shows one touches its address on every step.</summary>
public static class PTRemoteFileCache
{
    const int ShortestAddress = 10;

    /// <summary>Put in front of every address given to <see cref="Request"/>.</summary>
    public static string baseUrl = "";

    public static SceneObject? workerGO;
    public static PTRemoteFileCacheWorker worker = null!;

    public static void Init()
    {
        if (workerGO.Live() == null)
        {
            workerGO = new SceneObject("RemoteFileCacheWorker") { KeepAcrossScenes = true };
            worker = workerGO.Add<PTRemoteFileCacheWorker>();
        }
    }

    public static Texture? Get(string? url)
    {
        Init();
        return worker.Get(url?.Trim());
    }

    public static void Touch(string? url) => worker.Touch(url);

    /// <summary>Returns the request's id. An address too short to be one gets 0, and no answer.</summary>
    public static uint Request(string? url, Action<Texture?> completionAction)
    {
        if (url is not { Length: >= ShortestAddress })
        {
            return 0;
        }

        Init();
        return worker.Request(baseUrl + url, completionAction, permanent: false);
    }

    public static void CancelRequest(uint index) => worker.CancelRequest(index);

    public static void Flush(bool outstandingOnly)
    {
        Init();
        worker.Flush(outstandingOnly);
    }
}

namespace Plumtrack.Game;

/// <summary>Downloads one picture at a time, oldest request first, and forgets those that nobody has touched lately.</summary>
public sealed class PTRemoteFileCacheWorker : Component
{
    public const float CACHE_KEEPING_TIME = 5;

    const float SweepInterval = 0.25f;

    readonly List<CachedItem> cache = [];

    // The oldest request is the last.
    readonly List<RequestContext> queue = [];
    readonly List<uint> cancelledRequests = [];
    Moment lastSweptTime;
    uint nextIndex = 1;

    /// <summary>The cached picture, which this counts as a use of; otherwise null.</summary>
    public Texture? Get(string? url)
    {
        var item = Find(url);
        item?.lastTouchedTime = Time.Real;
        return item?.texture;
    }

    public void Touch(string? url) => Get(url);

    /// <summary>The callback gets the picture, at once if it is cached, or null when the download fails.</summary>
    public uint Request(string url, Action<Texture?> completionAction, bool permanent)
    {
        var index = nextIndex++;
        if (Find(url) is { } item)
        {
            item.permanent |= permanent;
            completionAction(item.texture);
        }
        else
        {
            queue.Insert(0, new RequestContext(index, url, completionAction, permanent));
        }

        return index;
    }

    /// <summary>Silences one request. A download under way goes on, and is cached.</summary>
    public void CancelRequest(uint index)
    {
        if (queue.RemoveAll(request => request.index == index) == 0)
        {
            cancelledRequests.Add(index);
        }
    }

    public void Flush(bool outstandingOnly)
    {
        queue.Clear();
        if (!outstandingOnly)
        {
            cache.Clear();
        }
    }

    public void Flush(string url) => cache.RemoveAll(item => item.url == url);

    public void SetPermanent(string url, bool permanent) => Find(url)?.permanent = permanent;

    protected override void OnStart() => StartRoutine(ServeRequests());

    protected override void OnLateStep()
    {
        if (Time.Real - lastSweptTime > SweepInterval)
        {
            lastSweptTime = Time.Real;
            cache.RemoveAll(static item => !item.permanent && Time.Real - item.lastTouchedTime > CACHE_KEEPING_TIME);
        }
    }

    CachedItem? Find(string? url)
    {
        foreach (var item in cache)
        {
            if (item.url == url)
            {
                return item;
            }
        }

        return null;
    }

    IEnumerator ServeRequests()
    {
        while (true)
        {
            if (queue is [.., var request])
            {
                queue.RemoveAt(queue.Count - 1);
                using var download = Web.Get(request.url);
                yield return download;
                Deliver(request, download.Texture);
            }

            yield return null;
        }
    }

    void Deliver(RequestContext request, Texture? texture)
    {
        var cancelled = cancelledRequests.Contains(request.index);
        if (texture != null)
        {
            cache.Add(new CachedItem(request.url, texture) { lastTouchedTime = Time.Real, permanent = request.permanent });
        }

        // A callback that throws is only logged: it would otherwise end this routine, and no picture would come again.
        if (!cancelled)
        {
            Log.Guard(() => request.completionAction(texture));
        }

        // Those that waited for the same picture are all taken out before any of them is called, so that a callback which
        // asks for another picture cannot move the queue under this walk. A cancelled download answers none of them.
        var others = queue.Where(waiting => waiting.url == request.url).Reverse().ToList();
        queue.RemoveAll(waiting => waiting.url == request.url);
        if (!cancelled)
        {
            foreach (var asker in others)
            {
                Log.Guard(() => asker.completionAction(texture));
            }
        }

        if (queue.Count == 0)
        {
            cancelledRequests.Clear();
        }
    }

    sealed record CachedItem(string url, Texture texture)
    {
        public Moment lastTouchedTime;
        public bool permanent;
    }

    sealed record RequestContext(uint index, string url, Action<Texture?> completionAction, bool permanent);
}

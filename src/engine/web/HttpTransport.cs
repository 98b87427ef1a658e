namespace Plumtrack.Engine;

/// <summary>Carries one request to a server.</summary>
public interface IWebTransport
{
    /// <summary>A POST when there is a form, else a GET. The task gives the reply's body, or fails.</summary>
    Task<byte[]> Send(Uri address, IReadOnlyList<KeyValuePair<string, string>>? form, CancellationToken cancel);
}

/// <summary>The real network.</summary>
public sealed class HttpTransport : IWebTransport
{
    // Most sessions never download anything, and a client is slow to make.
    readonly Lazy<HttpClient> client = new(() => new HttpClient());

    public Task<byte[]> Send(Uri address, IReadOnlyList<KeyValuePair<string, string>>? form, CancellationToken cancel) =>
        Task.Run(
            async () =>
            {
                using var reply = form == null
                    ? await client.Value.GetAsync(address, cancel)
                    : await client.Value.PostAsync(address, new FormUrlEncodedContent(form), cancel);
                return await reply.EnsureSuccessStatusCode().Content.ReadAsByteArrayAsync(cancel);
            },
            cancel);
}

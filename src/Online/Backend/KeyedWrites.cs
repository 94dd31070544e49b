using Nakama;
using Vorlan.Protocol;

namespace Vorlan.Nakama;

/// <summary>
/// The client library's HTTP, with the key of the write that the calling code makes, if it makes one, on each of its requests.
/// The key follows the call through the library as the call's own context does, so that no other request carries it.
/// </summary>
internal sealed class KeyedWrites(IHttpAdapter http) : IHttpAdapter
{
    private static readonly AsyncLocal<string?> s_key = new();

    public ILogger Logger
    {
        get => http.Logger;
        set => http.Logger = value;
    }

    public TransientExceptionDelegate TransientExceptionDelegate => http.TransientExceptionDelegate;

    /// <summary>Keys the requests of <paramref name="write"/>, retries of the library included.</summary>
    public static async Task Keyed(string key, Func<Task> write)
    {
        s_key.Value = key;
        await write();
    }

    public Task<string> SendAsync(
        string method, Uri uri, IDictionary<string, string> headers, byte[] body, int timeout, CancellationToken? userCancelToken)
    {
        if (s_key.Value is { } key)
            headers = new Dictionary<string, string>(headers) { [WriteKey.HEADER] = key };
        return http.SendAsync(method, uri, headers, body, timeout, userCancelToken);
    }
}

using System.Net;
using Nakama;

namespace Vorlan.Nakama;

/// <summary>
/// Passes the client library's log on without bodies, replies or query strings, which carry the device id and the tokens.
/// Its errors count as warnings, because the operation that meets one logs the error itself.
/// </summary>
internal sealed class RedactingLogger : ILogger
{
    public bool IsMuted { get; set; }

    public void DebugFormat(string format, params object[] args) => Write(Log.Info, format, args);

    public void InfoFormat(string format, params object[] args) => Write(Log.Info, format, args);

    public void WarnFormat(string format, params object[] args) => Write(Log.Warning, format, args);

    public void ErrorFormat(string format, params object[] args) => Write(Log.Warning, format, args);

    private void Write(Action<string> log, string format, object[] args)
    {
        if (!IsMuted)
            log("[NKM] " + (args.Length == 0 ? format : string.Format(format, [.. args.Select(Redact)])));
    }

    private static object Redact(object argument) => argument switch
    {
        Uri uri => uri.GetLeftPart(UriPartial.Path),
        "GET" or "POST" or "PUT" or "DELETE" or HttpStatusCode or int => argument,
        _ => "...",
    };
}

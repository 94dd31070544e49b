using System.Globalization;
using System.Net;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.Http;

namespace Vorlan.LocalServer;

/// <summary>One HTTP request with its body already read. Whatever cannot be parsed raises a <see cref="Refusal"/>.</summary>
internal sealed class ApiCall(HttpRequest request, byte[] body)
{
    private const int MAX_PAGE = 100;

    public byte[] Body => body;

    /// <summary>
    /// Whoever sent the request, as this server's own connection saw them: a header that names anyone else is not believed. A connection
    /// on which the server's own windows have proven themselves is theirs.
    /// </summary>
    public Origin Origin => Identity.IsOwnWindow(this)
        ? Origin.OwnWindows
        : Origin.Of(request.HttpContext.Connection.RemoteIpAddress ?? IPAddress.None);

    /// <summary>What the server notes of the connection that the call came on, for as long as the connection lasts.</summary>
    public IDictionary<object, object?> ConnectionNotes =>
        request.HttpContext.Features.Get<IConnectionItemsFeature>()?.Items ?? throw new InvalidOperationException("The connection keeps no notes.");

    /// <summary>How many entries a listing may hold.</summary>
    public int Limit => Query("limit") switch
    {
        null => MAX_PAGE,
        var text when int.TryParse(text, out var limit) && limit > 0 => Math.Min(limit, MAX_PAGE),
        _ => throw Refusal.Invalid("The limit must be a positive number."),
    };

    /// <summary>The place where a listing goes on, as an earlier page gave it out.</summary>
    public long? Cursor => Query("cursor") switch
    {
        null => null,
        var text when uint.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var place) => place,
        _ => throw Refusal.Invalid("The cursor is not valid."),
    };

    public T Json<T>() => Wire.Read<T>(body);

    /// <summary>A function's payload: the body as it stands when the caller asks for that, else a JSON text.</summary>
    public string? RpcBody() => request.Query.ContainsKey("unwrap") ? System.Text.Encoding.UTF8.GetString(body) : Json<string>();

    /// <summary>Every value that the query gives the name.</summary>
    public string[] Queries(string name) => [.. request.Query[name].OfType<string>().Where(value => value.Length > 0)];

    /// <summary>The port of this machine that the call came in on.</summary>
    public int LocalPort => request.HttpContext.Connection.LocalPort;

    public string Route(string name) => (string)request.RouteValues[name]!;

    public string? Query(string name) => request.Query[name] is [{ Length: > 0 } value, ..] ? value : null;

    public string Header(string name) => request.Headers[name].ToString();

    public string? Authorization(string scheme) =>
        Header("Authorization").Split(' ', 2) is [var given, var value] && given.Equals(scheme, StringComparison.OrdinalIgnoreCase)
            ? value
            : null;
}

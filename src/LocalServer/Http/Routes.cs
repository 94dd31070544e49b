using Google.Protobuf;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Http;

namespace Vorlan.LocalServer;

/// <summary>Runs each request as one transaction and answers only after it is committed, so an acknowledged change is never lost.</summary>
internal sealed class Routes(WebApplication web, Database database, Accounts accounts, Action<Exception> onFault)
{
    /// <summary>The reply of a request that has nothing to say.</summary>
    public static object Done { get; } = new { };

    /// <summary>A route for logged-in players only.</summary>
    public void Player(string method, string path, Func<ApiCall, Account, object> handle) =>
        Answer(method, path, call => accounts.TransactAs(call.Authorization("Bearer"), player => handle(call, player)));

    /// <summary>A route for logged-in players, and for the game's own services, which present the HTTP key and are nobody.</summary>
    public void PlayerOrService(string method, string path, Func<ApiCall, Account?, object> handle) =>
        Answer(method, path, call => call.Query("http_key") is { } key
            ? ServeService(key, () => handle(call, null))
            : accounts.TransactAs(call.Authorization("Bearer"), player => handle(call, player)));

    /// <summary>A route that checks its caller itself.</summary>
    public void Open(string method, string path, Func<ApiCall, object> handle) =>
        Answer(method, path, call => database.Transact(() => handle(call)));

    public void Raw(string method, string path, RequestDelegate serve) => web.MapMethods(path, [method], context => Guard(context, serve));

    public void RefuseTheRest() =>
        web.MapFallback("{*path}", context => Refuse(context.Response, Refusal.NotFound("This server has no such route.")));

    // The key is checked before the work can reach the database's thread.
    private Task<object> ServeService(string key, Func<object> work)
    {
        accounts.RequireHttpKey(key);
        return database.Transact(work);
    }

    private void Answer(string method, string path, Func<ApiCall, Task<object>> transact) => Raw(method, path, async context =>
    {
        using var body = new MemoryStream();
        await context.Request.Body.CopyToAsync(body);
        await Reply(context.Response, await transact(new ApiCall(context.Request, body.ToArray())));
    });

    private async Task Guard(HttpContext context, RequestDelegate serve)
    {
        try
        {
            await serve(context);
        }
        catch (Refusal refusal)
        {
            await Refuse(context.Response, refusal);
        }
        catch (BadHttpRequestException exception)
        {
            await Refuse(context.Response, new Refusal(exception.StatusCode, 3, "The request is malformed or too large."));
        }
        catch (Exception exception) when (exception is not (OperationCanceledException or ConnectionResetException))
        {
            onFault(exception);
            await Refuse(context.Response, Refusal.Fault());
        }
    }

    private static Task Refuse(HttpResponse response, Refusal refusal)
    {
        response.StatusCode = refusal.HttpStatus;
        return Reply(response, new { Code = refusal.GrpcCode, refusal.Message });
    }

    private static async Task Reply(HttpResponse response, object reply)
    {
        var (type, bytes) = reply is IMessage message
            ? ("application/x-protobuf", message.ToByteArray())
            : ("application/json", Wire.Write(reply));
        response.ContentType = type;
        response.ContentLength = bytes.Length;
        await response.Body.WriteAsync(bytes);
    }
}

using Nakama;
using Vorlan.Shared.Rooms;
using Vorlan.Shared.Runtime;

namespace Vorlan.Nakama;

// How a failure becomes a value: it is logged once, where it happens, and handed up.
public sealed partial class NakamaClient
{
    public enum ErrorKind
    {
        Unexpected,
        InvalidArgs,
        Unauthenticated,
        RequestFailed,
        ApiResponseError,
        ResponseParseError,
    }

    /// <summary>Why an online operation failed.</summary>
    public readonly record struct RequestError(ErrorKind Kind, string? Message)
    {
        public static readonly RequestError UNAUTHENTICATED = new(ErrorKind.Unauthenticated, null);
        public static readonly RequestError PARSE_ERROR = new(ErrorKind.ResponseParseError, null);

        /// <summary>The backend named another relay than the one that the settings name; the message is for the player.</summary>
        public static readonly RequestError UNVERIFIED_RELAY = new(ErrorKind.Unexpected, RelayLink.UNVERIFIED);

        /// <summary>The HTTP status of a server's error reply; none for every other kind.</summary>
        public long? HttpStatus { get; init; }

        /// <summary>For a player to read: the server's own words without their status codes, if it could be asked at all.</summary>
        public string Explanation => Kind == ErrorKind.ApiResponseError && Message?.LastIndexOf(" [") is > 0 and var end
            ? Message[..end]
            : "Could not connect to server";

        public static RequestError Unexpected(string msg) => new(ErrorKind.Unexpected, msg);

        public static RequestError InvalidArgs(string msg) => new(ErrorKind.InvalidArgs, msg);

        public static RequestError FromException(Exception ex) => ex switch
        {
            ApiResponseException reply => new(ErrorKind.ApiResponseError, $"{reply.Message} [{reply.StatusCode}/{reply.GrpcStatusCode}]")
            {
                HttpStatus = reply.StatusCode,
            },
            HttpRequestException => new(ErrorKind.RequestFailed, ex.Message),

            // The library's way of giving up on a request that it has retried.
            TaskCanceledException { InnerException: ApiResponseException or HttpRequestException } => FromException(ex.InnerException),
            _ => Unexpected(ex.Message),
        };

        public override string ToString() => string.IsNullOrEmpty(Message) ? $"{Kind}" : $"{Kind}: {Message}";
    }

    private static RequestError Refuse(string line)
    {
        Log.Error(line);
        return RequestError.UNAUTHENTICATED;
    }

    private static RequestError Fail(string line, Exception exception)
    {
        var error = RequestError.FromException(exception);
        Log.Error(string.Format(line, error));
        return error;
    }

    private static async Task<Result<T, RequestError>> Attempt<T>(string failure, Func<Task<T>> call)
    {
        try
        {
            return await call();
        }
        catch (Exception exception)
        {
            return Fail(failure, exception);
        }
    }

    private static async Task<ResultVoid<RequestError>> AttemptVoid(string failure, Func<Task> call)
    {
        try
        {
            await call();
            return ResOK.OK;
        }
        catch (Exception exception)
        {
            return Fail(failure, exception);
        }
    }

    private async Task<Result<T, RequestError>> WithSession<T>(string refusal, string failure, Func<ISession, Task<T>> call) =>
        m_session is { IsExpired: false } session ? await Attempt(failure, () => call(session)) : Refuse(refusal);

    private async Task<ResultVoid<RequestError>> WithSessionVoid(string refusal, string failure, Func<ISession, Task> call) =>
        m_session is { IsExpired: false } session ? await AttemptVoid(failure, () => call(session)) : Refuse(refusal);
}

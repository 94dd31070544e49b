using Google.Protobuf;
using Nakama;
using Vorlan.Nakama.Protobuf.RelayTicket;
using Vorlan.Protocol;
using Vorlan.Shared;
using Vorlan.Shared.Rooms;
using Vorlan.Shared.Runtime;

namespace Vorlan.Nakama;

// What the backend vouches for before the game joins a room.
public sealed partial class NakamaClient
{
    private const int NO_SUCH_FUNCTION = 404;

    /// <summary>
    /// The relay as the backend names it to this login: its key and port, and a ticket for the join to carry in place of the login.
    /// A backend without a relay of its own, such as a hosted one, has no such function. The relay is then the one that the settings
    /// describe, under the key that they name, and the join carries the login, which that relay checks with the backend.
    /// </summary>
    /// <remarks>
    /// A key that the settings name wins over the backend's answer, which travels as plainly as everything else from the backend: an
    /// answer that names another relay is refused, with <see cref="RequestError.UNVERIFIED_RELAY"/>.
    /// </remarks>
    public async Task<Result<RelayPass, RequestError>> FetchRelayPass(RoomServerSettings settings)
    {
        if (m_session is not { IsExpired: false } session)
            return Refuse("[NKM] Cannot ask for the relay while unauthenticated");

        try
        {
            var reply = RelayTicketResponse.Parser.ParseFrom(Convert.FromBase64String((await m_client.RpcAsync(session, RpcIds.RELAY_TICKET)).Payload));
            if (settings.RelayKey.Length > 0 && !reply.RelayKey.Span.SequenceEqual(LinkOpening.KeyFrom(settings.RelayKey)))
            {
                Log.Error("[NKM] The backend names another relay than the settings do");
                return RequestError.UNVERIFIED_RELAY;
            }

            var relay = settings with { RelayKey = Convert.ToBase64String(reply.RelayKey.Span), Port = reply.RelayPort };
            return new RelayPass(relay, reply.Ticket);
        }
        catch (ApiResponseException refusal) when (refusal.StatusCode == NO_SUCH_FUNCTION)
        {
            return new RelayPass(settings, session.AuthToken);
        }
        catch (Exception exception) when (exception is FormatException or InvalidProtocolBufferException or ArgumentNullException)
        {
            Log.Error($"[NKM] The backend's word for its relay cannot be read: {exception.Message}");
            return RequestError.PARSE_ERROR;
        }
        catch (Exception exception)
        {
            return Fail("[NKM] Failed to ask for the relay: {0}", exception);
        }
    }
}

/*
 * Builds the backend's features over one database and connects each HTTP route to the method that
 * answers it. The constructor makes the shared services first, then the features that take them;
 * Map then registers the routes on the web application. Open routes pass on only the call, player
 * routes add the account, and the RPC routes also serve callers without a player. Call answers
 * relay ticket requests itself and leaves other RPCs to the remote functions. OwnerOf is the way
 * back, by which the relay turns a ticket into its holder.
 */
using Google.Protobuf;
using Microsoft.AspNetCore.Builder;
using Vorlan.Protocol;

namespace Vorlan.LocalServer;

/// <summary>The backend's features, and the table of routes that reaches them.</summary>
internal sealed class Backend
{
    private readonly Database m_database;
    private readonly Action<Exception> m_onFault;
    private readonly Accounts m_accounts;
    private readonly Leaderboards m_boards;
    private readonly StoredObjects m_storage;
    private readonly RemoteFunctions m_functions;
    private readonly RealtimeHub m_realtime;
    private readonly PlayerData m_playerData;
    private readonly Identity m_identity;
    /// <summary>
    /// Kept beside the accounts because TransactAs hands its work only the account. OwnerOf lets
    /// that call check that the ticket is live, then reads the ticket's Own claim from here.
    /// </summary>
    private readonly Tokens m_tokens;
    /// <summary>
    /// Null without a relay key. A request for a relay ticket then falls through to the remote
    /// functions like any other RPC.
    /// </summary>
    private readonly RelayTickets? m_relayTickets;

    /// <param name="relayKey">The public key of the relay that seats this backend's players; none when it seats another's.</param>
    public Backend(
        Database database, ServerSettings settings, EconomyRules economy, Identity identity, byte[]? relayKey, Action<Exception> onFault)
    {
        m_identity = identity;
        // One instance is shared, so that the accounts, the relay tickets and the player data use
        // the same keys and the same memory of verified tokens.
        var tokens = m_tokens = new Tokens(database, settings);
        m_relayTickets = relayKey == null ? null : new RelayTickets(tokens, relayKey);
        var wallets = new Wallets(database, economy);
        var ledger = new Ledger(database);
        m_database = database;
        m_onFault = onFault;
        // This field, m_boards and m_functions are handed to constructors further down. Moving one
        // of them below its first use would pass null, as a field may be read before it is set.
        m_accounts = new Accounts(database, settings, tokens, wallets, ledger);
        var ratings = new Ratings(database, economy, wallets);
        m_boards = new Leaderboards(database, economy, ratings);
        m_storage = new StoredObjects(database, m_accounts, ledger, settings.Quotas);
        var referrals = new Referrals(database, economy, wallets, m_boards, ledger, settings.Quotas);
        m_functions = new RemoteFunctions(settings, economy, wallets, new Shop(database, economy, wallets), referrals);
        m_realtime = new RealtimeHub(database, m_accounts, m_functions, wallets, ratings, onFault);
        m_playerData = new PlayerData(database, tokens, ledger, settings.Quotas);
    }

    /// <summary>The relay's port, once it has one.</summary>
    public int RelayPort
    {
        // Without relay tickets the assignment is skipped, so the port may be set either way.
        set => m_relayTickets?.Port = value;
    }

    /// <summary>Who holds a live relay ticket, for the relay.</summary>
    /// <exception cref="Refusal">The ticket is forged, expired or no ticket, its session has ended, or its account is gone.</exception>
    public async Task<TicketHolder> OwnerOf(string relayTicket) => new(
        await m_accounts.TransactAs(relayTicket, player => player.Id, TokenUse.Relay),
        m_tokens.Verify(TokenUse.Relay, relayTicket).Own == true);

    public void Map(WebApplication web)
    {
        var routes = new Routes(web, m_database, m_accounts, m_onFault);
        routes.Open("GET", "/healthcheck", _ => Routes.Done);
        routes.Open("GET", Identity.PATH, m_identity.Answer);

        routes.Open("POST", "/v2/account/authenticate/device", call => m_accounts.LogIn(call, CredentialKind.Device));
        routes.Open("POST", "/v2/account/authenticate/custom", call => m_accounts.LogIn(call, CredentialKind.Custom));
        routes.Open("POST", "/v2/account/session/refresh", m_accounts.Refresh);
        routes.Open("PUT", "/device_username", m_accounts.FindDeviceUsername);
        routes.Player("POST", "/v2/session/logout", m_accounts.LogOut);
        routes.Player("POST", "/v2/account/link/device", (call, player) => m_accounts.Link(call, player, CredentialKind.Device));
        routes.Player("POST", "/v2/account/link/custom", (call, player) => m_accounts.Link(call, player, CredentialKind.Custom));
        routes.Player("GET", "/v2/account", (_, player) => m_accounts.Describe(player));
        routes.Player("PUT", "/v2/account", m_accounts.Update);

        // The two RPC routes differ only in where the payload travels: in the query for GET, in
        // the body for POST. The player is null when a service calls.
        routes.PlayerOrService("GET", "/v2/rpc/{id}", (call, player) => Call(call, player, call.Query("payload")));
        routes.PlayerOrService("POST", "/v2/rpc/{id}", (call, player) => Call(call, player, call.RpcBody()));

        // Leaderboards and tournaments share their handlers and differ in the flag, which
        // Leaderboards matches against the board's rules. Each pass has its own variables, so each
        // lambda keeps the flag of its path.
        foreach (var (path, tournament) in new[] { ("/v2/leaderboard/{id}", false), ("/v2/tournament/{id}", true) })
        {
            routes.Player("GET", path, (call, _) => m_boards.ListTop(call, tournament));
            routes.Player("GET", path + "/owner/{owner}", (call, _) => m_boards.ListAroundOwner(call, tournament));
            routes.Player("POST", path, (call, player) => m_boards.Submit(call, player, tournament));
        }

        // Tournaments take a score by PUT as well as by the POST mapped in the loop.
        routes.Player("PUT", "/v2/tournament/{id}", (call, player) => m_boards.Submit(call, player, tournament: true));

        // The verbs are easily mixed up: here POST reads objects and PUT writes them.
        routes.Player("POST", "/v2/storage", m_storage.Read);
        routes.Player("PUT", "/v2/storage", m_storage.Write);
        routes.Player("PUT", "/v2/storage/delete", m_storage.Delete);
        // Both listings use one method; the owner comes from the query here and from the path in
        // the next route.
        routes.Player("GET", "/v2/storage/{collection}", (call, player) => m_storage.List(call, player, call.Query("user_id")));
        routes.Player("GET", "/v2/storage/{collection}/{user}", (call, player) => m_storage.List(call, player, call.Route("user")));

        routes.Open("POST", "/Client/LoginWithCustomID", m_playerData.LogIn);
        routes.Open("POST", "/Client/GetAccountInfo", m_playerData.Describe);
        routes.Open("POST", "/Client/UpdateUserTitleDisplayName", m_playerData.Rename);
        routes.Open("POST", "/Client/WritePlayerEvent", m_playerData.WriteEvent);

        // Lets /ws accept upgrades. A ping goes out every 15 seconds, and a connection that leaves
        // one unanswered for 30 seconds is dropped.
        web.UseWebSockets(
            new WebSocketOptions { KeepAliveInterval = TimeSpan.FromSeconds(15), KeepAliveTimeout = TimeSpan.FromSeconds(30) });
        // The token fires when the host begins to stop, which tells long-lived connections to end.
        routes.Raw("GET", "/ws", context => m_realtime.Serve(context, web.Lifetime.ApplicationStopping));
        // Comes last, since it deals with what none of the routes above has taken.
        routes.RefuseTheRest();
    }

    // A relay ticket is issued for the very login that asks, so that it ends with it.
    private Rpc Call(ApiCall call, Account? player, string? payload) => call.Route("id") switch
    {
        RpcIds.RELAY_TICKET when m_relayTickets != null => new(
            RpcIds.RELAY_TICKET,
            Convert.ToBase64String(m_relayTickets.Issue(player, call.Authorization("Bearer"), Identity.IsOwnWindow(call)).ToByteArray())),
        var id => m_functions.Call(player, id, payload),
    };
}

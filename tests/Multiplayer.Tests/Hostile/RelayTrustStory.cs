using System.Diagnostics;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Sockets;
using Google.Protobuf;
using LiteNetLib;
using Vorlan.Protocol;
using Vorlan.Shared.Rooms;
using Xunit.Abstractions;

namespace Vorlan.Zelvo.MultiplayerTests;

/// <summary>
/// Mallory wants to be the relay that a player's join is sealed to, or else to make something of what the join carries: she is
/// another user of the machine and tries to share the relay's port, she answers the player's greeting herself, and she holds the
/// credential that a join carries.
/// </summary>
[Trait("Category", "Hostile")]
[Collection(IN_PROCESS)]
public sealed class RelayTrustStory(ITestOutputHelper output) : LoopbackStory
{
    private const int SO_REUSEADDR = 2;
    private const int SO_REUSEPORT = 15;
    private const int NOBODY = 65534;

    // Binds a UDP socket with the options given, as the user it runs as: 0 when it is bound, 1 when the address is in use.
    private const string BIND = """
        use Socket; use Errno;
        socket(S, PF_INET, SOCK_DGRAM, 0) or exit 2;
        setsockopt(S, SOL_SOCKET, $_, 1) or exit 2 for @ARGV[2 .. $#ARGV];
        exit(bind(S, pack_sockaddr_in($ARGV[1], inet_aton($ARGV[0]))) ? 0 : $!{EADDRINUSE} ? 1 : 2);
        """;

    [Fact]
    public void AnotherUserCannotShareTheRelaysPortHoweverItAsks()
    {
        if (!OperatingSystem.IsLinux() || !Environment.IsPrivilegedProcess || !File.Exists("/usr/bin/setpriv"))
        {
            output.WriteLine("Skipped: only root can run a squatter as another user, with setpriv, on Linux.");
            return;
        }

        (string Address, int[] Options)[] squatters =
        [
            ("127.0.0.1", [SO_REUSEADDR]),
            ("127.0.0.1", [SO_REUSEPORT]),
            ("127.0.0.1", [SO_REUSEADDR, SO_REUSEPORT]),
            ("0.0.0.0", [SO_REUSEADDR, SO_REUSEPORT]),
        ];
        var freePort = FreePort();
        foreach (var (address, options) in squatters)
        {
            // What the relay's port refuses, a free one takes: so it is the relay's hold on its port that keeps the squatter out.
            Assert.Equal(0, BindAsNobody(address, freePort, options));
            Assert.True(BindAsNobody(address, Server.Port, options) == 1, $"Nobody bound {address}:{Server.Port} with {string.Join(", ", options)}");
        }

        var player = Join(Request("SQUAT", GuestLogin.Token(Server.Port)));
        Assert.True(player.IsConnected);
    }

    [Fact]
    public void AGreetingAnsweredUnderAnotherKeyEndsTheJoinBeforeAnythingIsSealed()
    {
        using var mallory = new FalseRelay();
        var request = Request("KEYS", GuestLogin.Token(Server.Port));
        string[] refusals =
        [
            Refusal(request with { Server = request.Server with { Port = mallory.Port } }),
            Refusal(request with { Server = request.Server with { RelayKey = "" } }),
            Refusal(request with { Server = request.Server with { RelayKey = "not base64" } }),
        ];

        Assert.All(refusals, refusal => Assert.Equal("The server could not be verified.", refusal));
        Assert.NotEmpty(mallory.Heard);
        Assert.All(mallory.Heard, message => Assert.True(LinkOpening.IsGreeting(message)));
        Assert.Equal(0, mallory.Joins);
    }

    [Fact]
    public void WhatAJoinCarriesSeatsThePlayerButOpensNothingOfTheAccount()
    {
        var login = GuestLogin.Token(Server.Port, "vic's device");
        var join = Request("LEAK", login);
        var leaked = join.SessionToken;
        using var http = new HttpClient { BaseAddress = new Uri($"http://127.0.0.1:{Server.Port}") };
        (HttpMethod Method, string Path, string Body)[] calls =
        [
            (HttpMethod.Get, "/v2/account", ""),
            (HttpMethod.Put, "/v2/account", """{"username":"mallory"}"""),
            (HttpMethod.Post, $"/v2/rpc/{RpcIds.FETCH_GEMS}", "\"\""),
            (HttpMethod.Post, $"/v2/rpc/{RpcIds.RELAY_TICKET}", "\"\""),
        ];

        foreach (var (method, path, body) in calls)
        {
            Assert.Equal(HttpStatusCode.Unauthorized, Send(http, method, path, body, leaked));
            Assert.Equal(HttpStatusCode.OK, Send(http, HttpMethod.Get, "/v2/account", "", login));
        }

        Assert.True(Join(join).IsConnected);
    }

    private static int FreePort()
    {
        using var free = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)free.Client.LocalEndPoint!).Port;
    }

    private static int BindAsNobody(string address, int port, int[] options)
    {
        var start = new ProcessStartInfo("/usr/bin/setpriv", [$"--reuid={NOBODY}", $"--regid={NOBODY}", "--clear-groups", "perl", "-e", BIND])
        {
            ArgumentList = { address, $"{port}" },
        };
        foreach (var option in options)
            start.ArgumentList.Add($"{option}");
        var bound = ChildProcess.Run(start);
        Assert.True(bound.ExitCode is 0 or 1, bound.Errors);
        return bound.ExitCode;
    }

    private static HttpStatusCode Send(HttpClient http, HttpMethod method, string path, string body, string token)
    {
        using var request = new HttpRequestMessage(method, path) { Content = new StringContent(body) };
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        using var reply = http.Send(request);
        return reply.StatusCode;
    }

    private string Refusal(RoomRequest request) => Assert.Throws<RoomException>(() => Join(request)).Message;
}

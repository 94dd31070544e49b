/*
 * Checks that SimVisual seats the players of an online room team by team, and that the index of
 * the entity a player controls equals the slot within the team.
 */
namespace Vorlan.Zelvo.Tests;

public sealed class SeatingTests
{
    [Theory]
    [InlineData(2, "0.0 1.0")]
    [InlineData(3, "0.0 0.1 1.0")]
    [InlineData(4, "0.0 0.1 1.0 1.1")]
    public void ARoomsPlayersFillTheTeamsInOrder(int players, string teamsAndSlots)
    {
        // With three players, 0 and 1 fill team 0 and player 2 gets "1.0", so the odd player goes
        // to the first team.
        var seats = Enumerable.Range(0, players).Select(player => (
            Team: SimVisual.GetTeamIndexFromPlayerIndex(player, ClientStateType.GameState, GameMode.OnlineMP, players),
            Slot: SimVisual.GetIndexWithinTeamFromPlayerIndex(player, ClientStateType.GameState, GameMode.OnlineMP, players),
            Controlled: SimVisual.GetControlledEntityIndex(players, player))).ToList();

        Assert.Equal(teamsAndSlots, string.Join(' ', seats.Select(seat => $"{seat.Team}.{seat.Slot}")));
        Assert.All(seats, seat => Assert.Equal(seat.Slot, seat.Controlled));
    }
}

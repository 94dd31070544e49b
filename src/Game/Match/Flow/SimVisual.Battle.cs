/*
 * Turns the simulation's events into camera work, statistics and score, and closes the match. Hits
 * and knock-outs are counted through HeroStatistics, then converted to points for the victim's
 * canvas or for OnScoreAdded. GameFinished points the cameras at the winner, saves the replay,
 * moves the state to PostMatch and starts AnnounceResult, which waits before it raises
 * OnFinishedGame. The damage flags gathered during the fight travel with that result.
 */
using Quantum;
using Vorlan.Audio;
using Vorlan.Lockstep;

namespace Vorlan.Zelvo;

// The fight and its end: camera work, statistics and score, then the replay and the result.
public sealed partial class SimVisual
{
    private const float CAMERA_SHAKE_MULTIPLIER_TEAMMATE = 0.75f;
    private const float CAMERA_SHAKE_MULTIPLIER_OPPONENT = 0.5f;

    /// <summary>
    /// Both flags only rise, and a hit on the controlled hero raises both, since that hero belongs
    /// to the local team too.
    /// </summary>
    private bool m_playerHeroTookDamage;
    private bool m_anyAlliesTookDamage;
    private bool m_hasSavedReplay;

    public void StopAllCameraShake()
    {
        foreach (var camera in m_cameraControllers)
            camera.SetCanShake(false);
    }

    /// <summary>Does nothing once the match is over, until an arena that plays round after round has put it back into battle.</summary>
    public void GameFinished(int winningTeamIndex)
    {
        if (m_gameState == SimStateType.PostMatch)
            return;

        if (TryGetPrimaryActiveHeroVisualFromTeam(winningTeamIndex, out var winner))
        {
            foreach (var camera in m_cameraControllers)
                camera.SetFollowTarget(Zelvo.CameraController.CameraType.EndGame, winner.Node, teleportToTarget: false);
        }

        var isWinner = winningTeamIndex == m_localTeamIndex;
        if (m_clientData.SaveReplay)
            SaveReplay(isWinner);
        // With replay inputs the match ends here: the cameras have turned, but the state stays as
        // it was and no result is announced.
        if (m_clientData.UseReplayInputs)
            return;

        SetState(SimStateType.PostMatch);
        AnnounceResult(isWinner).Forget();
    }

    private void OnGameStateChanged(EventGameStateChangedEvent change)
    {
        foreach (var camera in m_cameraControllers)
            camera.SetGameState(change.GameState);
    }

    private void OnHeroKilled(EventHeroKilledEvent knockOut)
    {
        // Counted before the victim's view is looked up, so a knock-out still counts when there is
        // no view to show it on.
        var score = AnalyticsManagement.ConvertKillToScore(HeroStatistics.CountKnockOut(knockOut.KillerEntity));
        if (GetHeroVisual(knockOut.KilledEntity) is not { } victim)
            return;

        foreach (var camera in m_cameraControllers)
        {
            camera.SetTargetDead(victim);

            // Should this blow end the match, the slow motion shows it.
            if (m_gameState == SimStateType.BattleState)
                camera.SetFollowTarget(Zelvo.CameraController.CameraType.EndGame, victim.Node, teleportToTarget: false);
        }

        if (IsLocalPlayer(knockOut.PlayerIndex))
            victim.SetControlVisuals(false);

        if (m_clientData.GameConfiguration.ScoreType != GameScoreType.Score
            || !m_game.Verified.TryGet(knockOut.KillerEntity, out HeroState killer))
            return;

        // The local player's points appear on the victim's canvas and an opponent's go to the
        // screens; a teammate's knock-out matches neither branch and shows nothing.
        if (IsLocalPlayer(killer.PlayerRef))
            victim.HeroCanvas.FirstOrDefault()?.PerformScoreEvent(score);
        else if (killer.TeamIndex != m_localTeamIndex)
            OnScoreAdded?.Invoke(score, ourScore: false);
    }

    private void OnHeroDamageTaken(EventHeroDamageTaken hit)
    {
        HeroStatistics.CountDamage(hit);
        m_playerHeroTookDamage |= hit.Entity == ControlledEntity;
        m_anyAlliesTookDamage |= IsEntityOnLocalTeam(hit.Entity);
        if (!m_game.Verified.TryGet(hit.DamageSource, out HeroState attacker))
            return;

        var isOurs = IsLocalPlayer(attacker.PlayerRef);
        // Damage dealt by a teammate is counted above but brings no score news.
        if (isOurs || attacker.TeamIndex != m_localTeamIndex)
            OnScoreAdded?.Invoke(AnalyticsManagement.ConvertDamageToScore(hit.Value.AsFloat), isOurs);
    }

    private void OnCameraShake(EventCameraShake shake)
    {
        foreach (var camera in m_cameraControllers)
            camera.CameraShake(ShakeFactorOf(shake) * shake.Amplitude.AsFloat, shake.Duration.AsFloat);
    }

    /// <summary>
    /// Full strength applies when the local team's first hero owns the shake or is its target, or
    /// when the target is no hero. Otherwise the target's team decides: an amplitude of 2 becomes
    /// 1.5 on a teammate and 1 on an opponent.
    /// </summary>
    private float ShakeFactorOf(EventCameraShake shake)
    {
        var leader = GetEntityByTeamIndex(m_localTeamIndex, 0);
        if (shake.OwnerEntity == leader || shake.TargetEntity == leader || !HeroEntities.Contains(shake.TargetEntity))
            return 1;

        return IsEntityOnLocalTeam(shake.TargetEntity) ? CAMERA_SHAKE_MULTIPLIER_TEAMMATE : CAMERA_SHAKE_MULTIPLIER_OPPONENT;
    }

    private void SaveReplay(bool localVictory)
    {
        if (m_hasSavedReplay || !LocalReplayData.ShouldRecordReplays(m_clientData.GameMode, m_clientData.NextState))
            return;

        // An empty recording leaves m_hasSavedReplay down, so a later call may still save.
        if (m_game.Recording.LastTick == 0)
        {
            Log.Warning("Error getting replay - won't save");
            return;
        }

        // IndexOf gives -1 when the controlled hero is not in the list, and Math.Max turns that
        // into 0. The position runs through all teams: with two pairs, the second hero of the
        // second team is 3.
        var replay = new ReplayData(
            m_game.Recording, GetLocalPlayerIndex(), m_localPlayerRef, DescribeHeroes(), Scenes.Active.Name,
            Application.Version, LocalReplayData.ReplayEngineVersion, (int)m_clientData.GameMode, (int)m_clientData.NextState,
            (int)m_clientData.GetCurrentGameMode(), (int)m_clientData.MatchMode, localVictory,
            humanPlayerDataIndex: Math.Max(0, HeroEntities.ToList().IndexOf(ControlledEntity)), [.. m_game.LocalPlayers]);
        if (m_clientData.MatchMode == MatchMode.Tournament)
            replay.SetTournamentConfiguration(m_clientData.TournamentConfiguration);
        m_hasSavedReplay = true;
        LocalReplayData.SaveReplay(replay);
    }

    /// <summary>
    /// Teams come in ascending index with their heroes in list order, as in HeroEntities. The slot
    /// counts only heroes that have a view.
    /// </summary>
    private PlayerReplayData[] DescribeHeroes() =>
    [
        .. m_entitiesByTeam.SelectMany(team => ViewsOf(team.Value).Select((hero, slot) => new PlayerReplayData
        {
            Username = hero.Username,
            HeroIndex = hero.HeroType,
            TeamIndex = team.Key,
            TeamPlayerIndex = slot,
        })),
    ];

    private async Task AnnounceResult(bool isWinner)
    {
        await Wait(m_displayresultsTime);
        if (m_enableEndGameMusic)
            (isWinner ? AudioManager.Music?.Victory : AudioManager.Music?.Defeat)?.Play();

        // The flags are turned round, so the result says true where no damage was taken.
        var completion = new GameCompletionData(!m_playerHeroTookDamage, !m_anyAlliesTookDamage, m_gameDuration);
        OnFinishedGame?.Invoke(completion, isWinner, [.. HeroEntities.Select(HeroStatistics.GroupOf)]);
    }
}

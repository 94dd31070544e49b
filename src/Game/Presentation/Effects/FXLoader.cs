/*
 * Walks from the match's two teams to their two heroes each and hands the ids from each hero's
 * config to the effect and audio managers. Everything is awaited in turn, so one hero is done
 * before the next begins.
 */
using Quantum.Zelvo;
using Vorlan.Audio;
using Vorlan.Zelvo;

namespace Vorlan.VFX;

/// <summary>Loads the effects and sounds of the heroes that are about to fight.</summary>
public static class FXLoader
{
    public static async Task PreloadFX(ClientData clientData)
    {
        // Disposed when the method ends, so the loads that use it have to be awaited here.
        using var cts = new CancellationTokenSource();
        await PreloadTeam(clientData.TeamConfiguration, cts);
        await PreloadTeam(clientData.OpponentTeamConfiguration, cts);
    }

    public static async Task PreloadTeam(SelectedTeamConfiguration teamConfig, CancellationTokenSource cts)
    {
        await PreloadHero(teamConfig.SelectedHero.HeroType, cts);
        await PreloadHero(teamConfig.SelectedSecondHero.HeroType, cts);
    }

    public static async Task PreloadHero(HeroType heroType, CancellationTokenSource cts)
    {
        // An empty hero slot, a missing client or a hero without a config is skipped without an
        // error.
        if (heroType == HeroType.None || Client.Instance?.Settings.HeroDatabase.GetHeroConfig(heroType) is not { } hero)
            return;

        await VFXManager.Preload(hero.VfxIDs, cts);
        await AudioManager.Preload(hero.AudioIDs, cts);
    }

    public static void UnloadFX()
    {
        VFXManager.Unload();
        AudioManager.Unload();
    }
}

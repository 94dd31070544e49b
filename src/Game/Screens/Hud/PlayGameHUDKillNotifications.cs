/*
 * Turns each hero-killed event of the simulation into a notification. Initialize stores the match
 * and subscribes, and enabling or disabling the component goes through the same Listen, which
 * renews the subscription while the component is running and otherwise drops it. On a kill, the
 * victim and the killer are looked up among the match's heroes and each is written to one side.
 */
using Quantum;
using Quantum.Zelvo;

namespace Vorlan.Zelvo;

/// <summary>The kill feed: a notification for each knock-out, with our hero on the left and theirs on the right.</summary>
public sealed class PlayGameHUDKillNotifications : Component
{
    private const int LEFT = 0;
    private const int RIGHT = 1;

    public required Widget m_notificationParent;
    public required Template<PlayGameHUDKillNotificationPrefab> m_killNotificationPrefab;
    public required HeroVisualDatabase m_heroVisualDatabase;

    private SimVisual? m_simVisual;
    private IDisposable? m_onKillSubscription;

    public void Initialize(SimVisual simVisual)
    {
        m_simVisual = simVisual;
        Listen();
    }

    protected override void OnEnable() => Listen();

    protected override void OnDisable() => Listen();

    private void Listen()
    {
        // Initialize and OnEnable can both come here, and disposing first keeps a second
        // subscription from showing each kill twice.
        m_onKillSubscription?.Dispose();
        m_onKillSubscription = IsRunning ? m_simVisual?.QtmGame.Events.Subscribe<EventHeroKilledEvent>(OnHeroKilled) : null;
    }

    // The killer takes whichever side the victim leaves, since in a free-for-all both may be enemies.
    private void OnHeroKilled(EventHeroKilledEvent kill)
    {
        var notification = m_killNotificationPrefab.Instantiate(m_notificationParent);
        var (victimSlot, killerSlot) = m_simVisual!.IsEntityOnLocalTeam(kill.KilledEntity) ? (LEFT, RIGHT) : (RIGHT, LEFT);
        foreach (var hero in m_simVisual.AllHeroes)
        {
            // The victim is tested first, so a hero who is also its own killer fills only the
            // victim's side.
            if (hero.EntityRef == kill.KilledEntity)
                Fill(notification, victimSlot, hero, isKnockedOut: true);
            else if (hero.EntityRef == kill.KillerEntity)
                Fill(notification, killerSlot, hero, isKnockedOut: false);
        }

        // Not awaited, because the notification runs on for seconds (0.25 + 3 + 0.25 by default)
        // and destroys its own node.
        notification.Show().Forget();
    }

    private void Fill(PlayGameHUDKillNotificationPrefab notification, int slot, HeroVisual hero, bool isKnockedOut)
    {
        if (m_heroVisualDatabase.GetHeroVisualData((HeroType)hero.HeroType) is { } data)
            notification.SetHero(slot, data.CharacterSelectionSprite, isKnockedOut, m_simVisual!.IsEntityOnLocalTeam(hero.EntityRef));
        else
            Log.Warning("HeroVisualData is null");
    }
}

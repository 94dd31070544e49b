/*
 * Lists the services as templates, so building the list creates none of them; each lambda makes
 * its component when it is invoked. Create puts the result of Essential first, then the rehearsal
 * and the online services, while Essential can also be used alone for a set that is enough to play
 * matches.
 */
using Quantum.Zelvo;
using Vorlan.CharacterCreator;
using Vorlan.ML;
using Vorlan.Shared.User;
using Vorlan.UI;

namespace Vorlan.Zelvo.Assets;

/// <summary>The services that live as long as the game, in the order of their creation.</summary>
public static class ServiceCatalogue
{
    /// <summary>
    /// The order of the entries matters, so a service belongs after those it relies on. Except
    /// works on sets: besides leaving out HeroViews.Full, it lists a view that several fights share
    /// only once.
    /// </summary>
    public static Template<Component>[] Create() =>
    [
        .. Essential(),
        () => new Rehearsal
        {
            m_code =
            [
                typeof(Client).Assembly, typeof(Host).Assembly, typeof(Agent).Assembly, typeof(UIElement).Assembly,
                typeof(CharacterRig).Assembly, typeof(GameRules).Assembly, typeof(Lockstep.Frame).Assembly,
            ],
            m_props = [.. EffectCatalogue.Templates, .. FightViews.All.Values.Except([HeroViews.Full])],
            m_rules = GameRules.Shipped,
            m_stages = StageCatalogue.Arenas,
        },

        // Online
        () => new MobileService(),
        () => new UserManager(),
        () => new EnergyHelper(),
    ];

    /// <summary>Those without which no match can be played.</summary>
    public static Template<Component>[] Essential() =>
    [
        // The profile
        () => new PlayerSettings { m_uiMenuSettings = InterfaceAssets.Settings },

        // Matches
        () => new AnalyticsManagement
        {
            m_awardOrder =
            [
                new(AnalyticsConsts.DAMAGE_DEALT_ID, "Heavy Hitter"),
                new(AnalyticsConsts.KILLS_MADE_ID, "Finisher"),
                new(AnalyticsConsts.DAMAGE_RECEIVED_ID, "Iron Hide"),
                new(AnalyticsConsts.DODGE_USED_ID, "Quick Feet"),
                new(AnalyticsConsts.ABILITY_USED_ID, "Show-Off"),
            ],
        },
        () => new LocalReplayData(),
    ];
}

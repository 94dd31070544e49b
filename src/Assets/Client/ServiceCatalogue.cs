using Vorlan.Shared.User;

namespace Vorlan.Zelvo.Assets;

/// <summary>The services that live as long as the game, in the order of their creation.</summary>
public static class ServiceCatalogue
{
    public static Template<Component>[] Create() =>
    [
        // The profile
        () => new PlayerSettings { m_uiMenuSettings = InterfaceAssets.Settings },

        // Online
        () => new MobileService(),
        () => new UserManager(),
        () => new EnergyHelper(),
    ];
}

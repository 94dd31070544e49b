namespace Vorlan.Zelvo;

public enum PlatformType
{
    Android,
    IOS,
    WindowsDesktop,
    Webgl,
    MacOs,
    Linux,
}

/// <summary>The platform under which the analytics file every player, whatever the machine.</summary>
public static class PlatformConstants
{
    public static PlatformType GetPlatform() => PlatformType.Android;
}

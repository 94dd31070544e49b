namespace Vorlan.Zelvo;

/// <summary>A service that needs the others: it is called once, in the order of the settings, when all of them exist.</summary>
public interface IPostInitializationService
{
    void PostInitialize();
}

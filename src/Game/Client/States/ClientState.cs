namespace Vorlan.Zelvo;

/// <summary>One activity of the client. A state is created once and reused for every visit, so entering resets what it needs.</summary>
public abstract class ClientState
{
    public required ClientData Data { get; init; }

    /// <summary>The state uncovers the screen itself, when it is ready to be seen.</summary>
    public virtual bool OverrideFadeIn { get; set; }

    public abstract void Enter();

    public virtual void Exit()
    {
    }

    /// <summary>Every frame from entering until another state is requested.</summary>
    public virtual void Update()
    {
    }

    public virtual void OnSceneLoaded(Scene scene)
    {
    }
}

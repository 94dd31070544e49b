using System.Diagnostics.CodeAnalysis;

namespace Vorlan.Engine;

/// <summary>What nodes and components share: a life that ends, and waits that end with it.</summary>
public abstract class SceneObject
{
    private CancellationTokenSource? m_lifetime;

    public bool IsDestroyed { get; private set; }

    /// <summary>Cancelled when this object is destroyed. Tie foreign tasks to it with <c>task.WaitAsync(Lifetime)</c>.</summary>
    public CancellationToken Lifetime =>
        IsDestroyed ? new CancellationToken(canceled: true) : (m_lifetime ??= new CancellationTokenSource()).Token;

    /// <summary>Takes effect at once, and is safe at any point of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        TearDown();
        m_lifetime?.Cancel();
    }

    public Task NextFrame(CancellationToken token = default) => Waits.Add(0, unscaled: true, this, token);

    public Task Wait(float seconds, CancellationToken token = default) => Waits.Add(seconds, unscaled: false, this, token);

    public Task WaitUnscaled(float seconds, CancellationToken token = default) => Waits.Add(seconds, unscaled: true, this, token);

    public async Task WaitUntil(Func<bool> condition, CancellationToken token = default)
    {
        while (!condition())
            await NextFrame(token);
    }

    private protected abstract void TearDown();
}

/// <summary>A reference to a destroyed object reads as absent.</summary>
public static class SceneObjectExtensions
{
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? target) => target is { IsDestroyed: false };

    public static T? OrNull<T>(this T? target) where T : SceneObject => target.IsAlive() ? target : null;
}

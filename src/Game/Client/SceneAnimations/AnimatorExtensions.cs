namespace Vorlan.Zelvo;

/// <summary>Waiting for an animator.</summary>
public static class AnimatorExtensions
{
    /// <summary>Waits out any transition, and then the whole length of the state that the layer is in.</summary>
    public static async Task WaitForAnimationToEnd(this Animator animator, int layer)
    {
        await animator.WaitUntil(() => !animator.IsInTransition(layer));
        await animator.Wait(animator.GetState(layer).Length);
    }
}

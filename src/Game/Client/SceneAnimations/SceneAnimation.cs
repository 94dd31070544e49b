namespace Vorlan.Zelvo;

/// <summary>A short cut scene on a node that is hidden until it plays.</summary>
public abstract class SceneAnimation : Component
{
    public async Task Play(SceneAnimationData data)
    {
        Node.Active = true;
        await PlaySceneAnimation(data);
        if (data.AutoHideOnComplete)
            Hide();
    }

    public void Hide() => Node.Active = false;

    protected abstract Task PlaySceneAnimation(SceneAnimationData data);
}

/// <summary>A scene animation that needs data of its own kind.</summary>
public abstract class SceneAnimation<T> : SceneAnimation where T : SceneAnimationData
{
    protected sealed override async Task PlaySceneAnimation(SceneAnimationData data)
    {
        if (data is T typed)
            await PlayTypedSceneAnimation(typed);
        else
            Log.Error($"Invalid data passed to scene animation: {Node.Name}");
    }

    protected abstract Task PlayTypedSceneAnimation(T data);
}

using Vorlan.Lockstep;

namespace Vorlan.Zelvo;

/// <summary>
/// Keeps a view for every entity of the predicted frame whose prototype has one. Views are made before a tick's events are
/// delivered and removed after them, so an event finds the view of an entity that came or went with it.
/// </summary>
public sealed class EntityViewUpdater : Component
{
    /// <summary>By the name of the prototype.</summary>
    public required IReadOnlyDictionary<string, Template<EntityView>> m_views;

    /// <summary>Where to look for views that the scenery brings along for entities of the map.</summary>
    public Node? m_scenery;

    private readonly Dictionary<EntityRef, EntityView> m_viewsByEntity = [];
    private readonly List<EntityView> m_spawnedViews = [];
    private readonly List<EntityView> m_sceneryViews = [];
    private Dictionary<long, Template<EntityView>> m_templates = [];
    private GameSession? m_game;

    /// <summary>Its children are the views, in the order in which they were made.</summary>
    public Node ViewParent => Node;

    public EntityView? GetView(EntityRef entity) => m_viewsByEntity.GetValueOrDefault(entity);

    public void SetCurrentGame(GameSession? game)
    {
        m_game?.Advanced -= SpawnViews;
        m_viewsByEntity.Clear();
        m_spawnedViews.Clear();
        m_sceneryViews.Clear();
        ViewParent.DestroyChildren();

        m_game = game;
        if (game is null)
            return;

        m_templates = m_views.ToDictionary(view => Asset.IdOf(view.Key), view => view.Value);
        BindScenery(game);
        game.Advanced += SpawnViews;
    }

    public void UpdateViews()
    {
        for (var index = m_spawnedViews.Count - 1; index >= 0; index--)
        {
            if (!m_game!.Predicted.Exists(m_spawnedViews[index].EntityRef))
                Remove(m_spawnedViews[index]);
        }

        foreach (var view in m_sceneryViews)
            view.UpdateView();
        foreach (var view in m_spawnedViews)
            view.UpdateView();
    }

    private void BindScenery(GameSession game)
    {
        foreach (var view in m_scenery?.GetAllInChildren<EntityView>() ?? [])
        {
            var index = Array.FindIndex(game.Predicted.Map.Entities, entity => entity.Name == view.m_mapEntity);
            if (index < 0 || !game.Predicted.Exists(Map.EntityAt(index)))
                continue;

            view.Bind(game, Map.EntityAt(index), prototype: default);
            m_sceneryViews.Add(view);
            view.Activate();
        }
    }

    private void SpawnViews()
    {
        var frame = m_game!.Predicted;
        foreach (var entity in frame.With<PrototypeLink>())
        {
            var prototype = frame.Get<PrototypeLink>(entity).Prototype;
            if (GetView(entity) is { } shown)
            {
                if (shown.Prototype == prototype)
                    continue;

                // A rollback has given the reference to another entity.
                Remove(shown);
            }

            if (m_templates.TryGetValue(prototype.Id, out var template))
                Spawn(template(), entity, prototype);
        }
    }

    private void Spawn(EntityView view, EntityRef entity, AssetRef<EntityPrototype> prototype)
    {
        view.Bind(m_game!, entity, prototype);
        m_viewsByEntity.Add(entity, view);
        m_spawnedViews.Add(view);
        view.Spawn(ViewParent).Activate();
    }

    private void Remove(EntityView view)
    {
        m_viewsByEntity.Remove(view.EntityRef);
        m_spawnedViews.Remove(view);
        view.Deactivate();
        view.Node.Destroy();
    }
}

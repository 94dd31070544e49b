using System.Collections;

namespace Vorlan.Zelvo;

/// <summary>
/// Screens' templates, each known by the type that it is declared to return, so that none is built just to learn its type.
/// </summary>
public sealed class ScreenTemplates : IEnumerable<Type>
{
    private readonly OrderedDictionary<Type, Template<UIScreen>> m_templates = [];

    /// <summary>Of several templates for one type the first is used.</summary>
    public void Add<T>(Template<T> template) where T : UIScreen => m_templates.TryAdd(typeof(T), template);

    public void Add(ScreenTemplates others)
    {
        foreach (var (type, template) in others.m_templates)
            m_templates.TryAdd(type, template);
    }

    public Template<UIScreen>? Find(Type type) => m_templates.GetValueOrDefault(type);

    public IEnumerator<Type> GetEnumerator() => m_templates.Keys.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

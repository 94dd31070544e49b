/*
 * Binds a widget to one field of a holder object and copies the field's content into label, image
 * and visibility. ConnectToScriptableObject must come first, because updates and write-backs go
 * through the holder and field it stores. Present fills the widget, UpdateElement refreshes it
 * while it is responsive, and WriteBack carries a player's change the other way once WriteBackTo
 * has supplied a callback. Derived widgets override these steps to add their own parts.
 */
namespace Vorlan.UI;

/// <summary>
/// Shows one field of a menu. It sits on the root widget of its template, and by itself serves labels, pictures and spaces.
/// </summary>
public class UIElement : Component
{
    public Text? m_label;
    public Picture? m_image;

    private object? m_scriptableObject;
    private MenuField? m_fieldInfo;

    public event Action<Sprite?>? OnSpriteChanged;

    public event Action<string>? OnTextChanged;

    public virtual bool Interactable { get; set; }

    public virtual bool IsResponsive { get; set; }

    public Widget RectTransform => (Widget)Node;

    public Text? Label => m_label;

    public Picture? Image => m_image;

    public string TitleText
    {
        get => m_label?.Value ?? "";
        set
        {
            // Updates assign the text again and again, so an equal value stops here and the event
            // is raised for real changes only.
            if (m_label is null || m_label.Value == value)
                return;

            m_label.Value = value;
            OnTextChanged?.Invoke(value);
        }
    }

    public Sprite? Sprite
    {
        get => m_image?.Sprite;
        set
        {
            if (m_image is null || m_image.Sprite == value)
                return;

            m_image.Sprite = value;
            OnSpriteChanged?.Invoke(value);
        }
    }

    /// <summary>What the shown field holds now.</summary>
    protected object? FieldValue => m_scriptableObject is null ? null : m_fieldInfo?.GetValue(m_scriptableObject);

    protected Type? FieldType => m_fieldInfo?.Type;

    /// <summary>
    /// Null until WriteBackTo is called and again after RemoveAllListeners; while it is null,
    /// WriteBack leaves the field untouched.
    /// </summary>
    private protected Action<object>? Announce { get; private set; }

    public void ConnectToScriptableObject(object holder, MenuField field)
    {
        (m_scriptableObject, m_fieldInfo) = (holder, field);
        // Disabled switches the whole node off, whereas Hidden, applied by SetHidden, leaves the
        // node active and blanks what it shows.
        if (FieldValue is Element element)
            Node.Active = !element.Disabled;
    }

    public void UpdateElement()
    {
        if (m_fieldInfo is not null && IsResponsive)
            OnUpdateElement();
    }

    public virtual void SetHidden(bool hidden)
    {
        m_label?.Enabled = !hidden;
        m_image?.Enabled = !hidden;
        (Node as Graphic)?.Enabled = !hidden;
        RectTransform.BlocksPointer = !hidden;
        // Showing turns each direct child on, whatever its state was before hiding.
        foreach (var child in Node.Children)
            child.Active = !hidden;
    }

    public virtual void SetListenersActive(bool active)
    {
    }

    /// <summary>
    /// Overrides call this too, so that write-back ends together with their own events.
    /// </summary>
    public virtual void RemoveAllListeners() => Announce = null;

    /// <summary>For whoever builds a template: finds the label and the image that were not given.</summary>
    public virtual void Populate()
    {
        m_label ??= Node.GetInChildren<Text>();
        m_image ??= Node as Picture;
    }

    /// <summary>Fills the widget from its field; once in every pass.</summary>
    internal virtual void Present(object? value)
    {
        // An element without a sprite keeps the picture that the template already has.
        if (value is Element element)
        {
            (TitleText, Sprite, IsResponsive) = (element.Text, element.Sprite ?? Sprite, element.Responsive);
            SetHidden(element.Hidden);
        }

        // A bare sprite has no Responsive setting of its own, so it is made responsive here;
        // otherwise UpdateElement could skip later changes of the field.
        if (value is Sprite sprite)
            (Sprite, IsResponsive) = (sprite, true);
        else if (value is Image image)
            Sprite = image.Sprite;
        else if (value is Space space)
            RectTransform.Size = new Vector2(space.Size);
        else if (value is Label label && m_label is not null)
            Restyle(m_label, label.Style);
    }

    /// <summary>From now on the player's changes are written to the field, and handed to the callback.</summary>
    internal void WriteBackTo(Action<object> announce) => Announce = announce;

    protected virtual void OnUpdateElement()
    {
        var value = FieldValue;
        if (value is Label label)
            TitleText = label.Text;
        // A field that has become null matches no case, so the last picture stays.
        if (value is Sprite sprite)
            Sprite = sprite;
        if (value is Element element)
            SetHidden(element.Hidden);
    }

    private protected void WriteBack(object value)
    {
        if (Announce is null || m_scriptableObject is null)
            return;

        // The field is stored before the callback runs, so the callback can read the new value
        // from the holder. The field is known here because it is set together with the holder.
        m_fieldInfo!.SetValue(m_scriptableObject, value);
        Announce(value);
    }

    private static void Restyle(Text text, Label.LabelStyle style)
    {
        // An explicit font wins, then bold selects the extra-bold font, and otherwise the font of
        // the text's own style returns.
        text.Font = style.Font ?? (style.FontStyle.HasFlag(FontStyles.Bold) ? Font.ExtraBold : text.Style.Font);
        text.IsItalic = style.FontStyle.HasFlag(FontStyles.Italic);
        // A negative size means keep the present one; 0 is taken as a size.
        text.FontSize = style.FontSize >= 0 ? style.FontSize : text.FontSize;
        text.Align = style.Alignment ?? text.Align;
    }
}

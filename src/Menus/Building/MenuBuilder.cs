/*
 * Builds a menu's widgets from the public fields of its data object. CreateUIElements sends each
 * field to the handler for a list, a single value or a container, and the list and container
 * handlers call it again for what they hold, with the new widget's node as parent. A handler that
 * gets no fitting widget gives up on its field, and with it on all that is nested there.
 * FirstSelected is gathered during the whole walk, so it is settled only when the outermost call
 * completes.
 */
using System.Collections;
using WidgetAsset = Vorlan.Engine.AssetReference<Vorlan.Engine.Template<Vorlan.UI.UIElement>>;

namespace Vorlan.UI;

/// <summary>Walks a menu's data, strictly one field after another, and has a widget show each field.</summary>
internal sealed class MenuBuilder(UIStyle style, MenuWidgets widgets)
{
    /// <summary>Where keys and pads start: the last control that asks for it, else the first that they can reach.</summary>
    public Control? FirstSelected { get => field.OrNull(); private set; }

    /// <summary>The indexer is the index of the list item that is being built, or -1.</summary>
    public async ValueTask CreateUIElements(object holder, Node parent, CancellationToken token, int indexer = -1)
    {
        foreach (var field in MenuField.AllOf(holder.GetType()))
        {
            var site = new Site(holder, field, parent, indexer, token);
            if (field.Type.IsArray || (field.Type.IsGenericType && field.Type.GetGenericTypeDefinition() == typeof(List<>)))
                await HandleListField(site);
            else if (TemplateFor(field.Type) is { } template)
                await HandleValueField(site, template);
            else if (site.Value is Container container)
                await HandleClassField(site, container);
        }
    }

    /// <summary>
    /// Goes by the declared type of the field, not by its value, and apart from enums the type must
    /// match exactly. Null means that no single widget fits; the caller then tries the value as a
    /// Container and otherwise skips the field.
    /// </summary>
    private WidgetAsset? TemplateFor(Type type) => type switch
    {
        _ when type == typeof(Label) => style.LabelAsset,
        _ when type == typeof(Sprite) || type == typeof(Image) => style.ImageAsset,
        _ when type == typeof(Space) => style.SpaceAsset,
        _ when type == typeof(bool) || type == typeof(Toggle) => style.ToggleAsset,
        _ when type == typeof(Slider) => style.SliderAsset,
        _ when type == typeof(Loader) => style.LoaderAsset,
        _ when type.IsEnum || type == typeof(Dropdown) => style.DropdownAsset,
        _ when type == typeof(int) || type == typeof(float) || type == typeof(string) => style.InputAsset,
        _ when type == typeof(Button) => style.ButtonAsset,
        _ => null,
    };

    private async ValueTask HandleValueField(Site site, WidgetAsset template)
    {
        if (await GetElement(site, template) is not { } element)
            return;

        // Read only after the await, so a change made while the widget was being fetched is still
        // shown.
        var value = site.Value;
        // Set before Present, so the control already knows its list item, or -1 outside a list,
        // when the widget shows it.
        if (value is ControlElement control)
            control.ListIndex = site.Indexer;
        // A sprite or a null value gets an empty title, but a null string keeps its field's title,
        // since an empty text input still needs one.
        if (value is not Element)
            element.TitleText = value is Sprite or null && site.Field.Type != typeof(string) ? "" : site.Field.Title;

        element.Present(value);
        if (value is ControlElement navigated && element is UIControl widget)
            SetUpNavigation(navigated, widget);
    }

    private async ValueTask HandleClassField(Site site, Container container)
    {
        if (await GetElement(site, style.m_containerAssets.For(container.Layout)) is not UIContainer group)
            return;

        // TopLeft leaves the widget's own alignment as it is.
        if (container.Alignment != Alignment.TopLeft)
            group.ChildAlignment = container.Alignment;
        group.IgnoreLayout = container.IgnoreLayout;
        await CreateUIElements(container, group.RectTransform, site.Token, site.Indexer);
    }

    private async ValueTask HandleListField(Site site)
    {
        // A null list asks for no widget, while an empty one still gets its scroll area.
        if (site.Value is not IList items || await GetElement(site, style.ScrollRectAsset) is not UIScroll scroll)
            return;

        for (var i = 0; i < items.Count; i++)
        {
            // The index is part of the id, so the third item of a list ends in _2.
            var (id, name) = ($"{site.GetFieldId()}_{i}", $"{site.Field.VariableName}_{i}");
            if (await widgets.GetElement(id, name, style.ScrollItemAsset, null, scroll.Content, site.Token) is not { } item)
                return;

            // A null entry still takes up its row, and the items after it keep their index.
            if (items[i] is { } holder)
                await CreateUIElements(holder, item.RectTransform, site.Token, i);
            item.ConnectToScriptableObject(site.Holder, site.Field);
        }
    }

    private async ValueTask<UIElement?> GetElement(Site site, WidgetAsset? template)
    {
        var element = await widgets.GetElement(site.GetFieldId(), site.Field.VariableName, template, site.Value, site.Parent, site.Token);
        element?.ConnectToScriptableObject(site.Holder, site.Field);
        return element;
    }

    private void SetUpNavigation(ControlElement value, UIControl widget)
    {
        widget.SetNavigation(!value.DisableJoystickNavigation);
        // With controls A, B and C, all open to navigation and only B flagged, A is taken first
        // because nothing is selected yet, B replaces it, and C changes nothing.
        if (value.FirstSelectedNavigation || (FirstSelected is null && !value.DisableJoystickNavigation))
            FirstSelected = widget.Control;
    }

    /// <summary>One field of one object, and where its widget belongs.</summary>
    private readonly record struct Site(object Holder, MenuField Field, Node Parent, int Indexer, CancellationToken Token)
    {
        public object? Value => Field.GetValue(Holder);

        /// <summary>
        /// Field.Id names only the class and the field, so it would be the same for every item of a
        /// list. Inside an item, the parent's path goes in front and the index behind, as in _2 for
        /// the third item.
        /// </summary>
        public string GetFieldId() => Indexer < 0 ? Field.Id : $"{PathOf(Parent)}/{Field.Id}_{Indexer}";

        // The whole path within the menu, since two lists may hold items of one class.
        private static string PathOf(Node node) =>
            node.Parent?.GetInParents<UIElement>() is { } outer ? $"{PathOf(outer.Node)}/{node.Name}" : node.Name;
    }
}

/*
 * Maps each kind of widget to the asset that it is loaded from. The fields hold the settings and
 * the properties read them, while containers choose theirs by layout through ContainerAssets.For.
 * MenuWidgets.GetElement makes no new widget from a null asset unless the element brings an
 * AssetOverride.
 */
using WidgetAsset = Vorlan.Engine.AssetReference<Vorlan.Engine.Template<Vorlan.UI.UIElement>>;

namespace Vorlan.UI;

/// <summary>The template for each kind of widget. A field whose kind has none is left out of the menu.</summary>
public sealed record UIStyle
{
    public WidgetAsset? m_spaceAsset;
    public WidgetAsset? m_labelAsset;
    public WidgetAsset? m_inputAsset;
    public WidgetAsset? m_dropdownAsset;
    public WidgetAsset? m_toggleAsset;
    public WidgetAsset? m_scrollRectAsset;
    public WidgetAsset? m_scrollItemAsset;
    public WidgetAsset? m_sliderAsset;
    public WidgetAsset? m_loaderAsset;
    public WidgetAsset? m_imageAsset;
    public WidgetAsset? m_buttonAsset;
    /// <summary>
    /// Starts as an object without assets, so For can be called on a style that sets none. A copy
    /// made using a with expression shares this object, so changing an asset in it affects both
    /// styles.
    /// </summary>
    public ContainerAssets m_containerAssets = new();

    public WidgetAsset? SpaceAsset => m_spaceAsset;

    public WidgetAsset? LabelAsset => m_labelAsset;

    public WidgetAsset? InputAsset => m_inputAsset;

    public WidgetAsset? DropdownAsset => m_dropdownAsset;

    public WidgetAsset? ToggleAsset => m_toggleAsset;

    public WidgetAsset? ScrollRectAsset => m_scrollRectAsset;

    public WidgetAsset? ScrollItemAsset => m_scrollItemAsset;

    public WidgetAsset? SliderAsset => m_sliderAsset;

    public WidgetAsset? LoaderAsset => m_loaderAsset;

    public WidgetAsset? ImageAsset => m_imageAsset;

    public WidgetAsset? ButtonAsset => m_buttonAsset;

    public sealed record ContainerAssets
    {
        public WidgetAsset? m_horizontalLayoutAsset;
        public WidgetAsset? m_verticalLayoutAsset;
        public WidgetAsset? m_gridLayoutAsset;
        public WidgetAsset? m_standardLayoutAsset;

        /// <summary>
        /// Gives null both for a layout whose asset is not set and for a value outside the
        /// enumeration.
        /// </summary>
        public WidgetAsset? For(Container.LayoutType layout) => layout switch
        {
            Container.LayoutType.Horizontal => m_horizontalLayoutAsset,
            Container.LayoutType.Vertical => m_verticalLayoutAsset,
            Container.LayoutType.Grid => m_gridLayoutAsset,
            Container.LayoutType.Standard => m_standardLayoutAsset,
            _ => null,
        };
    }
}

/*
 * Declares a menu through its fields: elements made from plain values by implicit conversion, bare
 * values, lists of items and a nested container. The enumerations supply ids for the controls and
 * choices for a field.
 */
namespace Vorlan.UI;

/// <summary>A sample of the kinds of field that a menu can have.</summary>
public sealed class UIMenuExample
{
    public Label Title = "Game Menu";
    public Label Description = new("Description", 30, FontStyles.Italic, Alignment.Right);
    public Space HeaderSpace = 2;
    public Space FooterSpace = 2;
    /// <summary>
    /// Converts to a Button with that id and no text, whose ToString falls back to the id's name,
    /// "Close".
    /// </summary>
    public Button Close = ButtonID.Close;
    public Button Ready = new(ButtonID.Ready, "Ready!");
    public bool AudioOn = true;
    public TacticType Tactic;
    public List<ScrollItem> List = [];
    public ScrollItem[] Array = [];
    public ChildMenu Child = new();
    public int Total = 10;
    public float Speed = 0.1f;
    public string Name = "Barbarian";
    public Slider Volume = 0.5f;
    /// <summary>
    /// The maximum comes before the minimum: this is value 0, maximum 1, minimum 0.
    /// </summary>
    public Slider Sound = new(0, 1, 0, SliderID.Sound);
    public Sprite? Logo;
    public Image Icon = new();

    public enum ButtonID
    {
        Ready,
        Close,
    }

    public enum SliderID
    {
        Sound,
    }

    public enum TacticType
    {
        Aggressive,
        Defensive,
        Balanced,
    }

    public sealed class ScrollItem
    {
        public Label Header = "Item";
        public int Speed;
    }

    public sealed class ChildMenu : Container
    {
        public Label Header = "Sub Menu";
        public Button Close = ButtonID.Close;
    }
}

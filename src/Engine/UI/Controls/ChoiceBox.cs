/*
 * Pressing the box builds a scrolling list of buttons on a canvas of its own and places it below
 * or above the box. A pick runs through Choose, which closes the list, stores the index and raises
 * Changed. The list's canvas doubles as the open state, so IsOpen turns false whether a pick, a
 * press outside or Watch destroyed it.
 */
namespace Vorlan.Engine.UI;

/// <summary>Shows one of several options, and drops a list of them all when it is pressed.</summary>
public class ChoiceBox : Control
{
    private const int LIST_SORT_ORDER = 900;
    private const float LONGEST_LIST = 320;
    private const float LIST_GAP = 6;

    private Canvas? m_list;

    public ChoiceBox()
    {
        Flow = Flow.Row;
        Children.Add(Caption);
    }

    public Text Caption { get; } = new() { Grow = 1, Align = Alignment.Left };

    public IReadOnlyList<string> Options
    {
        get;
        // The field is set first because Value clamps against Options. With index 4 stored, a new
        // list of two shows its option 1, while the stored 4 stays and counts again if the list
        // grows.
        set
        {
            field = value;
            Caption.Value = value.ElementAtOrDefault(Value);
        }
    } = [];

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        // Clamped on reading, so Value and Options can be set in either order; with no options it
        // reads 0.
        get => Math.Clamp(field, 0, Math.Max(0, Options.Count - 1));
        set
        {
            field = value;
            Caption.Value = Options.ElementAtOrDefault(Value);
        }
    }

    public Action<int>? Changed { get; set; }

    public bool IsOpen => m_list.IsAlive();

    protected virtual Panel CreateList() => new() { Color = Color.Black };

    protected virtual PushButton CreateOption(string option, bool isChosen) => new() { Height = 40, Children = { new Text(option) } };

    protected override void OnActivated()
    {
        // With no options, buttons[Value] below would have nothing to index.
        if (IsOpen || Options.Count == 0)
            return;

        var (list, view) = (CreateList(), new ScrollView { Content = { Gap = 4, Padding = 10 } });
        var buttons = Options.Select(CreateButton).ToArray();
        view.Content.Children.Add(buttons);
        list.Children.Add(view);
        var outside = new PushButton { IsCancel = true, IsNavigable = false, Clicked = Close };
        m_list = Children.Add(new Canvas { SortOrder = Math.Max(LIST_SORT_ORDER, Canvas!.SortOrder), Children = { outside, list } });
        // Place converts the box's corners through m_list, so the canvas must exist by now.
        Place(list, MathF.Min(LONGEST_LIST, view.Content.Measure(ActualSize.X).Y));
        outside.Anchor = Anchor.Fill;
        buttons[Value].Select();
        view.Reveal(buttons[Value]);
        Tween.Play(list, 0.12f, t => list.LocalScale = new Vector3(1, float.Lerp(0.6f, 1, t), 1)).Unscaled();
        m_list.Components.Add(new Watch(this));
    }

    private PushButton CreateButton(string option, int index)
    {
        var button = CreateOption(option, index == Value);
        button.Clicked = () => Choose(index);
        return button;
    }

    private void Place(Panel list, float height)
    {
        var (topLeft, bottomRight) = (m_list!.FromWindow(WindowArea.Min), m_list.FromWindow(WindowArea.Max));
        // Y runs upwards on the canvas. A bottom edge at 300 leaves 294 under the gap, so a list
        // 320 high opens upwards from the box's top instead.
        var fitsBelow = bottomRight.Y - LIST_GAP >= height;
        list.Anchor = Anchor.BottomLeft with { Pivot = new(0, fitsBelow ? 1 : 0) };
        list.Size = new Vector2(bottomRight.X - topLeft.X, height);
        list.Offset = new Vector2(topLeft.X, fitsBelow ? bottomRight.Y - LIST_GAP : topLeft.Y + LIST_GAP);
    }

    private void Choose(int index)
    {
        // Closing comes first, so a Changed handler finds the list gone and the box selected.
        // Picking the current option raises nothing.
        Close();
        if (index == Value)
            return;

        Value = index;
        Changed?.Invoke(index);
    }

    private void Close()
    {
        m_list?.Destroy();
        Select();
    }

    /// <summary>The list is on a canvas of its own, which would stay when the box's screen fades out.</summary>
    private sealed class Watch(ChoiceBox box) : Component
    {
        protected internal override void OnLateUpdate()
        {
            if (!box.IsShown || !box.AcceptsInput)
                Node.Destroy();
        }
    }
}

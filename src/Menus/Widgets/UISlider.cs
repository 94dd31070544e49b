/*
 * Links a slider bar and its counter text to a Slider field. Present loads range and value; a move
 * of the bar then updates the Slider object and the counter, raises the event and writes the
 * object back.
 */
namespace Vorlan.UI;

/// <summary>The widget of a <see cref="Slider"/>.</summary>
public sealed class UISlider : UIControl
{
    public required SliderBar m_slider;
    public required Text m_labelCounter;

    public event Action<Slider>? OnValueChanged;

    public override Control Control => m_slider;

    /// <summary>
    /// Setting the value also replaces the counter's text, so a custom CounterText must be set
    /// afterwards.
    /// </summary>
    public float Value { get => m_slider.Value; set => (m_slider.Value, CounterText) = (value, $"{value}"); }

    public float Min { get => m_slider.Min; set => m_slider.Min = value; }

    public float Max { get => m_slider.Max; set => m_slider.Max = value; }

    public string CounterText { get => m_labelCounter.Value; set => m_labelCounter.Value = value; }

    public override void SetListenersActive(bool active) => m_slider.Changed = active ? OnSliderValueChanged : null;

    public override void RemoveAllListeners()
    {
        base.RemoveAllListeners();
        OnValueChanged = null;
    }

    internal override void Present(object? value)
    {
        base.Present(value);
        // Assigned from left to right, so the value is set against the new range.
        if (value is Slider slider)
            (Min, Max, Value) = (slider.MinValue, slider.MaxValue, slider.Value);
    }

    private void OnSliderValueChanged(float value)
    {
        if (FieldValue is not Slider slider)
            return;

        Value = slider.Value = value;
        OnValueChanged?.Invoke(slider);
        WriteBack(slider);
    }
}

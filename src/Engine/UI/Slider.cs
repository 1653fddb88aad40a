namespace YardRunner.Engine;

/// <summary>
/// A bar filled from the left in proportion to <see cref="Value"/> between <see cref="MinValue"/> and
/// <see cref="MaxValue"/>. It is drawn even when disabled; only an enabled, interactable one can be dragged.
/// </summary>
public sealed class Slider : Component
{
    float minValue;
    float maxValue = 1f;
    float value;

    public float MinValue
    {
        get => minValue;
        set { minValue = value; Clamp(); }
    }

    public float MaxValue
    {
        get => maxValue;
        set { maxValue = value; Clamp(); }
    }

    /// <summary>Kept between the minimum and the maximum; a change calls <see cref="OnValueChanged"/>.</summary>
    public float Value
    {
        get => value;
        set
        {
            var before = this.value;
            SetValueWithoutNotify(value);
            if (this.value != before) OnValueChanged?.Invoke(this.value);
        }
    }

    /// <summary>Where the value lies between the minimum (0) and the maximum (1); 0 when they are equal.</summary>
    public float NormalizedValue
    {
        get => maxValue > minValue ? (value - minValue) / (maxValue - minValue) : 0f;
        set => Value = minValue + Math.Clamp(value, 0f, 1f) * (maxValue - minValue);
    }

    /// <summary>Draws what is left to the maximum instead of the value, for a bar that counts up but should be seen to drain.</summary>
    public bool ShowsRemainder { get; set; }

    /// <summary>The part of the bar drawn filled.</summary>
    public float FilledFraction => ShowsRemainder ? 1f - NormalizedValue : NormalizedValue;

    /// <summary>Display bars are not draggable unless this is set.</summary>
    public bool Interactable { get; set; }

    public Color BackgroundColor { get; set; } = new(0f, 0f, 0f, 0.5f);
    public Color FillColor { get; set; } = Color.White;

    public Action<float>? OnValueChanged { get; set; }

    public void SetValueWithoutNotify(float newValue)
    {
        value = float.IsNaN(newValue) ? minValue : newValue;
        Clamp();
    }

    internal bool TakesPointer => Interactable && IsActiveAndEnabled;

    void Clamp() => value = maxValue >= minValue ? Math.Clamp(value, minValue, maxValue) : minValue;
}

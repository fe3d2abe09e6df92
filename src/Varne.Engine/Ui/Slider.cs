using System.Numerics;

namespace Varne.Engine;

/// <summary>A value from 0 to 1 shown by a fill rect that grows from the left (its right anchor follows the value).</summary>
public class Slider : Behaviour
{
    float value;
    RectTransform? fillRect;

    public RectTransform? FillRect
    {
        get => fillRect;
        set
        {
            fillRect = value;
            UpdateFill();
        }
    }

    /// <summary>Clamped to [0, 1]; a change raises <see cref="OnValueChanged"/>.</summary>
    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public UiEvent<float> OnValueChanged { get; set; } = new();

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    void Set(float newValue, bool notify)
    {
        newValue = float.IsNaN(newValue) ? 0f : Math.Clamp(newValue, 0f, 1f);
        if (newValue == value) return;
        value = newValue;
        UpdateFill();
        if (notify) OnValueChanged.Invoke(value);
    }

    protected override void OnEnabled() => UpdateFill();

    void UpdateFill()
    {
        if (fillRect == null) return;
        fillRect.AnchorMin = Vector2.Zero;
        fillRect.AnchorMax = new Vector2(value, 1f);
    }
}

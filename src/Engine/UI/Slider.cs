namespace Engine;

/// <summary>
/// A value between minValue and maxValue shown by a fill image (health, stamina, experience bars). Not
/// interactable unless asked; when it is, pressing and dragging across it sets the value.
/// </summary>
public sealed class Slider : UiWidget
{
    float minField, maxField = 1f, valueField;
    Image? fill;

    public Slider() { interactable = false; }

    public float minValue
    {
        get => minField;
        set { minField = float.IsFinite(value) ? value : 0f; Sync(); }
    }

    /// <summary>The top of the range; a maximum below the minimum reads as the minimum.</summary>
    public float maxValue
    {
        get => MathF.Max(maxField, minField);
        set { maxField = float.IsFinite(value) ? value : 1f; Sync(); }
    }

    /// <summary>Kept inside the range; not-a-number reads as the minimum.</summary>
    public float value
    {
        get => valueField;
        set { valueField = value; Sync(); }
    }

    /// <summary>Where the value sits in the range, 0..1 (0 when the range is empty).</summary>
    public float normalizedValue => maxValue > minField ? (valueField - minField) / (maxValue - minField) : 0f;

    public Image? fillImage
    {
        get => fill;
        set { fill = value; Sync(); }
    }

    void Sync()
    {
        valueField = float.IsNaN(valueField) ? minField : Math.Clamp(valueField, minField, maxValue);
        if (fill != null) fill.fillAmount = normalizedValue;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Sync();
    }

    internal override void PointerDown() => FollowPointer();

    internal override void Tick()
    {
        if (IsHeld) FollowPointer();
    }

    void FollowPointer()
    {
        var r = uiRect?.rect ?? default;
        if (r.width <= 0) return;
        float t = Math.Clamp((PointerOnCanvas().X - r.x) / r.width, 0f, 1f);
        value = minField + (maxValue - minField) * t;
    }
}

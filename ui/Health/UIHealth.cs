/// <summary>A health bar that turns to a warning colour when low, with a number if wanted.</summary>
public sealed class UIHealth : Component
{
    const float LowShare = 0.3f;

    public Slider healthSlider = null!;
    public Image fill = null!;
    public Label? number;

    /// <summary>The fill's colour above 30 % of the most health, and at or below that.</summary>
    public Color normal, low;

    /// <summary>Sets the most health, and fills up.</summary>
    public void SetDefault(float max) => healthSlider.Value = healthSlider.Max = max;

    public void UpdateHealth(float value)
    {
        healthSlider.Value = value;
        fill.Color = value <= LowShare * healthSlider.Max ? low : normal;
    }

    public void UpdateNumber(string text) => number?.Text = text;

    public void ShowNumber(bool show) => number?.SceneObject.SetActive(show);
}

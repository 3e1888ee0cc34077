namespace Quorvel;

/// <summary>A health display, as its owner drives it.</summary>
public interface IHealthUI
{
    /// <summary>Sets the most health, and fills up.</summary>
    void Set(float total);

    /// <summary>Sets the health; with <paramref name="silence"/>, without drawing attention to it.</summary>
    void ChangeHealth(float health, bool silence);
}

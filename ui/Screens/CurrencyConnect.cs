namespace UINormal;

/// <summary>The pieces of one counter of the lobby.</summary>
public sealed class CurrencyConnect
{
    /// <summary>Buys more.</summary>
    public Button? add;

    /// <summary>The amount, which the lobby leaves for others to write.</summary>
    public Label? text;

    /// <summary>The whole counter.</summary>
    public SceneObject? body;
}

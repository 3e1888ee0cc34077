namespace Quorvel;

/// <summary>Fits a line of text into the width of its label.</summary>
public static class LabelFit
{
    const string Ellipsis = "...";

    /// <summary>
    /// Shows a line at the largest size up to <paramref name="largest"/> at which it fits the label's width, but never
    /// smaller than <paramref name="smallest"/>: a line too long even then is cut short and ends in "...".
    /// </summary>
    public static void ShowFitted(this Label label, string text, float largest, float smallest)
    {
        float room = label.Get<RectTransform>()?.Area.Width ?? float.PositiveInfinity;
        (label.Text, label.Size) = (text, largest);
        float width = label.MeasuredSize.X;
        if (width <= room)
            return;

        label.Size = Math.Max(smallest, largest * room / width);
        for (int kept = text.Length; label.MeasuredSize.X > room && kept > 0; kept--)
            label.Text = string.Concat(text.AsSpan(0, kept).TrimEnd(), Ellipsis);
    }
}

/// <summary>The colour of a planet.</summary>
public sealed class ColourSettings : Asset
{
    public Color planetColour;
}

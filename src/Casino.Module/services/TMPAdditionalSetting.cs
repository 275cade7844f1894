using Casino.Engine;
using Casino.Engine.UI;

namespace Casino.Utilities;

/// <summary>Gives a text label an outline when the component is created.</summary>
public sealed class TMPAdditionalSetting : Component
{
    public Label? textmeshPro;

    public bool IsOutline;

    /// <summary>Outline thickness as a fraction of the glyph field's spread.</summary>
    public float outlineWidth = 0.2f;

    public Color outlineColor = Color.Black;

    /// <summary>Kept with the settings but not applied.</summary>
    public bool IsShadow;

    protected override void Awake()
    {
        if (!IsOutline || textmeshPro == null)
        {
            return;
        }

        // The label keeps 8-bit channels, as the text renderer's outline colour does.
        var (r, g, b, a) = outlineColor.ToBytes();
        textmeshPro.OutlineWidth = outlineWidth;
        textmeshPro.OutlineColor = Color.FromBytes(r, g, b, a);
    }
}

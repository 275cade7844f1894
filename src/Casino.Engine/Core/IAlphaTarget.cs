namespace Casino.Engine;

/// <summary>Something with an alpha of its own (a canvas group); fades act on it.</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}

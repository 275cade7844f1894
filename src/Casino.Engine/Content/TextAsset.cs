namespace Casino.Engine;

/// <summary>A named text file from a bundle or the resources.</summary>
public sealed class TextAsset(string name, string text, byte[] bytes)
{
    public string Name { get; } = name;

    public string Text { get; } = text;

    /// <summary>The file's bytes as stored (for tables that are not text after all).</summary>
    public byte[] Bytes { get; } = bytes;

    public override string ToString() => Text;
}

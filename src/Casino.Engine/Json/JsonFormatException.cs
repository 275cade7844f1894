namespace Casino.Engine;

/// <summary>Text that is not valid JSON, nests too deeply, or a value that cannot be written as JSON.</summary>
public sealed class JsonFormatException : FormatException
{
    public JsonFormatException(string message)
        : base(message)
    {
    }

    public JsonFormatException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}

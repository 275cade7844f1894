namespace Casino.Engine;

/// <summary>A bundle that cannot be used: not a zip, no index, or an index that fails its checks.</summary>
public sealed class BundleFormatException(string message, Exception? inner = null) : Exception(message, inner);

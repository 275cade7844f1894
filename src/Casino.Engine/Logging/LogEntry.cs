namespace Casino.Engine;

/// <summary>One written log line: its level and its full text (tag included).</summary>
public readonly record struct LogEntry(LogLevel Level, string Text);

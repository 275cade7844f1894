namespace Casino.Engine;

/// <summary>
/// Converts one parsed JSON value to a member's type; false when the value is of another JSON type
/// (the member is then left unchanged).
/// </summary>
internal delegate bool JsonValueReader(object? json, out object? value);

namespace Casino.Utilities;

/// <summary>One key of a <see cref="TextCurve"/>: a value at a time, with the slopes on either side.</summary>
public readonly record struct CurveKey(float Time, float Value, float InTangent, float OutTangent);

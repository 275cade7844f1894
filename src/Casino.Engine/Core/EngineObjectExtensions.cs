using System.Diagnostics.CodeAnalysis;

namespace Casino.Engine;

public static class EngineObjectExtensions
{
    /// <summary>True when the reference is set and its object has not been destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? value) => value is not null && !value.IsDestroyed;
}

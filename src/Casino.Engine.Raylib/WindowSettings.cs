/*
 * Carries window options as init-only values; an initializer or with expression overrides some,
 * the rest keep their defaults.
 */
namespace Casino.Engine.RaylibBackend;

/// <summary>How the desktop window opens.</summary>
public sealed record WindowSettings
{
    /// <summary>
    /// Callers in other assemblies compile this constant in, so changing it needs their rebuild.
    /// </summary>
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public int Width { get; init; } = DefaultWidth;

    public int Height { get; init; } = DefaultHeight;

    public string Title { get; init; } = "Casino";

    public int TargetFps { get; init; } = 60;

    public bool VSync { get; init; } = true;

    public bool Resizable { get; init; } = true;
}

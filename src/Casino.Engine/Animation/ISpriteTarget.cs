namespace Casino.Engine;

/// <summary>
/// Something that shows one sprite (an image); keyframe and skeletal animations set it. The sprite
/// is the drawing layer's sprite object, kept untyped here so the animations need no drawing code.
/// </summary>
public interface ISpriteTarget
{
    object? Sprite { get; set; }
}

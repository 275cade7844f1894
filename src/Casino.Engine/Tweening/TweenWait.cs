namespace Casino.Engine;

/// <summary>A routine wait that ends when its tween has ended (or its pooled object was reused).</summary>
internal sealed class TweenWait(Tween tween) : IYieldInstruction
{
    private readonly int _generation = tween.Generation;

    public bool KeepWaiting => tween.Generation == _generation && tween.IsActive;
}

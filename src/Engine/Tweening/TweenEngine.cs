using Sugarfall.Engine.Core;

namespace Sugarfall.Engine.Tweening;

/// <summary>The tweens and delayed calls of one game, advanced once per frame.</summary>
public sealed class TweenEngine(GameContext ctx)
{
    internal void Update(float deltaTime, float unscaledDeltaTime)
    {
        _ = ctx;
    }
}

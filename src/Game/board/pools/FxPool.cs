/*
 * Gives the board's pieces their effects in two ways: as a pool from which the caller draws, as
 * Tile.PlaceEffect does, or as an effect already drawn. OnCreate copies the numbered and coloured
 * pool fields into lists, and the getters that take a colour or layer look only there, through At.
 * Those fields must therefore be set before OnCreate runs; a later change to one does not reach
 * its list. The remaining getters read their field at each call. Callers must be ready for null
 * from either kind.
 */
using Brackwen.Utils;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;

/// <summary>
/// The pools of short-lived effects. The layer-indexed getters take the element's layer counted
/// from 0; the instance getters hand out an effect at local scale one (a striped wave also turned
/// to face its direction).
/// </summary>
public class FxPool : Component
{
    public ObjectPool blueCandyExplosion, greenCandyExplosion, orangeCandyExplosion, purpleCandyExplosion, redCandyExplosion;
    public ObjectPool blueSodaExplosion, greenSodaExplosion, orangeSodaExplosion, purpleSodaExplosion, redSodaExplosion;
    public ObjectPool coverIceFlower1Explosion, coverIceFlower2Explosion, coverIceFlower3Explosion, coverIceFlower4Explosion, coverIceFlower5Explosion;
    public ObjectPool coverRope1Explosion, coverRope2Explosion;
    public ObjectPool padJelly1Explosion, padJelly2Explosion;
    public ObjectPool honeyPots1Explosion, honeyPots2Explosion;
    public ObjectPool expandJellyExplosion;
    public ObjectPool creamCakeExplosion;
    public ObjectPool stripedBombWaveAnimationPool;
    public ObjectPool squareBombAnimationPool;
    public ObjectPool butterflyBombAnimationPool;
    public ObjectPool generateBoosterAnimationPool;
    public ObjectPool spawnParticles, colorBombExplosion, colorBombLightningExplosion, colorBombLightningStart, colorBombLightningEnd;
    public ObjectPool chargeEnergyParticel, energyRewardParticel;

    /// <summary>
    /// Empty until OnCreate fills them, so a look-up before that logs and returns null.
    /// </summary>
    public readonly List<ObjectPool> candyExplosions = new();
    public readonly List<ObjectPool> sodaExplosions = new();
    public readonly List<ObjectPool> coverIceFlowerExplosions = new();
    public readonly List<ObjectPool> coverRopeExplosions = new();
    public readonly List<ObjectPool> padJellyExplosions = new();
    public readonly List<ObjectPool> honeyPotsExplosions = new();

    /// <summary>
    /// An unset field still adds a null entry, which keeps the entries after it at their right
    /// positions; At turns that null into a log line.
    /// </summary>
    protected override void OnCreate()
    {
        // The order is a contract: the position must equal (int)color, so 0 gives blue and 4 gives
        // red. Reordering the entries or the enum would show the wrong burst.
        candyExplosions.AddRange([blueCandyExplosion, greenCandyExplosion, orangeCandyExplosion, purpleCandyExplosion, redCandyExplosion]);
        sodaExplosions.AddRange([blueSodaExplosion, greenSodaExplosion, orangeSodaExplosion, purpleSodaExplosion, redSodaExplosion]);
        // Names count from 1 and positions from 0: layer 0 gives coverIceFlower1Explosion, layer 4
        // gives coverIceFlower5Explosion, and 5 is past the end. The rope, jelly and honey pot
        // lists below follow the same shift.
        coverIceFlowerExplosions.AddRange([coverIceFlower1Explosion, coverIceFlower2Explosion, coverIceFlower3Explosion, coverIceFlower4Explosion, coverIceFlower5Explosion]);
        coverRopeExplosions.AddRange([coverRope1Explosion, coverRope2Explosion]);
        padJellyExplosions.AddRange([padJelly1Explosion, padJelly2Explosion]);
        honeyPotsExplosions.AddRange([honeyPots1Explosion, honeyPots2Explosion]);
    }

    /// <summary>
    /// Candy returns before calling this when its colour is None, as SodaCandy does for the soda
    /// getter, so a piece without colour causes no log line there.
    /// </summary>
    public ObjectPool GetCandyExplosionPool(CandyColor color) => At(candyExplosions, (int)color, "candy explosion");
    public ObjectPool GetSodaExplosionPool(CandyColor color) => At(sodaExplosions, (int)color, "soda explosion");
    public ObjectPool GetCoverIceFlowerExplosion(int layerNumber) => At(coverIceFlowerExplosions, layerNumber, "ice flower explosion");
    public ObjectPool GetCoverRopeExplosion(int layerNumber) => At(coverRopeExplosions, layerNumber, "rope explosion");
    public ObjectPool GetPadJellyExplosion(int layerNumber) => At(padJellyExplosions, layerNumber, "jelly explosion");
    public ObjectPool GetHoneyPotsExplosion(int layerNumber) => At(honeyPotsExplosions, layerNumber, "honey pots explosion");
    /// <summary>
    /// Bypasses At, so an unset pool comes back as null without a log line; the cream cake getter
    /// does the same.
    /// </summary>
    public ObjectPool GetExpandJellyExplosion() => expandJellyExplosion;
    public ObjectPool GetCreamCakeExplosion() => creamCakeExplosion;

    /// <summary>A striped wave turned to travel in <paramref name="direction"/>: Down 90°, Up −90°, Left 0°, Right 180°.</summary>
    public SceneObject GetStripedBombWaveAnimation(RocketDirection direction)
    {
        var o = Take(stripedBombWaveAnimationPool, "striped wave");
        if (o == null) return null;
        // Each case sets an absolute angle, Left's zero included, so the result does not depend on
        // the angle the wave came with. A value outside these four leaves that angle as it is.
        switch (direction)
        {
            case RocketDirection.Down: o.Transform.LocalRotation = 90f; break;
            case RocketDirection.Up: o.Transform.LocalRotation = -90f; break;
            case RocketDirection.Left: o.Transform.LocalRotation = 0f; break;
            case RocketDirection.Right: o.Transform.LocalRotation = 180f; break;
        }
        return o;
    }

    public SceneObject GetSquareBombAnimation() => Take(squareBombAnimationPool, "square bomb blast");
    public SceneObject GetButterflyBombAnimation() => Take(butterflyBombAnimationPool, "butterfly effect");
    public SceneObject GetGenerateBoosterAnimation() => Take(generateBoosterAnimationPool, "special candy glow");

    /// <summary>
    /// The pool at a list position. Positions outside the list (a caller passing a layer count rather
    /// than a 0-based layer) answer null with a log line instead of failing.
    /// </summary>
    private static ObjectPool At(List<ObjectPool> list, int index, string what)
    {
        // The range tests come first so that the list is never indexed out of bounds. With two
        // rope pools, 0 and 1 can answer, while 2 or -1 falls through to the log.
        if (index >= 0 && index < list.Count && list[index] != null) return list[index];
        Log.Write($"no {what} pool at===>{index}");
        return null;
    }

    private static SceneObject Take(ObjectPool pool, string what) => PoolHandout.Take(pool, what);
}

/*
 * Checks the pools behind the board: that TilePool resets a reused piece, that FxPool picks and
 * turns the right effect, and that ObjectPool reports a piece handed out too early. Small pools
 * made by Pool stand under plain scene objects, so no level is needed. Missing pools and early
 * handouts are not thrown but written to the host's log, which is where the tests look for them.
 */
using System.Numerics;
using Brackwen.Utils;
using Sugarfall.Engine.Animation;
using Sugarfall.Engine.Hosting;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.Resources;

namespace Sugarfall.Game.Tests.Board;

public class PiecePoolTests
{
    /// <summary>
    /// Does nothing but name itself as exploded, so a change seen on a piece comes from the test or
    /// from the pool.
    /// </summary>
    private sealed class TestPiece : Tile
    {
        public override List<Tile> Explode(FxPool pool) => [this];
        public override void ShowExplosionFx(FxPool pool) { }
        public override void UpdateGameState(GameState state) { }
    }

    /// <summary>
    /// The build function is handed over uncalled, for the pool to make its objects from. They are
    /// parented to the pool's own object.
    /// </summary>
    private static ObjectPool Pool(string name, SceneObject under, Func<SceneObject> build)
    {
        var pool = new SceneObject(name, under).AddComponent<ObjectPool>();
        pool.templateObject = new Template("Test/" + name, build);
        pool.parent = pool.Owner;
        return pool;
    }

    /// <summary>
    /// Carries the sprite, tile and animation components whose state the getter has to reset.
    /// </summary>
    private static SceneObject Piece()
    {
        var o = new SceneObject("Piece");
        o.AddComponent<SpriteRenderer>();
        o.AddComponent<TestPiece>();
        o.AddComponent<FrameAnimation>();
        return o;
    }

    [Fact]
    public void GettersHandOutCleanPiecesAndSpecialCandiesStartWithADownwardFill()
    {
        var host = new HeadlessHost();
        var root = new SceneObject("Pools");
        TilePool tiles;
        using (host.Context.BeginBuild())
        {
            var o = new SceneObject("TilePool", root);
            tiles = o.AddComponent<TilePool>();
            // Only three pools are set. Blue candies get none, which the last check needs.
            tiles.redCandyPool = Pool("red", o, Piece);
            tiles.butterflyPool = Pool("butterfly", o, Piece);
            tiles.verticalStripedBombPool = Pool("vertical", o, Piece);
        }
        host.Step();

        var butterfly = tiles.GetButterflyCandyPool(CandyColor.Red);
        var piece = butterfly.GetComponent<TestPiece>()!;
        // Everything a getter must restore is changed from its default before the piece goes back,
        // since a fresh value would prove nothing.
        piece.fillDirection = FillDirection.Left;
        piece.moveSequence = 3;
        butterfly.GetComponent<SpriteRenderer>()!.FlipX = true;
        butterfly.GetComponent<SpriteRenderer>()!.SortingOrder = 7;
        butterfly.Transform.LocalScale = new Vector3(0.2f);
        butterfly.PooledObject.pool.ReturnObject(butterfly);

        // Butterflies of all colours asked for here share one pool, so the used object returns
        // although the colour differs. The variable piece is still its tile component and
        // therefore shows the reset.
        var again = tiles.GetButterflyCandyPool(CandyColor.Blue);
        Assert.Same(butterfly, again);
        Assert.Equal(FillDirection.Down, piece.fillDirection);
        Assert.Equal(0, piece.moveSequence);
        Assert.False(again.GetComponent<SpriteRenderer>()!.FlipX);
        Assert.Equal(0, again.GetComponent<SpriteRenderer>()!.SortingOrder);
        Assert.Equal(Vector3.One, again.Transform.LocalScale);
        Assert.False(again.GetComponent<FrameAnimation>()!.startAnimation);

        // Compares the pool the object belongs to, which shows that the direction chose it.
        Assert.Same(tiles.verticalStripedBombPool, tiles.GetStripedCandyPool(StripeDirection.Vertical, CandyColor.Green).PooledObject.pool);
        Assert.NotNull(tiles.GetCandyPool(CandyColor.Red));
        Assert.Null(tiles.GetCandyPool(CandyColor.Blue)); // no pool set: logged, not thrown
        Assert.True(host.Context.Log.Contains("no pool for===>candy Blue"));
    }

    /// <summary>
    /// The unturned wave faces left, and positive angles turn it counterclockwise: 90 degrees takes
    /// left to down, -90 takes it to up, and 180 to right.
    /// </summary>
    [Theory]
    [InlineData(RocketDirection.Down, 90f)]
    [InlineData(RocketDirection.Up, -90f)]
    [InlineData(RocketDirection.Left, 0f)]
    [InlineData(RocketDirection.Right, 180f)]
    public void StripedWavesFaceTheirDirection(RocketDirection direction, float degrees)
    {
        var host = new HeadlessHost();
        var fx = new SceneObject("FxPool").AddComponent<FxPool>();
        fx.stripedBombWaveAnimationPool = Pool("wave", fx.Owner, () => new SceneObject("Wave"));
        host.Step();
        var wave = fx.GetStripedBombWaveAnimation(direction);
        Assert.Equal(degrees, wave.Transform.LocalRotation);
        Assert.Equal(Vector3.One, wave.Transform.LocalScale);
    }

    [Fact]
    public void LayerListsAreZeroBasedAndAnIndexPastTheEndAnswersNothing()
    {
        var host = new HeadlessHost();
        SceneObject o;
        FxPool fx;
        using (host.Context.BeginBuild())
        {
            o = new SceneObject("FxPool");
            fx = o.AddComponent<FxPool>();
            fx.coverRope1Explosion = Pool("rope1", o, () => new SceneObject("Rope1"));
            fx.coverRope2Explosion = Pool("rope2", o, () => new SceneObject("Rope2"));
        }
        // No frame runs between the end of the build scope and this call, so the layer lists must
        // be ready when the scope closes.
        Assert.Same(fx.coverRope1Explosion, fx.GetCoverRopeExplosion(0));
        Assert.Same(fx.coverRope2Explosion, fx.GetCoverRopeExplosion(1));
        // Only indices 0 and 1 have a pool here. Index 2 gives null and a log entry that names the
        // index, not an exception.
        Assert.Null(fx.GetCoverRopeExplosion(2));
        Assert.True(host.Context.Log.Contains("no rope explosion pool at===>2"));
    }

    [Fact]
    public void HandingOutAPieceStillLandingIsLogged()
    {
        var host = new HeadlessHost();
        var controller = new AnimatorController("Piece").State("Idle").State("Collision", 1f).OnAny("Collision", "Collision");
        var pool = Pool("pieces", new SceneObject("Pools"), () =>
        {
            var p = new SceneObject("Piece");
            p.AddComponent(new Animator { Controller = controller });
            return p;
        });
        host.Step();
        var piece = pool.GetObject();
        // No step follows, so the animator is still in this state when the piece is handed out
        // again.
        piece.GetComponent<Animator>()!.Play("Collision");
        // Put straight into the queue, so the next GetObject draws this same piece in the middle
        // of its landing.
        pool.instances.Enqueue(piece); // queued while its landing still plays
        pool.GetObject();
        Assert.True(host.Context.Log.Contains("GetObject=====>error"));
    }
}

using System.Collections;
using System.Numerics;
using Brackwen.Utils;
using Sugarfall.Engine.Animation;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.Routines;
using Sugarfall.Engine.Tweening;

// The flight of a collected item from the board to its goal item, its landing and count.
public partial class GameBoard
{
    /// <summary>The flight's curve parameter runs from 0 to this.</summary>
    public const float FlightEnd = 0.4f;

    /// <summary>
    /// Flies one item to its goal item: a wind-up for background pictures (a shake) and penguins (their
    /// "show"), then a curved path whose time grows with the distance and with the items already in the
    /// air. On landing the item goes back to its pool (or is destroyed), the goal-reached effect shows,
    /// the item is counted and the goals updated; once the board is idle the game scene's end check runs.
    /// </summary>
    public IEnumerator CollectItemAnim(SceneObject item, GoalItem goalItem, int type, CollectItemType collectItemType)
    {
        var attempt = attemptNumber;
        yield return Wait.PhysicsStep;
        if (Abandoned(attempt, item)) yield break;
        if (!item.Exists())
        {
            Log.Write("flying item gone before take-off===>" + collectItemType);
            yield break;
        }
        var sprite = item.GetComponent<SpriteRenderer>();
        if (sprite != null)
        {
            sprite.SortingOrder = topSpriteSortingOrder;
            sprite.Material = spriteDefaultMaterail;
            // A pad jelly is a flat sheet on the board: in the air it shows as the jelly of its goal.
            if (item.GetComponent<PadJelly>() != null) sprite.SpriteName = ArtNames.SpecialItem + "PadJelly1";
        }
        var itemTransform = item.Transform;
        itemTransform.SetParent(Transform, true);
        flyingItems += 1;

        var isPenguin = collectItemType == CollectItemType.SpecialBlock && item.GetComponent<Penguin>() != null;
        if (collectItemType == CollectItemType.BackgroundCollectable)
        {
            var rotated = itemTransform.LocalRotation != 0f;
            ShakeBeforeFlight(item, rotated);
            yield return Wait.Seconds((rotated ? 1.352f : 1.152f) * moveTimeSpeed);
            if (Abandoned(attempt, item)) yield break;
        }
        else if (isPenguin)
        {
            var skeleton = item.GetComponentInChildren<SkeletonAnimation>(true);
            if (skeleton != null)
            {
                skeleton.Play("show", 1);
                skeleton.SortingOrder = topSpriteSortingOrder;
            }
            if (itemTransform.LocalScale.X < 1f) itemTransform.LocalScale = Vector3.One;
            yield return Wait.Seconds(0.6f);
            if (Abandoned(attempt, item)) yield break;
            if (item.Exists()) itemTransform.ScaleTo(new Vector3(0.2f, 0.2f, 1f), 2f).SetEase(Ease.InQuint);
        }

        if (!item.Exists())
        {
            Log.Write("flying item gone in its wind-up===>" + collectItemType);
            flyingItems -= 1;
            yield break;
        }
        var goalWorld = GoalWorldPosition(goalItem, itemTransform.Position);
        var start = itemTransform.LocalPosition;
        var end = LocalToBoard(goalWorld);
        FlightCurve xCurve, yCurve;
        var random = Context.Random;
        if (isPenguin)
        {
            xCurve = new FlightCurve(0f, start.X, FlightEnd, end.X);
            yCurve = new FlightCurve(0f, start.Y, FlightEnd, end.Y);
        }
        else if (collectItemType == CollectItemType.BackgroundCollectable)
        {
            // Up in a gentle bow towards the goal.
            var lift = -random.Range(-2f, -1f) * 0.5f;
            xCurve = new FlightCurve(0f, start.X, FlightEnd, end.X);
            yCurve = new FlightCurve(0f, start.Y, FlightEnd / 2f, Midway(start.Y, end.Y) + lift, FlightEnd, end.Y);
        }
        else
        {
            // A curve that swings a little to one side on its way up; it never dips under where it started.
            var sway = random.Range(-2f, 2f) * 0.6f;
            var lift = (1f + random.Range(-1f, 0f)) * 0.6f;
            xCurve = new FlightCurve(0f, start.X, FlightEnd / 2f, Midway(start.X, end.X) + sway, FlightEnd, end.X);
            yCurve = new FlightCurve(0f, start.Y, FlightEnd / 2f, MathF.Max(start.Y, Midway(start.Y, end.Y) + lift), FlightEnd, end.Y);
        }
        var (low, high) = OnScreen();

        var here = itemTransform.Position;
        var distance = Vector2.Distance(new Vector2(here.X, here.Y), new Vector2(goalWorld.X, goalWorld.Y));
        var speed = 0.18f * distance + 0.2f * flyingItems;
        var elapsed = 0f;
        var d = 0f;
        while (d < FlightEnd)
        {
            yield return Wait.PhysicsStep;
            if (Abandoned(attempt, item)) yield break;
            if (!item.Exists())
            {
                Log.Write("flying item gone in flight===>" + collectItemType);
                flyingItems -= 1;
                yield break;
            }
            elapsed += Time.FixedDeltaTime;
            d = speed > 0f ? elapsed / speed : FlightEnd;
            var at = System.Math.Min(d, FlightEnd);
            itemTransform.LocalPosition = new Vector3(Math.Clamp(xCurve.Evaluate(at), low.X, high.X), Math.Clamp(yCurve.Evaluate(at), low.Y, high.Y), 0f);
        }

        Land(item, goalWorld, type, collectItemType);
        if (goalItem.Exists()) goalItem.Pop();

        while (HasTileMoving() || specialCandyExploding > 0 || HasWaitingForClearMatches() || !IsCompleteFill())
        {
            yield return Wait.Seconds(GameplayConstants.TimeBetweenCheckTileMoving);
            if (attempt != attemptNumber) yield break;
        }
        gameScene.CheckEndGame();
    }

    // A new attempt began while the item was in the air: it is put away without being counted.
    private bool Abandoned(int attempt, SceneObject item)
    {
        if (attempt == attemptNumber) return false;
        if (item.Exists())
        {
            item.Transform.KillTweens();
            var link = item.GetComponent<PooledObject>();
            if (link != null && link.pool.Exists()) link.pool.ReturnObject(item);
            else SceneObject.Destroy(item);
        }
        return true;
    }

    /// <summary>
    /// A shake step: turns <paramref name="item"/> to <paramref name="angle"/> degrees in
    /// <paramref name="duration"/> seconds and, when that starts, scales it to <paramref name="scale"/> in the same time.
    /// </summary>
    public Tween CreateCollectionShake(SceneObject item, float angle, float duration, float scale)
    {
        var t = item.Transform;
        return t.RotateTo(angle, duration).OnStart(() =>
        {
            if (item.Exists()) t.ScaleTo(new Vector3(scale, scale, scale), duration);
        });
    }

    // The picture wobbles and swells before it leaves; a turned one first comes upright.
    private void ShakeBeforeFlight(SceneObject item, bool rotated)
    {
        var s = item.Transform.LocalScale.X;
        var sequence = Tween.Sequence();
        if (rotated) sequence.Append(CreateCollectionShake(item, 0f, 0.2f, s));
        sequence.Append(CreateCollectionShake(item, 8f, 0.144f, 1.8f * s))
            .Append(CreateCollectionShake(item, -12f, 0.36f, s))
            .Append(CreateCollectionShake(item, 4f, 0.288f, 1.5f * s))
            .Append(CreateCollectionShake(item, -8f, 0.216f, 1.15f * s))
            .Append(CreateCollectionShake(item, 0f, 0.144f, s));
    }

    private void Land(SceneObject item, Vector3 goalWorld, int type, CollectItemType collectItemType)
    {
        var sprite = item.GetComponent<SpriteRenderer>();
        if (sprite != null)
        {
            sprite.Material = spriteMaskMaterail;
            sprite.SortingOrder = 0;
        }
        item.Transform.KillTweens();
        item.Transform.SetParent(BoardCenter, true);
        if (sprite != null && item.GetComponent<PadJelly>() != null) sprite.SpriteName = PieceSprites.PadJelly;

        switch (collectItemType)
        {
            case CollectItemType.Candy:
                item.GetComponent<Tile>()?.UpdateGameState(gameState);
                break;
            case CollectItemType.Element:
                gameState.AddElement((ElementType)type);
                break;
            case CollectItemType.SpecialBlock:
                gameState.AddSpecialBlock(item.GetComponent<SpecialBlock>()?.type ?? (SpecialBlockType)type);
                break;
            case CollectItemType.Collectable:
                gameState.AddCollectable(item.GetComponent<Collectable>()?.type ?? (CollectableType)type);
                break;
            case CollectItemType.BackgroundCollectable:
                gameState.AddBackgroundCollectable((BackgroundCollectableType)type);
                break;
        }

        var link = item.GetComponent<PooledObject>();
        if (link != null && link.pool.Exists()) link.pool.ReturnObject(item);
        else SceneObject.Destroy(item);

        gameUi?.ShowGetGoalItemParticle(goalWorld);
        explosionDisplay.UpdateGoals(gameState);
        SwapSupport.PlaySound(SoundKeys.GetGoalItem);
        flyingItems -= 1;
    }

    // A goal item on the display sits in screen pixels; one elsewhere (a test's) already in world units.
    private static Vector3 GoalWorldPosition(GoalItem goalItem, Vector3 fallback)
    {
        if (!goalItem.Exists())
        {
            Log.Write("goal item gone before the flight===>" + fallback);
            return fallback;
        }
        var p = goalItem.Transform.Position;
        var camera = Camera.Main;
        if (goalItem.RectTransform == null || camera == null) return new Vector3(p.X, p.Y, 0f);
        return camera.ScreenToWorld(new Vector2(p.X, p.Y));
    }

    private static float Midway(float a, float b) => a + (b - a) * 0.5f;

    // The view's corners in the board's own units, less a margin, so a flying item stays in sight
    // (no bounds without a camera: the headless tests fly anywhere).
    private (Vector2 low, Vector2 high) OnScreen()
    {
        var camera = Camera.Main;
        if (camera == null) return (new Vector2(float.MinValue), new Vector2(float.MaxValue));
        const float margin = 0.6f;
        var half = new Vector2(camera.OrthographicSize * camera.Aspect - margin, camera.OrthographicSize - margin);
        var centre = camera.Transform.Position;
        var a = LocalToBoard(new Vector3(centre.X - half.X, centre.Y - half.Y, 0f));
        var b = LocalToBoard(new Vector3(centre.X + half.X, centre.Y + half.Y, 0f));
        return (new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
    }

    private Vector3 LocalToBoard(Vector3 world)
    {
        var local = Transform.InverseTransformPoint(new Vector2(world.X, world.Y));
        return new Vector3(local, 0f);
    }
}

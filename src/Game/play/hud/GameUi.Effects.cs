using System.Collections;
using System.Numerics;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.Resources;
using Sugarfall.Engine.Routines;
using Sugarfall.Engine.Tweening;

public partial class GameUi
{
    /// <summary>A sparkle where an item reached its goal (a world position).</summary>
    public void ShowGetGoalItemParticle(Vector3 position) => Spawn(getGoalItemPrefab, Owner, position);

    /// <summary>The level-completed banner above the board, then its fireworks 0.2 s later.</summary>
    public void ShowCompletedLevelAnimation()
    {
        SoundsManager.instance?.PlaySound(SoundKeys.OpenWinDialog, false);
        Spawn(completedLevelPrefab, Owner, BoardCentre + new Vector3(0, 6, 0));
        StartRoutine(FireworksLater());
        // The character jumps for joy with the banner.
        ShowGirlAnimation(GirlAnimationType.Happy);
    }

    private IEnumerator FireworksLater()
    {
        yield return Wait.Seconds(0.2f);
        Spawn(completedFireworkPrefab, Owner, BoardCentre + new Vector3(0, 1.5f, 0));
    }

    /// <summary>Words of praise over the board, with their sound.</summary>
    public void ShowComboText(ComboText type)
    {
        var (prefab, sound) = type switch
        {
            ComboText.Great => (comboGreatPrefab, SoundKeys.ComboGreat),
            ComboText.Excellent => (comboExcellentPrefab, SoundKeys.ComboExcellent),
            _ => (comboNicePrefab, SoundKeys.ComboNice),
        };
        Spawn(prefab, ParentOfDisplay, BoardCentre);
        SoundsManager.instance?.PlaySound(sound, false);
    }

    /// <summary>The notice shown before the board is reshuffled.</summary>
    public void ShowShufflingText() => Spawn(shufflingPrefab, ParentOfDisplay, BoardCentre);

    /// <summary>
    /// The end bonus's arrow from the moves counter to a world position; it turns to face the target,
    /// flies there and goes. Returns the flight time.
    /// </summary>
    public float MovesAwardAnimation(Vector3 targetPosition)
    {
        if (movesAwardArrowPrefab == null || limitText == null) return 0f;
        var arrow = movesAwardArrowPrefab.Instantiate(ParentOfDisplay.Transform);
        if (arrow == null) return 0f;
        var start = limitText.Transform.Position;
        var target = ToDisplay(targetPosition);
        arrow.Transform.Position = start;
        var v = new Vector2(target.X - start.X, target.Y - start.Y);
        // The flight time is in world units, whatever the display's scale.
        var ppu = Camera.Main?.PixelsPerUnit ?? 100f;
        var t = 0.01f * (v.Length() / ppu) + 0.2f;
        var a = v == Vector2.Zero ? 0f : MathF.Acos(System.Math.Clamp(v.Y / v.Length(), -1f, 1f)) * 180f / MathF.PI;
        arrow.Transform.LocalRotation = (v.X > 0 ? -a : a) + 180f;
        arrow.Transform.MoveTo(target, t).OnComplete(() => SceneObject.Destroy(arrow));
        return t;
    }

    private SceneObject ParentOfDisplay => Transform.Parent?.Owner ?? Owner;

    private Vector3 BoardCentre => boardCenter != null ? boardCenter.Position : Vector3.Zero;

    // The display lives on an interface canvas whose space is screen pixels; effects given in world units are placed where the camera shows that point.
    private static Vector3 ToDisplay(Vector3 world)
    {
        var camera = Camera.Main;
        if (camera == null) return world;
        var p = camera.WorldToScreen(world);
        return new Vector3(p.X, p.Y, 0);
    }

    private static void Spawn(Template prefab, SceneObject parent, Vector3 world)
    {
        if (prefab == null) return;
        var o = prefab.Instantiate(parent.Transform);
        if (o != null) o.Transform.Position = ToDisplay(world);
    }
}

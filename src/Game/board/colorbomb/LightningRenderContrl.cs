using System.Numerics;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;

/// <summary>
/// Drives a colour bomb's lightning bolt: a line from the bolt object to a target, whose texture crawls
/// along the bolt and steps through the frames stacked in it, repeated along long bolts if asked.
/// </summary>
public class LightningRenderContrl : Component
{
    /// <summary>The end of the bolt (its world position is used); none at first.</summary>
    public SceneObject Target;
    /// <summary>Added to the end point.</summary>
    public Vector3 TargetOffset;
    /// <summary>Seconds for the texture to scroll one full width.</summary>
    public float TexMoverTotalTime = 1f;
    /// <summary>Seconds for one pass over all sheet frames.</summary>
    public float TexSheetTotalTime = 1f;
    /// <summary>Number of frames stacked vertically in the texture.</summary>
    public int TexSheetCount = 1;
    /// <summary>Horizontal texture tiling.</summary>
    public int TexTilingVector = -1;
    /// <summary>Pick frames at random instead of in order.</summary>
    public bool TexSheetRandom;
    /// <summary>Repeat the texture along long bolts.</summary>
    public bool TexAutoDistanceDiv;
    /// <summary>Bolt length (world units) per texture repeat.</summary>
    public float TexDistanceDivValue = 4f;

    /// <summary>The bolt's line.</summary>
    public LineRenderer lineRer;
    /// <summary>The child "lineRerTarget" that follows the target: the far end of the bolt.</summary>
    public SceneObject lineRerTarget;
    /// <summary>The textured line whose texture offset and scale are animated; null when the line has no texture.</summary>
    public LineRenderer mat;
    /// <summary>Current texture offset.</summary>
    public Vector2 texOffset;
    /// <summary>Vertical offsets of the frames.</summary>
    public float[] sheetCoordinates = [];
    public float timerMover;
    public float timerSheet;
    /// <summary>Next frame in order.</summary>
    public int sheetIndex;
    /// <summary>Scroll direction.</summary>
    public int texMoverVector = 1;
    /// <summary>Current number of texture repeats.</summary>
    public int texAutoDistDiv = 1;

    /// <summary>Name of the child that marks the far end of the bolt.</summary>
    public const string TargetName = "lineRerTarget";

    protected override void OnCreate()
    {
        lineRer = GetComponent<LineRenderer>();
        lineRerTarget = new SceneObject(TargetName, Owner);
        if (lineRer == null) return;
        // Both points start at the bolt's own origin: nothing shows until it has a target.
        lineRer.SetPositions(Transform.Position, Transform.Position);
        mat = lineRer.SpriteName != null ? lineRer : null;
        if (mat == null) return;
        var count = Math.Max(1, TexSheetCount);
        sheetCoordinates = new float[count];
        for (var i = 0; i < count; i++) sheetCoordinates[i] = (i + 1) / (float)count;
        // The bolt crawls by the offset this component sets, not by the line's own scrolling.
        mat.TextureScroll = Vector2.Zero;
        mat.TextureScale = new Vector2(TexTilingVector, 1f / count);
    }

    /// <summary>Puts the bolt at <paramref name="start"/> and aims it at <paramref name="end"/>.</summary>
    public void SetLinghtningPosition(SceneObject start, SceneObject end)
    {
        if (start.Exists()) Transform.Position = start.Transform.Position;
        Target = end;
        // At once, so a bolt taken from its pool never shows where it was last time.
        FollowTarget();
    }

    protected override void OnUpdate()
    {
        if (lineRer == null) return;
        FollowTarget();
        if (mat == null) return;

        var dt = Context.Clock.DeltaTime;
        if (TexMoverTotalTime > 0f) texOffset.X += dt * texMoverVector / TexMoverTotalTime;
        timerSheet += dt;
        var count = sheetCoordinates.Length;
        if (timerSheet >= TexSheetTotalTime / count)
        {
            timerSheet = 0f;
            if (TexSheetRandom)
            {
                texOffset.Y = sheetCoordinates[Context.Random.Range(0, count)];
            }
            else
            {
                texOffset.Y = sheetCoordinates[sheetIndex];
                sheetIndex = (sheetIndex + 1) % count;
            }
            mat.TextureScale = new Vector2(TexTilingVector * texAutoDistDiv, 1f / count);
        }
        mat.TextureOffset = texOffset;
    }

    // The line runs from the bolt's origin to the target (plus the offset).
    private void FollowTarget()
    {
        if (lineRer == null) return;
        lineRer.Start = Transform.Position;
        if (!Target.Exists()) return;
        lineRerTarget.Transform.Position = Target.Transform.Position;
        lineRer.End = lineRerTarget.Transform.Position + TargetOffset;
        if (!TexAutoDistanceDiv) return;
        var length = Vector3.Distance(lineRer.Start, lineRer.End);
        texAutoDistDiv = length > TexDistanceDivValue && TexDistanceDivValue > 0f ? (int)(length / TexDistanceDivValue) : 1;
    }
}

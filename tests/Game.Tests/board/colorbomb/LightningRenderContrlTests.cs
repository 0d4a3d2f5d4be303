/*
 * Checks that a lightning bolt stretches its line between two objects and animates its texture by
 * elapsed time. One bolt on a headless host is stepped through setup, a four-unit stretch and a
 * collapse onto one object, so each stage relies on the time already stepped before it.
 */
using System.Numerics;
using Sugarfall.Engine.Hosting;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;

namespace Sugarfall.Game.Tests.Board.ColorBombs;

public class LightningRenderContrlTests
{
    [Fact]
    public void TheBoltFollowsItsTargetAndStepsItsTextureThroughTheSheet()
    {
        var host = new HeadlessHost(1);
        var o = new SceneObject("Bolt");
        var line = o.AddComponent<LineRenderer>();
        line.SpriteName = "bolt";
        var bolt = o.AddComponent(new LightningRenderContrl
        {
            TexSheetCount = 4, TexSheetTotalTime = 1f, TexMoverTotalTime = 2f, TexAutoDistanceDiv = true, TexDistanceDivValue = 1f,
            TargetOffset = new Vector3(0, 0.5f, 0),
        });
        host.Step();
        // Four frames give the coordinates 1/4 to 4/4, and one frame is a quarter of the texture's
        // height.
        Assert.Equal(new[] { 0.25f, 0.5f, 0.75f, 1f }, bolt.sheetCoordinates);
        Assert.Equal(new Vector2(-1, 0.25f), line.TextureScale);
        Assert.NotNull(o.Transform.Find(LightningRenderContrl.TargetName));

        var from = new SceneObject("From");
        from.Transform.Position = new Vector3(1, 1, 0);
        var to = new SceneObject("To");
        to.Transform.Position = new Vector3(1, 4.5f, 0);
        bolt.SetLinghtningPosition(from, to);
        Assert.Equal(from.Transform.Position, line.Start);
        // The offset is added to the target end only: 4.5 + 0.5 = 5, which makes the bolt 4 units
        // long.
        Assert.Equal(new Vector3(1, 5f, 0), line.End);

        // A quarter of the sheet's time: the first frame, the texture repeated once per unit of length.
        host.StepSeconds(0.26f);
        Assert.Equal(0.25f, line.TextureOffset.Y);
        Assert.Equal(new Vector2(-4, 0.25f), line.TextureScale);
        // The sideways movement takes 2 seconds for a full pass, so 0.26 seconds gives about 0.13.
        Assert.InRange(line.TextureOffset.X, 0.12f, 0.15f);
        host.StepSeconds(0.75f);
        // About 1.01 seconds in total reaches the fourth and last frame.
        Assert.Equal(1f, line.TextureOffset.Y);

        // Shrunk onto one end: one repeat.
        bolt.SetLinghtningPosition(to, to);
        host.StepSeconds(0.26f);
        Assert.Equal(new Vector2(-1, 0.25f), line.TextureScale);
    }
}

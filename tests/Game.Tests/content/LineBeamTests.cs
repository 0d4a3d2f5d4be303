/*
 * Plays the striped and wrapped combination's animation and checks that its four beams are hidden
 * at 0.8 s and by 1.05 s sweep left, right, up and down. It runs with the holder at 0° and at 90°:
 * the turn must change which way a beam goes, yet leave the beam's own rotation at zero.
 */
using Sugarfall.Engine.Hosting;

namespace Sugarfall.Game.Tests.Content;

public class LineBeamTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    public void TheStripedAndWrappedAnimationHoldsItsWideBeamsBackThenSweepsAllFourWaysUnturned(float holderTurn)
    {
        var host = new HeadlessHost();
        EffectTemplates.Install(host.Context);
        ComboTemplates.Install(host.Context);
        var animation = host.Context.Resources.Instantiate(ComboTemplates.StripedWithSquareBomb)!;
        animation.Transform.LocalRotation = holderTurn;
        var beams = animation.GetComponentsInChildren<LineBeam>(true);
        Assert.Equal(4, beams.Count);

        host.StepSeconds(0.8f);
        Assert.All(beams, b => Assert.False(b.glow.Enabled, "a beam shows before the lines go"));

        host.StepSeconds(0.25f);
        var ways = new HashSet<(int, int)>();
        foreach (var beam in beams)
        {
            Assert.True(beam.glow.Enabled);
            Assert.Equal(3f, beam.lanes);
            // Drawn unturned, whatever the holder's turn, so the cells can clip it.
            Assert.Equal(0f, beam.Transform.Rotation, 3);
            var tip = beam.flare.Transform.Position - beam.Transform.Position;
            Assert.True(tip.Length() > GameBoard.CellSize, "the flare has not left the centre");
            // Scales the flare's offset to unit length and rounds it, so a tip straight up gives
            // (0, 1).
            var way = ((int)MathF.Round(tip.X / tip.Length()), (int)MathF.Round(tip.Y / tip.Length()));
            // Its way within the holder, turned with it (0° left, 90° down, 180° right, −90° up).
            var a = (beam.turn + holderTurn) * MathF.PI / 180f;
            // With the holder at 90°, a beam whose turn is 90° has a = 180°, which gives (1, 0),
            // to the right.
            Assert.Equal(((int)MathF.Round(-MathF.Cos(a)), (int)MathF.Round(-MathF.Sin(a))), way);
            ways.Add(way);
        }
        Assert.Equal(new HashSet<(int, int)> { (1, 0), (-1, 0), (0, 1), (0, -1) }, ways);
    }
}

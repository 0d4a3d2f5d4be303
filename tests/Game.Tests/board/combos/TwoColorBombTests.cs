namespace Sugarfall.Game.Tests.Board.Combos;

public class TwoColorBombTests
{
    [Fact]
    public void TwoColourBombsClearTheWholeBoardInOneWaveAfterTheirAnimation()
    {
        // A third colour bomb lies in the row of a striped candy that fires before the walk reaches it.
        var rig = new ComboRig(["CCRGB", "GBOPR", "HOPCG", "OPRGB", "PRWBO"]);
        var pieces = rig.Board.tiles.ToList();
        var third = rig.At(3, 2);
        rig.Resolve(0, 0, 1, 0);
        Assert.Equal(2000, rig.Board.gameState.score);
        var animation = Assert.Single(rig.Animations("TwoColorBombAnimation"));
        Assert.Equal(rig.Board.tilePositions[1], animation.Transform.Position);

        rig.F.Host.StepSeconds(2.7f);
        Assert.DoesNotContain('-', rig.Occupancy());
        Assert.Equal(1, rig.Board.specialCandyExploding);
        rig.F.Host.StepSeconds(0.2f);
        // The third vanished without its strike: no spinning bomb was sent off.
        var items = rig.Board.gameItemPrefabManager.ItemRoot;
        for (var i = 0; i < items.ChildCount; i++) Assert.Null(items.GetChild(i).Owner.GetComponent<ColorBomb>());
        rig.UntilEffectsEnd();

        // Everything went at once: no pause between waves, nothing left booked.
        Assert.Equal("-----/-----/-----/-----/-----", rig.Occupancy());
        Assert.False(rig.Board.explodingAllTiles);
        Assert.False(rig.Board.twoColorExplode);
        Assert.Empty(rig.Board.waitingForExplodeTiles);
        Assert.False(third.Owner.ActiveSelf);
        var others = pieces.Skip(2).ToList();
        var tileScores = others.Sum(rig.Board.Config.GetTileScore);
        Assert.Equal(2000 + 40 * others.Count + tileScores, rig.Board.gameState.score);
        Assert.Equal(1, rig.Display.shakes);
    }
}

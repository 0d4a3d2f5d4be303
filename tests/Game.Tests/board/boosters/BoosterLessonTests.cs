/*
 * Checks that a booster lesson accepts just the taught booster and the shown cell. The real scene
 * runs with a RecordingLesson in place of the overlay, so arming should advance the step and
 * rebuild the mask, and using the booster should end the lesson and hide the help.
 */
using Sugarfall.Engine.UI;

namespace Sugarfall.Game.Tests.Board.Boosters;

public class BoosterLessonTests
{
    private static readonly string[] Rows = ["RGBOP", "GBOPR", "BOPRG", "OPRGB", "PRGBO"];

    [Theory]
    [InlineData(8, BoosterType.Hammer, BoosterType.Anvil)]
    [InlineData(19, BoosterType.Anvil, BoosterType.Rocket)]
    [InlineData(20, BoosterType.Rocket, BoosterType.Hammer)]
    public void TheTaughtBoosterIsArmedThenUsedOnTheShownCellAndNothingElseAnswers(int level, BoosterType taught, BoosterType other)
    {
        var s = new BoosterScene(Rows, level: level);
        BoosterScene.SetStock(taught, 3);
        // The other booster is stocked too, so its refusal comes from the lesson and not from an
        // empty stock.
        BoosterScene.SetStock(other, 3);
        // Cell 12 is (2, 2) on the board five wide: 2 + 2 * 5.
        var lesson = new RecordingLesson(12) { helpMode = true };
        s.Board.gameHelpInfo = lesson;
        // The lesson lifted the taught button's own canvas above its mask.
        var bg = s.Button(taught).Transform.Find("Bg")!.Owner.GetComponent<Canvas>()!;
        bg.SortingOrder = 8;

        s.Arm(other);
        Assert.False(s.F.Scene.boosterMode);

        s.Arm(taught);
        Assert.True(s.F.Scene.boosterMode);
        Assert.Equal(1, lesson.levelHelpStep);
        Assert.Equal(1, lesson.masksBuilt);
        Assert.True(lesson.helpMode);

        s.Touch(0, 0); // not the shown cell: ignored, still armed
        Assert.True(s.F.Scene.boosterMode);
        Assert.Equal(3, BoosterScene.Stock(taught));

        s.Touch(2, 2);
        Assert.False(s.F.Scene.boosterMode);
        Assert.Equal(-1, lesson.levelHelpStep);
        Assert.False(lesson.helpMode);
        Assert.Equal(1, lesson.hidden);
        // Back to 0 from the 8 set above, so the button no longer draws over a mask.
        Assert.Equal(0, bg.SortingOrder);
        Assert.Equal(2, BoosterScene.Stock(taught));
    }
}
